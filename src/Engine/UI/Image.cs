using System.Numerics;

namespace Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges and centre stretched (by the sprite's borders).</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillAmount"/> (a loading bar).</summary>
    Filled,
}

/// <summary>Which way a filled image fills.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A UI picture: a sprite (or, without one, a plain rectangle with optional rounded corners) tinted by its colour,
/// drawn simple, nine-sliced or partly filled.
/// </summary>
public sealed class Image : Graphic
{
    private float _FillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _FillAmount;
        set => _FillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (a simple image only).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units of a sprite-less image.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s)
            RectTransform.SizeDelta = new Vector2(s.Rect.Width, s.Rect.Height);
    }

    internal override void Emit(DrawContext context, float alpha, RectF? clip)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f)
            return;
        var (rect, origin, rotation) = WindowQuad(context);
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var unitsToPixels = rect.Width / Math.Max(RectTransform.Rect.Width, 1e-6f);
        if (Type == ImageType.Filled)
        {
            EmitFilled(context, rect, color, clip, unitsToPixels);
            return;
        }
        if (Sprite is null)
        {
            context.List.Add(new DrawCommand(DrawCommandKind.FillRect, rect, color, 0, Rotation: rotation, Origin: origin, Radius: CornerRadius * unitsToPixels, Clip: clip));
            return;
        }
        if (Type == ImageType.Sliced && Sprite.Border != Vector4.Zero && rotation == 0f)
        {
            EmitSliced(context, rect, color, clip, unitsToPixels);
            return;
        }
        if (PreserveAspect && Sprite.Rect.Height > 0 && rect.Height > 0)
        {
            var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
            var fitted = rect.Width / rect.Height > aspect
                ? rect with { Width = rect.Height * aspect, X = rect.X + (rect.Width - rect.Height * aspect) / 2f }
                : rect with { Height = rect.Width / aspect, Y = rect.Y + (rect.Height - rect.Width / aspect) / 2f };
            origin += new Vector2(rect.X - fitted.X, rect.Y - fitted.Y);
            rect = fitted;
        }
        context.List.Add(new DrawCommand(DrawCommandKind.Texture, rect, color, 0, Texture: Sprite.Texture, Source: Sprite.Rect, Rotation: rotation, Origin: origin, Clip: clip));
    }

    private void EmitFilled(DrawContext context, RectF rect, Color color, RectF? clip, float unitsToPixels)
    {
        var amount = _FillAmount;
        if (amount <= 0f)
            return;
        if (FillMethod == FillMethod.Horizontal && Sprite is { Border: var border } && (border.X > 0f || border.Z > 0f))
        {
            EmitSlicedFill(context, rect, color, clip, unitsToPixels, amount);
            return;
        }
        var source = Sprite?.Rect ?? default;
        RectF part;
        RectF sourcePart;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var sw = source.Width * amount;
            part = FillOrigin == 1 ? rect with { X = rect.Right - w, Width = w } : rect with { Width = w };
            sourcePart = FillOrigin == 1 ? source with { X = source.Right - sw, Width = sw } : source with { Width = sw };
        }
        else
        {
            var h = rect.Height * amount;
            var sh = source.Height * amount;
            // Window y grows downwards: filling from the bottom keeps the bottom part.
            part = FillOrigin == 1 ? rect with { Height = h } : rect with { Y = rect.Bottom - h, Height = h };
            sourcePart = FillOrigin == 1 ? source with { Height = sh } : source with { Y = source.Bottom - sh, Height = sh };
        }
        if (Sprite is null)
            context.List.FillRect(part, color, 0, 0f, clip);
        else
            context.List.Texture(Sprite.Texture, sourcePart, part, color, 0, clip);
    }

    // A bar whose sprite has rounded (nine-sliced) ends shortens as a whole, never below the width of its two ends:
    // cropping it would leave a sliver of its left end, a thin wedge, for a small share.
    private void EmitSlicedFill(DrawContext context, RectF rect, Color color, RectF? clip, float unitsToPixels, float amount)
    {
        var sprite = Sprite!;
        var ends = (sprite.Border.X + sprite.Border.Z) * 100f / sprite.PixelsPerUnit * unitsToPixels;
        var w = Math.Min(rect.Width, Math.Max(rect.Width * amount, ends));
        var part = FillOrigin == 1 ? rect with { X = rect.Right - w, Width = w } : rect with { Width = w };
        EmitSliced(context, part, color, clip, unitsToPixels);
    }

    private void EmitSliced(DrawContext context, RectF rect, Color color, RectF? clip, float unitsToPixels)
    {
        var sprite = Sprite!;
        var s = sprite.Rect;
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        var toScreen = 100f / sprite.PixelsPerUnit * unitsToPixels;
        float l = b.X * toScreen, bo = b.Y * toScreen, r = b.Z * toScreen, t = b.W * toScreen;
        var shrink = Math.Min(1f, Math.Min(rect.Width / Math.Max(l + r, 1e-6f), rect.Height / Math.Max(t + bo, 1e-6f)));
        l *= shrink; r *= shrink; t *= shrink; bo *= shrink;
        ReadOnlySpan<float> dx = [rect.X, rect.X + l, rect.Right - r, rect.Right];
        ReadOnlySpan<float> dy = [rect.Y, rect.Y + t, rect.Bottom - bo, rect.Bottom];
        ReadOnlySpan<float> sx = [s.X, s.X + b.X, s.Right - b.Z, s.Right];
        ReadOnlySpan<float> sy = [s.Y, s.Y + b.W, s.Bottom - b.Y, s.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dest = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var src = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                if (dest.Width > 0f && dest.Height > 0f && src.Width > 0f && src.Height > 0f)
                    context.List.Texture(sprite.Texture, src, dest, color, 0, clip);
            }
        }
    }
}
