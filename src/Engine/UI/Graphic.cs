using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything a canvas draws (images, labels): a colour, whether it catches the pointer, and its placement
/// on the window from its rect transform. Its object gets a rect transform when the graphic is created.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint of the graphic; its alpha is multiplied by the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The control state's tint (a button's pressed shade), multiplied with <see cref="Color"/>; set by controls.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Whether the graphic catches pointer events (and hides what lies beneath from them).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rect transform.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The canvas the graphic belongs to, if any.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    protected override void Awake()
    {
        if (Transform is not Engine.RectTransform)
            GameObject.AddComponent<RectTransform>();
    }

    /// <summary>Whether a screen point (pixels from the lower left) lies on the graphic's rectangle.</summary>
    public virtual bool ContainsScreenPoint(Vector2 screenPoint) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, null, out var local) && RectTransform.Rect.Contains(local);

    /// <summary>Adds the graphic to the draw list with the alpha of the groups above and the clip of the masks above.</summary>
    internal abstract void Emit(DrawContext context, float alpha, RectF? clip);

    /// <summary>The graphic's rectangle on the window: unrotated rectangle, the pivot inside it, and the turn about the pivot.</summary>
    private protected (RectF Rect, Vector2 Origin, float Rotation) WindowQuad(DrawContext context)
    {
        var rt = RectTransform;
        var (lowerLeft, upperLeft, _, lowerRight) = rt.WorldCorners();
        var right = lowerRight - lowerLeft;
        var up = upperLeft - lowerLeft;
        var w = new Vector2(right.X, right.Y).Length();
        var h = new Vector2(up.X, up.Y).Length();
        var angle = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        var pivot = rt.Position;
        var anchor = context.ScreenToWindow(new Vector2(pivot.X, pivot.Y));
        var origin = new Vector2(rt.Pivot.X * w, (1f - rt.Pivot.Y) * h);
        return (new RectF(anchor.X - origin.X, anchor.Y - origin.Y, w, h), origin, MathF.Abs(angle) < 1e-3f ? 0f : -angle);
    }

    /// <summary>The colour to draw with: <see cref="Color"/> with the groups' alpha.</summary>
    private protected Color DrawColor(float alpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * alpha };
    }
}
