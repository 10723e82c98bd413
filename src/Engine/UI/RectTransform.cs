using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed against its parent's rectangle by anchors (fractions of the
/// parent's size, from its lower left), a pivot (the rectangle's own point, 0..1 from its lower left), an anchored
/// position (the pivot's offset from the anchor point) and a size delta (the size beyond the anchors' span).
/// UI space is pixels of the canvas's reference size, y upwards. When the rectangle's size changes, components on
/// the object that implement <see cref="IRectTransformDimensionsListener"/> and <see cref="DimensionsChanged"/> hear
/// of it once; a change made while they are told does not tell them again.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _AnchorMin = new(0.5f, 0.5f);
    private Vector2 _AnchorMax = new(0.5f, 0.5f);
    private Vector2 _Pivot = new(0.5f, 0.5f);
    private Vector2 _SizeDelta = new(100f, 100f);
    private Vector2 _AnchoredPosition;
    private Vector2 _Size = new(100f, 100f);
    private bool _Notifying;

    /// <summary>Raised after the rectangle's width or height changed.</summary>
    public event Action<RectTransform>? DimensionsChanged;

    public Vector2 AnchorMin
    {
        get => _AnchorMin;
        set { _AnchorMin = value; Relayout(); }
    }

    public Vector2 AnchorMax
    {
        get => _AnchorMax;
        set { _AnchorMax = value; Relayout(); }
    }

    public Vector2 Pivot
    {
        get => _Pivot;
        set { _Pivot = value; Relayout(); }
    }

    /// <summary>The size beyond what the anchors span (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _SizeDelta;
        set { _SizeDelta = value; Relayout(); }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _AnchoredPosition;
        set { _AnchoredPosition = value; PlaceLocally(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _AnchoredPosition - _SizeDelta * _Pivot;
        set
        {
            var delta = value - OffsetMin;
            _SizeDelta -= delta;
            _AnchoredPosition += delta * (Vector2.One - _Pivot);
            Relayout();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _AnchoredPosition + _SizeDelta * (Vector2.One - _Pivot);
        set
        {
            var delta = value - OffsetMax;
            _SizeDelta += delta;
            _AnchoredPosition += delta * _Pivot;
            Relayout();
        }
    }

    /// <summary>The rectangle in its own space: the pivot at the origin.</summary>
    public LocalRect Rect => new(-_Pivot.X * _Size.X, -_Pivot.Y * _Size.Y, _Size.X, _Size.Y);

    /// <summary>Sets the width or height, keeping the anchors (the size delta absorbs the change).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize;
        if (axis == Axis.Horizontal)
            _SizeDelta.X = size - parent.X * (_AnchorMax.X - _AnchorMin.X);
        else
            _SizeDelta.Y = size - parent.Y * (_AnchorMax.Y - _AnchorMin.Y);
        Relayout();
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var (a, b, c, d) = WorldCorners();
        return [a, b, c, d];
    }

    /// <summary>The four corners in world space without an array: lower left, upper left, upper right, lower right.</summary>
    internal (Vector3 LowerLeft, Vector3 UpperLeft, Vector3 UpperRight, Vector3 LowerRight) WorldCorners()
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        return (Vector3.Transform(new Vector3(r.X, r.Y, 0), m), Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m), Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m));
    }

    /// <summary>The axis-aligned box of the world corners (screen pixels for an overlay or camera canvas, y upwards).</summary>
    public LocalRect WorldRect
    {
        get
        {
            var (c0, c1, c2, c3) = WorldCorners();
            var minX = Math.Min(Math.Min(c0.X, c1.X), Math.Min(c2.X, c3.X));
            var maxX = Math.Max(Math.Max(c0.X, c1.X), Math.Max(c2.X, c3.X));
            var minY = Math.Min(Math.Min(c0.Y, c1.Y), Math.Min(c2.Y, c3.Y));
            var maxY = Math.Max(Math.Max(c0.Y, c1.Y), Math.Max(c2.Y, c3.Y));
            return new LocalRect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p._Size : Vector2.Zero;

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p)
                return Vector2.Zero;
            var parentMin = new Vector2(-p._Pivot.X * p._Size.X, -p._Pivot.Y * p._Size.Y);
            return parentMin + p._Size * (_AnchorMin + (_AnchorMax - _AnchorMin) * _Pivot);
        }
    }

    private void PlaceLocally()
    {
        var reference = AnchorReference;
        SetLocalPositionSilently(new Vector3(reference + _AnchoredPosition, LocalPosition.Z));
    }

    /// <summary>Recomputes size and place from the parent, then the children's; tells listeners when the size changed.</summary>
    internal void Relayout()
    {
        var parent = ParentSize;
        var size = parent * (_AnchorMax - _AnchorMin) + _SizeDelta;
        var changed = size != _Size;
        _Size = size;
        PlaceLocally();
        foreach (var child in Children)
            if (child is RectTransform rect)
                rect.Relayout();
        if (changed && !_Notifying && !IsDestroyed)
            NotifyDimensions();
    }

    private void NotifyDimensions()
    {
        _Notifying = true;
        try
        {
            foreach (var c in GameObject.Components.ToArray())
            {
                if (c is IRectTransformDimensionsListener listener && c.IsActiveAndEnabled)
                {
                    try { listener.OnRectTransformDimensionsChange(); }
                    catch (Exception e) { World.Log.Exception(e, c); }
                }
            }
            try { DimensionsChanged?.Invoke(this); }
            catch (Exception e) { World.Log.Exception(e, this); }
        }
        finally
        {
            _Notifying = false;
        }
    }

    private protected override void OnLocalPositionSet() => _AnchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference;

    private protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
            _AnchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference;
        Relayout();
    }

    private protected override void OnTookOver()
    {
        _AnchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference;
        Relayout();
    }

    /// <summary>Sets the whole layout of a root canvas at once (the canvas's own placement on the screen).</summary>
    internal void PlaceAsRoot(Vector2 size, Vector2 center, float scale)
    {
        if (_SizeDelta == size && _AnchoredPosition == center && _Size == size && LocalScale == new Vector3(scale, scale, 1f)
            && _AnchorMin == Vector2.Zero && _AnchorMax == Vector2.Zero && _Pivot == new Vector2(0.5f, 0.5f))
            return; // unchanged: the tree below is laid out already
        _AnchorMin = _AnchorMax = Vector2.Zero;
        _Pivot = new Vector2(0.5f, 0.5f);
        _SizeDelta = size;
        _AnchoredPosition = center;
        if (LocalScale != new Vector3(scale, scale, 1f))
            LocalScale = new Vector3(scale, scale, 1f);
        Relayout();
    }
}

/// <summary>A rectangle in a UI space, y upwards: its lower-left corner and size.</summary>
public readonly record struct LocalRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;
}

/// <summary>A layout axis.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A component told when its rectangle's width or height changed (once per change, not again from within).</summary>
public interface IRectTransformDimensionsListener
{
    void OnRectTransformDimensionsChange();
}
