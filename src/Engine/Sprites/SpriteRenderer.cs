using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite at its object's place in the world, tinted by <see cref="Color"/>. World drawing goes by
/// <see cref="SortingOrder"/> (higher on top); within one order the object farther from the camera (larger z) is drawn
/// first, and then objects earlier in the hierarchy first. Without a sprite it draws a plain rectangle of
/// <see cref="Size"/> world units (placeholders).
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    /// <summary>The picture drawn; null draws a plain rectangle of <see cref="Size"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawing order among world drawables: higher orders are drawn over lower ones.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The size in world units of a sprite-less renderer.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The world-space box the renderer covers (rotation ignored).</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Sprite?.Size ?? Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var scale = Transform.LossyScale;
            var w = size.X * Math.Abs(scale.X);
            var h = size.Y * Math.Abs(scale.Y);
            var p = Transform.Position;
            var center = new Vector3(p.X + (0.5f - pivot.X) * w, p.Y + (0.5f - pivot.Y) * h, p.Z);
            return new Bounds(center, new Vector3(w, h, 0f));
        }
    }

    int IWorldDrawable.SortingOrder => SortingOrder;

    void IWorldDrawable.Draw(DrawContext context)
    {
        if (Color.A <= 0f)
            return;
        var size = Sprite?.Size ?? Size;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var scale = Transform.LossyScale;
        var flipX = FlipX ^ scale.X < 0f;
        var flipY = FlipY ^ scale.Y < 0f;
        var zoom = context.PixelsPerUnit;
        var w = size.X * Math.Abs(scale.X) * zoom;
        var h = size.Y * Math.Abs(scale.Y) * zoom;
        if (w <= 0f || h <= 0f)
            return;
        var anchor = context.WorldToWindow(Transform.Position);
        var origin = new Vector2((flipX ? 1f - pivot.X : pivot.X) * w, (1f - (flipY ? 1f - pivot.Y : pivot.Y)) * h);
        var rect = new RectF(anchor.X - origin.X, anchor.Y - origin.Y, w, h);
        var rotation = -Transform.EulerAngles.Z;
        if (Sprite is null)
        {
            context.List.Add(new DrawCommand(DrawCommandKind.FillRect, rect, Color, 0, Rotation: rotation, Origin: origin));
            return;
        }
        var source = Sprite.Rect;
        if (flipX)
            source = source with { X = source.Right, Width = -source.Width };
        if (flipY)
            source = source with { Y = source.Bottom, Height = -source.Height };
        context.List.Add(new DrawCommand(DrawCommandKind.Texture, rect, Color, 0, Texture: Sprite.Texture, Source: source, Rotation: rotation, Origin: origin));
    }
}
