using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the raw pointer of each frame into pointer events (<c>world.State&lt;EventSystem&gt;()</c>, run in the input
/// phase). What lies under the pointer is found UI first (overlay canvases, then camera-space canvases, topmost first),
/// then the world's colliders through the main camera; a collider whose sprite is drawn above a camera-space canvas
/// (a higher sorting order) comes before that canvas, so a background canvas under the board lets taps reach the tiles. A press goes to the nearest down handler at or above the hit
/// object; a drag begins once the pointer has moved <see cref="DragThreshold"/> pixels from the press, and then the
/// press is cancelled: the release after a drag ends the drag and is no click. A click goes to the click handler
/// that took the press, when the release is over it too.
/// </summary>
public sealed class EventSystem
{
    private readonly List<(Graphic Graphic, RectF? Clip)> _Targets = new();
    private bool _Held;
    private PointerEventData? _Press;
    private GameObject? _PressClickHandler;
    private GameObject? _Hovered;
    private Vector2 _LastPosition;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object last pressed (the "currently selected" control); game code may set it.</summary>
    public GameObject? CurrentSelectedGameObject { get; set; }

    /// <summary>The press under way, or null.</summary>
    public PointerEventData? CurrentPress => _Press;

    /// <summary>The current world's event system.</summary>
    public static EventSystem Current => World.Current.State<EventSystem>();

    internal void RunFrame(World world)
    {
        var input = world.State<InputState>();
        var screen = world.State<ScreenState>();
        var position = new Vector2(input.PointerX, screen.Height - input.PointerY);
        var held = input.PointerHeld;
        // A pointer that rests, unpressed, asks nothing of the scene: the hover stays until it moves again.
        if (!held && !_Held && position == _LastPosition && input.Wheel == 0f)
            return;
        var hit = Raycast(world, position);
        var hitObject = hit?.GameObject;
        UpdateHover(position, hitObject);

        if (held && !_Held)
            Press(position, hit);
        else if (held && _Held && _Press is not null)
            Move(position, hit);
        if (!held && _Held && _Press is not null)
            Release(position, hit);
        if (input.Wheel != 0f)
        {
            var data = new PointerEventData { Position = position, ScrollDelta = new Vector2(0f, input.Wheel), PointerCurrentRaycast = hit };
            PointerDispatch.ExecuteHierarchy<IScrollHandler>(hitObject, data, static (h, d) => h.OnScroll(d));
        }
        _Held = held;
        _LastPosition = position;
    }

    private void Press(Vector2 position, PointerHit? hit)
    {
        var target = hit?.GameObject;
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PointerCurrentRaycast = hit,
            PointerPressRaycast = hit,
            RawPointerPress = target,
            EligibleForClick = true,
        };
        _Press = data;
        var down = PointerDispatch.ExecuteHierarchy<IPointerDownHandler>(target, data, static (h, d) => h.OnPointerDown(d));
        _PressClickHandler = PointerDispatch.FindHandler<IPointerClickHandler>(target);
        data.PointerPress = down ?? _PressClickHandler;
        CurrentSelectedGameObject = data.PointerPress;
        data.PointerDrag = PointerDispatch.FindHandler<IDragHandler>(target);
        if (data.PointerDrag is not null)
            PointerDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(Vector2 position, PointerHit? hit)
    {
        var data = _Press!;
        data.Delta = position - _LastPosition;
        data.Position = position;
        data.PointerCurrentRaycast = hit;
        if (data.PointerDrag is not null && !data.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            var dragTarget = data.PointerDrag;
            PointerDispatch.Execute<IBeginDragHandler>(dragTarget, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress is { } pressed && pressed != data.PointerDrag)
            {
                PointerDispatch.Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero && data.PointerDrag is not null)
            PointerDispatch.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 position, PointerHit? hit)
    {
        var data = _Press!;
        data.Delta = position - _LastPosition;
        data.Position = position;
        data.PointerCurrentRaycast = hit;
        if (data.PointerPress is { } pressed)
            PointerDispatch.Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = PointerDispatch.FindHandler<IPointerClickHandler>(hit?.GameObject);
        if (data.EligibleForClick && !data.Dragging && clickHandler is not null && clickHandler == _PressClickHandler)
            PointerDispatch.Execute<IPointerClickHandler>(clickHandler, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging)
        {
            PointerDispatch.ExecuteHierarchy<IDropHandler>(hit?.GameObject, data, static (h, d) => h.OnDrop(d));
            if (data.PointerDrag is not null)
                PointerDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        _Press = null;
        _PressClickHandler = null;
    }

    private void UpdateHover(Vector2 position, GameObject? hit)
    {
        if (hit == _Hovered)
            return;
        var data = new PointerEventData { Position = position };
        var old = _Hovered;
        _Hovered = hit;
        // Exit the old chain up to the first ancestor shared with the new one; enter the new chain likewise.
        for (var t = old?.Transform; t is not null && (hit is null || !hit.Transform.IsChildOf(t)); t = t.Parent)
            PointerDispatch.Execute<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        for (var t = hit?.Transform; t is not null && (old is null || old.IsDestroyed || !old.Transform.IsChildOf(t)); t = t.Parent)
            PointerDispatch.Execute<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>The topmost thing under a screen point: a UI graphic, else a world collider; null when nothing is there.</summary>
    public PointerHit? Raycast(Vector2 screenPoint) => Raycast(World.Current, screenPoint);

    internal PointerHit? Raycast(World world, Vector2 screenPoint)
    {
        var screen = world.State<ScreenState>();
        PointerHit? world_ = null;
        var worldOrder = int.MinValue;
        var worldLooked = false;
        foreach (var (canvas, _) in CanvasesTopmostFirst(world))
        {
            if (canvas.RenderMode == RenderMode.ScreenSpaceCamera && !worldLooked)
            {
                // Camera-space canvases sort with the world: a collider drawn above this canvas is hit first.
                worldLooked = true;
                (world_, worldOrder) = RaycastWorld(world, screenPoint);
            }
            if (world_ is not null && canvas.RenderMode == RenderMode.ScreenSpaceCamera && worldOrder > canvas.SortingOrder)
                return world_;
            _Targets.Clear();
            CanvasWalk.CollectTargets(canvas, canvas.Transform, false, CanvasWalk.Inherited(canvas.Transform).Clip, _Targets, screen.Height);
            for (var i = _Targets.Count - 1; i >= 0; i--)
            {
                var (graphic, clip) = _Targets[i];
                if (CanvasWalk.InsideClip(clip, screenPoint, screen.Height) && graphic.ContainsScreenPoint(screenPoint))
                    return new PointerHit(graphic.GameObject, graphic, null, new Vector3(screenPoint, graphic.Transform.Position.Z), 0f);
            }
        }
        return worldLooked ? world_ : RaycastWorld(world, screenPoint).Hit;
    }

    private static (PointerHit? Hit, int Order) RaycastWorld(World world, Vector2 screenPoint)
    {
        if (Camera.FindMain(world) is not { } camera)
            return (null, int.MinValue);
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        var hits = Physics.RaycastAll(world, ray, float.PositiveInfinity, camera.EventMask, null);
        if (hits.Length == 0)
            return (null, int.MinValue);
        var order = hits[0].Collider.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        return (new PointerHit(hits[0].GameObject, null, hits[0].Collider, hits[0].Point, hits[0].Distance), order);
    }

    private readonly List<Canvas> _Canvases = new();
    private readonly List<(Canvas Canvas, int Index)> _Ordered = new();

    // Overlays first, then by sorting order, then later in the hierarchy first: the order a pointer meets them from the top.
    private List<(Canvas Canvas, int Index)> CanvasesTopmostFirst(World world)
    {
        HierarchyWalk.CollectComponents(world, _Canvases);
        _Ordered.Clear();
        var index = 0;
        foreach (var canvas in _Canvases)
            if (canvas.Enabled && canvas.IsRootOrOverriding)
                _Ordered.Add((canvas, index++));
        _Canvases.Clear();
        _Ordered.Sort(static (a, b) =>
        {
            var byMode = (a.Canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? 0 : 1).CompareTo(b.Canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? 0 : 1);
            if (byMode != 0)
                return byMode;
            var byOrder = b.Canvas.SortingOrder.CompareTo(a.Canvas.SortingOrder);
            return byOrder != 0 ? byOrder : b.Index.CompareTo(a.Index);
        });
        return _Ordered;
    }
}
