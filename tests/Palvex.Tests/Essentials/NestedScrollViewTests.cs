/*
 * Tests a vertical scroll view that lies inside other objects which take drags. A simulated
 * pointer drags across a list on a page on a screen; recorders on the page and the screen note the
 * events that reach them, and the content's position shows whether the list scrolled. The larger
 * direction of the drag decides who gets it: sideways goes to the ancestors, while vertical or
 * exactly diagonal stays with the list.
 */
using System.Numerics;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class NestedScrollViewTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly SimulatedPointer _Pointer;
    private readonly DragRecorder _Page, _Screen;
    private readonly RectTransform _Content;

    /// <summary>Records the drag events it is given.</summary>
    private sealed class DragRecorder : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnInitializePotentialDrag(PointerEventData eventData) => Events.Add("init");
        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");
        public void OnDrag(PointerEventData eventData) => Events.Add("drag");
        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }

    /// <summary>
    /// Anchors at opposite corners with no extra size make the rectangle fill its parent, so the
    /// list covers the whole screen and any drag on it starts over the list.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    // A screen and a page that both take drags, and on the page a vertical list three screens long.
    public NestedScrollViewTests()
    {
        ScreenState screen = _Host.World.State<ScreenState>();
        (screen.Width, screen.Height) = (1080, 1920);
        _Pointer = new SimulatedPointer(_Host);
        Transform canvas = new GameObject("Canvas").AddComponent<Canvas>().Transform;
        RectTransform screenRect = Rect("Screen", canvas);
        _Screen = screenRect.GameObject.AddComponent<DragRecorder>();
        RectTransform page = Rect("Page", screenRect);
        _Page = page.GameObject.AddComponent<DragRecorder>();
        RectTransform list = Rect("List", page);
        list.GameObject.AddComponent<Image>();
        _Content = Rect("Content", list);
        // Raising the lower anchor to the top edge makes SizeDelta.Y the full height, 5760 units.
        // With the pivot also at the top, AnchoredPosition.Y starts at 0 and grows as the list
        // scrolls.
        _Content.AnchorMin = new Vector2(0, 1);
        _Content.Pivot = new Vector2(0.5f, 1);
        _Content.SizeDelta = new Vector2(0, 3 * 1920);
        var view = list.GameObject.AddComponent<NestedScrollView>();
        view.Content = _Content;
        view.Horizontal = false;
        // Clamped content cannot be pulled beyond its ends. The list starts at its top, so the
        // scrolling tests drag upwards, the one direction in which it can move.
        view.MovementType = MovementType.Clamped;
        _Host.Step();
    }

    public void Dispose() => _Host.Dispose();

    [Fact]
    public void A_mostly_sideways_drag_goes_to_every_ancestor_and_leaves_the_list_where_it_was()
    {
        // The drag moves 500 to the left and 100 up, so it is mostly sideways. Its five frames are
        // the five "drag" events expected below.
        _Pointer.Drag(new Vector2(800, 900), new Vector2(300, 1000), frames: 5);

        Assert.Equal(Vector2.Zero, _Content.AnchoredPosition);
        foreach (DragRecorder ancestor in new[] { _Page, _Screen })
            Assert.Equal(["init", "begin", "drag", "drag", "drag", "drag", "drag", "end"], ancestor.Events);
    }

    [Theory]
    [InlineData(100f, 400f)]    // mostly along the list
    [InlineData(400f, 400f)]    // exactly diagonal
    public void A_drag_along_the_list_or_exactly_diagonal_scrolls_the_list(float dx, float dy)
    {
        var from = new Vector2(300, 600);
        _Pointer.Drag(from, from + new Vector2(dx, dy), frames: 5);

        // For a drag of 400 the position must lie between 399 and 480. The wide upper margin is
        // for movement that continues after release.
        Assert.InRange(_Content.AnchoredPosition.Y, dy - 1f, dy + 80f);      // the drag, and a frame of coasting
        Assert.Equal(["init"], _Page.Events);                                 // a drag may start: the ancestors hear of it first
        Assert.Equal(["init"], _Screen.Events);
    }
}
