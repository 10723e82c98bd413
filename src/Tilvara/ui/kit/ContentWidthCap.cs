using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Keeps a full screen's content in a centred column at most <see cref="MaxWidth"/> reference units wide, so that in
/// a wide window its rows and bars do not stretch into unreadable widths; the screen's background still covers the
/// whole window, and so do the bands that <see cref="Uncap"/> names.
/// </summary>
internal sealed class ContentWidthCap : Component
{
    /// <summary>The widest the content grows, in reference units (the reference screen is 1080 wide).</summary>
    public const float MaxWidth = 1440f;

    private readonly List<RectTransform> _FullWidth = new();
    private float _Inset = -1f;

    /// <summary>Keeps <paramref name="band"/>, stretched across the content or across a band of it, across the whole window instead.</summary>
    public void Uncap(RectTransform band)
    {
        _FullWidth.Add(band);
        _Inset = -1f;
        Apply();
    }

    /// <summary>Keeps <paramref name="band"/> across the whole window when its screen's content is capped.</summary>
    public static void Uncap(Component band)
    {
        if (band.GetComponentInParent<ContentWidthCap>() is { } cap)
            cap.Uncap((RectTransform)band.Transform);
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Transform is not RectTransform content || content.Parent is not RectTransform frame)
            return;
        var inset = MathF.Max(0f, (frame.Rect.Width - MaxWidth) / 2f);
        if (inset == _Inset)
            return;
        _Inset = inset;
        content.OffsetMin = new Vector2(inset, content.OffsetMin.Y);
        content.OffsetMax = new Vector2(-inset, content.OffsetMax.Y);
        foreach (var band in _FullWidth)
        {
            if (band.IsDestroyed)
                continue;
            band.OffsetMin = new Vector2(-inset, band.OffsetMin.Y);
            band.OffsetMax = new Vector2(inset, band.OffsetMax.Y);
        }
    }
}
