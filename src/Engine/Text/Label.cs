using System.Numerics;

namespace Engine;

/// <summary>
/// A UI text: rich-text markup, a font asset (with fallbacks for other scripts), a size in canvas units, alignment in
/// its rectangle, word wrap, a right-to-left flag and optional auto-sizing. The text is laid out by the engine (so a
/// headless test sees the same lines as the window) again whenever it or its rectangle changes.
/// </summary>
public class Label : Graphic
{
    private string _Text = "";
    private FontAsset? _Font;
    private float _FontSize = 36f;
    private TextAlignment _Alignment = TextAlignment.TopLeft;
    private bool _WordWrap = true;
    private bool _RightToLeft;
    private bool _RichText = true;
    private bool _AutoSize;
    private float _FontSizeMin = 18f;
    private float _FontSizeMax = 72f;
    private float _LineSpacing = 1f;
    private TextLayoutResult? _Layout;
    private (string Text, Vector2 Size, Color Color) _LayoutKey;

    public string Text
    {
        get => _Text;
        set => Set(ref _Text, value ?? "");
    }

    /// <summary>The font; null draws with <see cref="FontAsset.BuiltIn"/>.</summary>
    public FontAsset? Font
    {
        get => _Font;
        set => Set(ref _Font, value);
    }

    /// <summary>The material the game pairs with the font (kept; drawing does not use it).</summary>
    public object? FontSharedMaterial { get; set; }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _FontSize;
        set => Set(ref _FontSize, value);
    }

    public TextAlignment Alignment
    {
        get => _Alignment;
        set => Set(ref _Alignment, value);
    }

    public bool WordWrap
    {
        get => _WordWrap;
        set => Set(ref _WordWrap, value);
    }

    /// <summary>Lays each line out from the right, in reverse (Hebrew, Arabic).</summary>
    public bool IsRightToLeftText
    {
        get => _RightToLeft;
        set => Set(ref _RightToLeft, value);
    }

    /// <summary>Whether markup tags are read (on by default).</summary>
    public bool RichText
    {
        get => _RichText;
        set => Set(ref _RichText, value);
    }

    /// <summary>Shrinks the text from <see cref="FontSizeMax"/> down to <see cref="FontSizeMin"/> until it fits.</summary>
    public bool AutoSize
    {
        get => _AutoSize;
        set => Set(ref _AutoSize, value);
    }

    public float FontSizeMin
    {
        get => _FontSizeMin;
        set => Set(ref _FontSizeMin, value);
    }

    public float FontSizeMax
    {
        get => _FontSizeMax;
        set => Set(ref _FontSizeMax, value);
    }

    /// <summary>Factor on the font's line height.</summary>
    public float LineSpacing
    {
        get => _LineSpacing;
        set => Set(ref _LineSpacing, value);
    }

    /// <summary>The current layout (lines, glyphs, measured size), laid out now if needed.</summary>
    public TextLayoutResult Layout => EnsureLayout();

    /// <summary>The width the text takes without wrapping, in canvas units.</summary>
    public float PreferredWidth =>
        TextLayout.Layout(_Text, Settings(new Vector2(float.PositiveInfinity, float.PositiveInfinity)) with { WordWrap = false }).Width;

    /// <summary>The height the text takes at the rectangle's width.</summary>
    public float PreferredHeight => EnsureLayout().Height;

    /// <summary>The lines as laid out (markup removed).</summary>
    public IReadOnlyList<string> Lines => EnsureLayout().Lines;


    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _Layout = null;
    }

    private TextLayoutSettings Settings(Vector2 size) =>
        new(_Font ?? FontAsset.BuiltIn, _FontSize, Color.White, size.X, size.Y, _Alignment, _WordWrap, _RightToLeft, _RichText, _LineSpacing);

    private protected virtual Vector2 LayoutSize => RectTransform.Rect.Size;

    private TextLayoutResult EnsureLayout()
    {
        var size = LayoutSize;
        if (_Layout is not null && _LayoutKey.Size == size)
            return _Layout;
        var settings = Settings(size);
        _Layout = _AutoSize ? TextLayout.LayoutToFit(_Text, settings, _FontSizeMin, _FontSizeMax) : TextLayout.Layout(_Text, settings);
        _LayoutKey = (_Text, size, Color.White);
        foreach (var glyph in _Layout.Glyphs)
            glyph.Font.RequestCodepoint(glyph.Codepoint);
        return _Layout;
    }

    internal override void Emit(DrawContext context, float alpha, RectF? clip)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f || _Text.Length == 0)
            return;
        var layout = EnsureLayout();
        var (rect, _, _) = WindowQuad(context);
        var scale = rect.Width / Math.Max(RectTransform.Rect.Width, 1e-6f);
        if (!float.IsFinite(scale) || scale <= 0f)
            scale = RectTransform.LossyScale.X;
        EmitGlyphs(context, layout, new Vector2(rect.X, rect.Y), scale, color, clip, _Emitted);
    }

    private readonly EmittedText _Emitted = new();

    /// <summary>Adds the laid-out glyphs as runs of one font, size, style and colour; the same as last frame's when nothing changed.</summary>
    internal static void EmitGlyphs(DrawContext context, TextLayoutResult layout, Vector2 topLeft, float scale, Color tint, RectF? clip, EmittedText emitted)
    {
        if (emitted.TryAddAgain(context, layout, topLeft, scale, tint, clip))
            return;
        var firstCommand = context.List.Commands.Count;
        var glyphs = layout.Glyphs;
        var start = 0;
        while (start < glyphs.Count)
        {
            var first = glyphs[start];
            var end = start + 1;
            while (end < glyphs.Count && glyphs[end].Font == first.Font && glyphs[end].Size == first.Size && glyphs[end].Bold == first.Bold && glyphs[end].Color == first.Color)
                end++;
            var placed = new PlacedGlyph[end - start];
            var text = new System.Text.StringBuilder();
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (var i = start; i < end; i++)
            {
                var g = glyphs[i];
                var x = topLeft.X + g.X * scale;
                var y = topLeft.Y + g.Y * scale;
                placed[i - start] = new PlacedGlyph(g.Codepoint, x, y);
                text.Append(char.ConvertFromUtf32(g.Codepoint));
                minX = Math.Min(minX, x);
                minY = Math.Min(minY, y);
                maxX = Math.Max(maxX, x + g.Advance * scale);
                maxY = Math.Max(maxY, y + g.Size * scale);
            }
            var color = first.Color * tint;
            var run = new GlyphRun(first.Font, first.Size * scale, first.Bold, placed);
            context.List.Add(new DrawCommand(DrawCommandKind.Text, new RectF(minX, minY, maxX - minX, maxY - minY), color, 0,
                Text: text.ToString(), FontSize: first.Size * scale, Font: first.Font, Clip: clip, Glyphs: run));
            start = end;
        }
        emitted.Keep(layout, topLeft, scale, tint, clip, context.List, firstCommand);
    }
}

/// <summary>A UI text without markup (tags are shown as typed).</summary>
public sealed class PlainText : Label
{
    public PlainText() => RichText = false;
}
