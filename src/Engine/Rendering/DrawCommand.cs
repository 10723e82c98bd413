using System.Numerics;

namespace Engine;

/// <summary>What a draw command draws.</summary>
public enum DrawCommandKind
{
    /// <summary>A filled rectangle, with rounded corners when <see cref="DrawCommand.Radius"/> is above 0.</summary>
    FillRect,

    /// <summary>A region of a texture stretched over a rectangle.</summary>
    Texture,

    /// <summary>Text: laid-out glyphs (<see cref="DrawCommand.Glyphs"/>), or a plain string with its top-left corner at the rectangle's origin.</summary>
    Text,
}

/// <summary>
/// One thing to draw this frame, in window pixels (origin at the top left, y downwards). <see cref="Rect"/> is the
/// unrotated rectangle; a command with a <see cref="Rotation"/> turns it (degrees, clockwise on screen) about
/// <see cref="Origin"/>, a point inside the rectangle relative to its top left. A clipped command draws only inside
/// <see cref="Clip"/>. Commands are drawn by ascending <see cref="Order"/>, equal orders in the order added: the
/// engine's scene content is added in drawing order at order 0; a drawable component may draw below or above it.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    RectF Rect,
    Color Color,
    int Order,
    Texture? Texture = null,
    RectF Source = default,
    string? Text = null,
    float FontSize = 0f,
    FontAsset? Font = null,
    float Rotation = 0f,
    Vector2 Origin = default,
    float Radius = 0f,
    RectF? Clip = null,
    GlyphRun? Glyphs = null)
{
    /// <summary>Whether this command puts the same pixels on the screen as <paramref name="other"/>.</summary>
    public bool DrawsSameAs(in DrawCommand other)
    {
        // Text is laid out afresh whenever a label changes, so equal glyph runs may be different objects.
        if (!GlyphRun.SamePlacement(Glyphs, other.Glyphs))
            return false;
        return (this with { Glyphs = null }).Equals(other with { Glyphs = null });
    }
}
