namespace Engine;

/// <summary>How a canvas scaler turns the screen size into a scale factor.</summary>
public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>Scaled so that the reference resolution fits the screen, by width, height or a blend of both.</summary>
    ScaleWithScreenSize,
}

/// <summary>How a screen-size scaler matches the reference resolution.</summary>
public enum ScreenMatchMode
{
    /// <summary>By the width, the height or a blend of both (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference fits inside the screen: by the height in wide screens, by the width in tall ones.</summary>
    Expand,
}

/// <summary>Scales a root canvas: with <see cref="ScaleMode.ScaleWithScreenSize"/> UI laid out for the reference resolution (1080 × 1920) fills any window.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the UI is laid out for.</summary>
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between blend them (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The canvas scale for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public float ScaleFor(int width, int height)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize)
            return ScaleFactor;
        if (width <= 0 || height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return 1f;
        if (MatchMode == ScreenMatchMode.Expand)
            return MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y);
        var byWidth = MathF.Log2(width / ReferenceResolution.X);
        var byHeight = MathF.Log2(height / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
    }
}
