using System.Numerics;

namespace Engine;

/// <summary>
/// A rich-text label in the world, drawn through the camera with the sprites by <see cref="SortingOrder"/>: its
/// rectangle is <see cref="Size"/> world units centred on its object, its font size in world units.
/// </summary>
public sealed class WorldLabel : Component, IWorldDrawable
{

    public string Text
    {
        get => _Content;
        set => _Content = value ?? "";
    }

    private string _Content = "";

    public FontAsset? Font { get; set; }

    /// <summary>The material the game pairs with the font (kept; drawing does not use it).</summary>
    public object? FontSharedMaterial { get; set; }

    /// <summary>Font size in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool IsRightToLeftText { get; set; }

    /// <summary>The label's rectangle in world units, centred on its object.</summary>
    public Vector2 Size { get; set; } = new(4f, 1f);

    public int SortingOrder { get; set; }

    /// <summary>The current layout, in world units.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var settings = new TextLayoutSettings(Font ?? FontAsset.BuiltIn, FontSize, Color.White, Size.X, Size.Y, Alignment, true, IsRightToLeftText);
            if (_Laid is not { } laid || laid.Content != _Content || laid.Settings != settings)
                _Laid = laid = (_Content, settings, TextLayout.Layout(_Content, settings));
            return laid.Result;
        }
    }

    private (string Content, TextLayoutSettings Settings, TextLayoutResult Result)? _Laid;

    int IWorldDrawable.SortingOrder => SortingOrder;

    private readonly EmittedText _Emitted = new();

    void IWorldDrawable.Draw(DrawContext context)
    {
        if (_Content.Length == 0 || Color.A <= 0f)
            return;
        var layout = Layout;
        foreach (var glyph in layout.Glyphs)
            glyph.Font.RequestCodepoint(glyph.Codepoint);
        var scale = context.PixelsPerUnit * Math.Abs(Transform.LossyScale.X);
        var p = Transform.Position;
        var topLeft = context.WorldToWindow(new Vector3(p.X - Size.X / 2f * Math.Abs(Transform.LossyScale.X), p.Y + Size.Y / 2f * Math.Abs(Transform.LossyScale.Y), p.Z));
        Label.EmitGlyphs(context, layout, topLeft, scale, Color, null, _Emitted);
    }
}
