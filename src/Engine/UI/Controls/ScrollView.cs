using System.Numerics;

namespace Engine;

/// <summary>How a scroll view keeps its content inside the viewport.</summary>
public enum MovementType
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// Scrolls its <see cref="Content"/> inside its <see cref="Viewport"/> by dragging (with inertia after the release) and
/// by the wheel, horizontally, vertically or both. A drag that runs mostly along an axis this view does not scroll is
/// handed to the nearest scroll view (or other drag handler) above it, so a sideways carousel inside a vertical list
/// still lets the list scroll. The drag handlers are virtual for views that need their own.
/// </summary>
public class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _Velocity;
    private bool _Dragging;
    private GameObject? _HandedTo;
    private Vector2 _PointerStartLocal;
    private Vector2 _ContentStart;
    private Vector2 _LastPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (elastic movement).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Called with the normalized position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The coasting speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _Velocity;
        set => _Velocity = value;
    }

    public bool IsDragging => _Dragging;

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>Scroll position per axis: 0 at the left / bottom end, 1 at the right / top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        var moved = eventData.Position - eventData.PressPosition;
        var alongOwnAxis = (Horizontal && Math.Abs(moved.X) >= Math.Abs(moved.Y)) || (Vertical && Math.Abs(moved.Y) >= Math.Abs(moved.X));
        if (!alongOwnAxis && PointerDispatch.FindHandler<IDragHandler>(GameObject.Transform.Parent?.GameObject) is { } parent)
        {
            _HandedTo = parent;
            PointerDispatch.Execute<IInitializePotentialDragHandler>(parent, eventData, static (h, d) => h.OnInitializePotentialDrag(d));
            PointerDispatch.Execute<IBeginDragHandler>(parent, eventData, static (h, d) => h.OnBeginDrag(d));
            return;
        }
        _Dragging = true;
        _PointerStartLocal = ToLocal(eventData.PressPosition);
        _ContentStart = Content.AnchoredPosition;
        _LastPosition = _ContentStart;
        _Velocity = Vector2.Zero;
        OnDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_HandedTo is { } parent)
        {
            PointerDispatch.Execute<IDragHandler>(parent, eventData, static (h, d) => h.OnDrag(d));
            return;
        }
        if (!_Dragging || Content is null)
            return;
        var delta = ToLocal(eventData.Position) - _PointerStartLocal;
        var position = _ContentStart + delta;
        var offset = OffsetFor(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, view.Y);
        }
        else if (MovementType == MovementType.Unrestricted)
        {
            position -= offset;
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (_HandedTo is { } parent)
        {
            _HandedTo = null;
            PointerDispatch.Execute<IEndDragHandler>(parent, eventData, static (h, d) => h.OnEndDrag(d));
            return;
        }
        _Dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        if (Vertical && !Horizontal)
            delta = new Vector2(0f, -delta.Y);
        else if (Horizontal && !Vertical)
            delta = new Vector2(delta.Y, 0f);
        else
            delta = new Vector2(delta.X, -delta.Y);
        var position = Content.AnchoredPosition + delta;
        if (MovementType != MovementType.Unrestricted)
            position += OffsetFor(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        if (_Dragging)
        {
            var current = Content.AnchoredPosition;
            var frameVelocity = (current - _LastPosition) / dt;
            _Velocity = Vector2.Lerp(_Velocity, frameVelocity, Math.Min(dt * 10f, 1f));
            _LastPosition = current;
            return;
        }
        var offset = OffsetFor(Vector2.Zero);
        var position = Content.AnchoredPosition;
        var moved = false;
        if (MovementType == MovementType.Elastic && offset != Vector2.Zero)
        {
            var pull = 1f - MathF.Exp(-dt / Math.Max(Elasticity, 1e-3f) * 3f);
            var step = offset * pull;
            if (offset.Length() < 0.5f)
                step = offset;
            position += step;
            _Velocity = Vector2.Zero;
            moved = true;
        }
        else if (Inertia && _Velocity != Vector2.Zero)
        {
            _Velocity *= MathF.Pow(DecelerationRate, dt);
            if (_Velocity.Length() < 1f)
                _Velocity = Vector2.Zero;
            position += _Velocity * dt;
            if (MovementType == MovementType.Clamped)
            {
                var clamp = OffsetFor(position - Content.AnchoredPosition);
                if (clamp.X != 0f) _Velocity.X = 0f;
                if (clamp.Y != 0f) _Velocity.Y = 0f;
                position += clamp;
            }
            moved = true;
        }
        else if (!Inertia)
        {
            _Velocity = Vector2.Zero;
        }
        if (moved)
            SetContentPosition(position);
    }

    /// <summary>Moves the content, keeping disabled axes where they are.</summary>
    protected void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The content's box in the viewport's space.</summary>
    protected (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var view = ViewRect;
        var corners = Content!.GetWorldCorners();
        var a = view.InverseTransformPoint(corners[0]);
        var b = view.InverseTransformPoint(corners[2]);
        return (new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    /// <summary>What must be added to the content's position, after moving it by <paramref name="delta"/>, to keep it inside the viewport.</summary>
    private Vector2 OffsetFor(Vector2 delta)
    {
        if (Content is null)
            return Vector2.Zero;
        var view = ViewRect.Rect;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !Horizontal) || (axis == 1 && !Vertical))
                continue;
            float vMin = axis == 0 ? view.X : view.Y, vMax = axis == 0 ? view.XMax : view.YMax;
            float cMin = axis == 0 ? min.X : min.Y, cMax = axis == 0 ? max.X : max.Y;
            var excess = (vMax - vMin) - (cMax - cMin);
            if (excess > 0f)
            {
                // Content smaller than the view: it rests against the view's start (left, top).
                var pivot = axis == 0 ? 0f : 1f;
                cMin -= excess * pivot;
                cMax += excess * (1f - pivot);
            }
            var o = 0f;
            if (cMin > vMin)
                o = vMin - cMin;
            else if (cMax < vMax)
                o = vMax - cMax;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0f;
        var view = ViewRect.Rect;
        var (min, max) = ContentBounds();
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float cMin = axis == 0 ? min.X : min.Y, cSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        if (cSize <= vSize)
            return axis == 0 ? 0f : 1f;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var view = ViewRect.Rect;
        var (min, max) = ContentBounds();
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float cMin = axis == 0 ? min.X : min.Y, cSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        var target = vMin - value * (cSize - vSize);
        var delta = target - cMin;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        var h = Horizontal;
        var v = Vertical;
        Horizontal = Vertical = true;
        SetContentPosition(p);
        Horizontal = h;
        Vertical = v;
    }

    private Vector2 ToLocal(Vector2 screen)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, screen, null, out var local);
        return local;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (Math.Abs(overStretching) * 0.55f / Math.Max(viewSize, 1f) + 1f)) * viewSize * Math.Sign(overStretching);
}
