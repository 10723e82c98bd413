using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle of a texture drawn as one picture: its pixel rectangle (origin at the texture's top left), its pivot
/// (0..1 from the picture's lower left; the centre by default), its pixels per world unit and, for nine-slice
/// drawing, its border widths in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The pixel rectangle in the texture, origin at its top left.</summary>
    public RectF Rect { get; }

    /// <summary>The point the sprite is placed by, 0..1 from its lower left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite of <paramref name="rect"/> (the whole texture when null) of <paramref name="texture"/>.</summary>
    public static Sprite Create(Texture texture, RectF? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be above 0.");
        return new Sprite(name ?? texture.Name, texture, rect ?? new RectF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
    }

    public override string ToString() => Name;
}
