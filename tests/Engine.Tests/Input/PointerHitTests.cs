/*
 * Follows the pointer from a window position to the object that receives it, through physics
 * raycasts and through the UI. A test sets up a camera and its targets, then asks Physics directly
 * or moves a SimulatedPointer, whose events reach handler components that append to _Events.
 * Comparing that list exactly checks the order and also that nothing extra arrived. ScreenOf
 * repeats the numbers set up by OrthographicCamera, so the two must change together.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class PointerHitTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly SimulatedPointer _Pointer;
    private readonly List<string> _Events = new();

    /// <summary>
    /// The host must exist before the pointer is built on it; field initialisers run ahead of the
    /// constructor's body, which guarantees that.
    /// </summary>
    public PointerHitTests() => _Pointer = new SimulatedPointer(_Host);

    public void Dispose() => _Host.Dispose();

    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Has to be assigned right after AddComponent, before an event can arrive; until then it
        /// is null.
        /// </summary>
        public List<string> Log = null!;
        public void OnPointerDown(PointerEventData e) => Log.Add(Name + " down");
        public void OnPointerUp(PointerEventData e) => Log.Add(Name + " up");
        public void OnPointerClick(PointerEventData e) => Log.Add(Name + " click");
        public void OnBeginDrag(PointerEventData e) => Log.Add(Name + " begin");
        public void OnDrag(PointerEventData e) => Log.Add(Name + " drag");
        public void OnEndDrag(PointerEventData e) => Log.Add(Name + " end");
    }

    private static void OrthographicCamera()
    {
        // 540 x 960 window; 96 px per unit; the world origin at the window's centre.
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Ten units from the tiles' plane at z = 0, so a smaller z is nearer to the camera.
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        // This is half the visible height: 10 units over 960 pixels gives the 96 pixels per unit
        // that ScreenOf uses.
        camera.OrthographicSize = 5f;
    }

    private GameObject Tile(string name, float x, float z, int order, string? layer = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0, z);
        go.AddComponent<SpriteRenderer>().SortingOrder = order;
        // Thin, but still thicker than the 0.001 step between the two floor tiles. Their boxes
        // overlap in depth, and the nearer one is told by its front face: z = -0.006 against
        // -0.005.
        go.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.01f);
        go.AddComponent<Recorder>().Log = _Events;
        if (layer is not null)
            go.SetLayerRecursively(_Host.World.State<Layers>().Define(layer));
        return go;
    }

    /// <summary>
    /// Turns world units into window pixels: x = 0.2 becomes 270 + 19.2 = 289.2.
    /// </summary>
    private static Vector2 ScreenOf(float x, float y) => new(270f + x * 96f, 480f + y * 96f);

    [Fact]
    public void The_hit_test_takes_the_nearest_collider_then_the_higher_order_and_honours_mask_and_exclusion()
    {
        OrthographicCamera();
        var floor0 = Tile("floor0", 0, 0f, 3, "Game_Tiles");
        var floor1 = Tile("floor1", 0.3f, -0.001f, 5, "Game_Tiles");
        var sameDepthHigh = Tile("high", -2f, 0f, 9);
        var sameDepthLow = Tile("low", -2f, 0f, 2);

        // x = 0.2 lies on both floor tiles, which span -0.5 to 0.5 and -0.2 to 0.8, and well away
        // from the pair at -2.
        var ray = Camera.Main!.ScreenPointToRay(new Vector3(ScreenOf(0.2f, 0), 0));
        Assert.Equal(new[] { "floor1", "floor0" }, Physics.RaycastAll(ray).Select(h => h.GameObject.Name));
        // Both tiles here have the same position and size, so distance cannot decide and the
        // sorting order does: 9 beats 2.
        Assert.True(Physics.Raycast(Camera.Main!.ScreenPointToRay(new Vector3(ScreenOf(-2f, 0), 0)), out var tie));
        Assert.Equal("high", tie.GameObject.Name);

        // A negative number is taken to mean that the name has no layer yet, and it is then
        // defined.
        var moving = LayerMask.NameToLayer("MovingTile") is var l && l >= 0 ? l : _Host.World.State<Layers>().Define("MovingTile");
        floor1.SetLayerRecursively(moving);
        // Inverting the mask keeps every layer but this one, so the ray passes floor1 and reaches
        // floor0 behind it.
        var allButMoving = ~LayerMask.GetMask("MovingTile");
        Assert.True(Physics.Raycast(ray, out var under, 1000f, allButMoving));
        Assert.Equal("floor0", under.GameObject.Name);
        // The mask ~0 lets all layers through, so here it is the exclusion alone that skips
        // floor1.
        Assert.True(Physics.Raycast(ray, out var excluded, 1000f, ~0, exclude: floor1));
        Assert.Equal("floor0", excluded.GameObject.Name);

        floor0.GetComponent<BoxCollider>()!.Enabled = false;
        // floor0's collider is off and floor1 is masked out, which leaves nothing on this ray.
        Assert.False(Physics.Raycast(ray, out _, 1000f, allButMoving));
        // floor1 is still enabled and no layer is masked, so the length limit alone causes this
        // miss.
        Assert.False(Physics.Raycast(ray, out _, 5f, ~0)); // the tiles lie 10 units away
        _ = sameDepthHigh;
        _ = sameDepthLow;
    }

    [Fact]
    public void Layers_are_set_on_an_object_and_all_its_children()
    {
        var parent = new GameObject("Tile");
        var child = new GameObject("Symbol");
        child.Transform.SetParent(parent.Transform);
        // A grandchild, so setting the layer has to go deeper than the direct children.
        new GameObject("Outline").Transform.SetParent(child.Transform);
        parent.SetLayerRecursively(9);
        Assert.All(parent.GetComponentsInChildren<Transform>(), t => Assert.Equal(9, t.GameObject.Layer));
    }

    [Fact]
    public void A_tap_is_down_up_click_and_a_drag_past_the_threshold_is_no_click()
    {
        OrthographicCamera();
        Tile("tile", 0, 0, 3);
        var centre = ScreenOf(0, 0);

        _Pointer.Click(centre);
        Assert.Equal(new[] { "tile down", "tile up", "tile click" }, _Events);

        _Events.Clear();
        _Pointer.Drag(centre, centre + new Vector2(4, 0), frames: 2); // under the threshold: still a tap
        Assert.Equal(new[] { "tile down", "tile up", "tile click" }, _Events);

        _Events.Clear();
        _Pointer.Drag(centre, centre + new Vector2(40, 0), frames: 4);
        // Four frames of movement give four drag entries. The begin entry precedes the first of
        // them, the up entry comes before the end entry, and there is no click. The threshold lies
        // somewhere between the 4 pixels above and these 40.
        Assert.Equal(new[] { "tile down", "tile begin", "tile drag", "tile drag", "tile drag", "tile drag", "tile up", "tile end" }, _Events);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_is_no_click()
    {
        OrthographicCamera();
        var go = new GameObject("button");
        go.AddComponent<BoxCollider>();
        go.AddComponent<ClickOnly>().Log = _Events;
        _Pointer.Press(ScreenOf(0, 0));
        // Three units are 288 pixels, which takes the pointer off the button while it is still
        // pressed.
        _Pointer.MoveTo(ScreenOf(3, 0));
        _Pointer.Release();
        Assert.Empty(_Events);
    }

    /// <summary>
    /// Handles clicks and nothing else, so the press and the release leave no entry and an empty
    /// log means no click.
    /// </summary>
    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public List<string> Log = null!;
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }

    [Fact]
    public void The_UI_catches_the_pointer_before_world_colliders()
    {
        OrthographicCamera();
        Tile("tile", 0, 0, 3);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(canvas.Transform, false);
        var image = panel.AddComponent<Image>();
        // Laid over the tile at the window's centre, so the same tap could reach either of them.
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        panel.AddComponent<Recorder>().Log = _Events;
        _Host.Step();

        _Pointer.Click(ScreenOf(0, 0));
        Assert.Equal(new[] { "Panel down", "Panel up", "Panel click" }, _Events);

        _Events.Clear();
        // An image that is no raycast target lets the tap through to the collider behind it.
        image.RaycastTarget = false;
        _Pointer.Click(ScreenOf(0, 0));
        Assert.Equal(new[] { "tile down", "tile up", "tile click" }, _Events);

        _Events.Clear();
        image.RaycastTarget = true;
        // The image is a target again, so it is the group's setting that opens the way to the tile
        // this time.
        panel.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _Pointer.Click(ScreenOf(0, 0));
        Assert.Equal(new[] { "tile down", "tile up", "tile click" }, _Events);
    }

    [Fact]
    public void A_camera_space_background_under_the_board_lets_taps_reach_the_tiles_and_a_hud_above_it_does_not()
    {
        OrthographicCamera();
        Tile("tile", 0, 0, 3);
        // Builds a canvas in camera space with a panel as large as the window, so a tap at any
        // point meets it and the sorting order decides who gets it.
        Canvas Layer(string name, int order)
        {
            var canvas = new GameObject(name).AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.SortingOrder = order;
            var panel = new GameObject(name + " Panel");
            panel.Transform.SetParent(canvas.Transform, false);
            panel.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(540, 960);
            panel.AddComponent<Recorder>().Log = _Events;
            return canvas;
        }
        // Order -10 lies below the tile's 3, so the tile takes the tap; the HUD's 2000 lies above
        // it and takes the tap itself.
        Layer("Background", -10);
        _Host.Step();
        _Pointer.Click(ScreenOf(0, 0));
        Assert.Equal(new[] { "tile down", "tile up", "tile click" }, _Events);

        _Events.Clear();
        Layer("Hud", 2000);
        _Host.Step();
        _Pointer.Click(ScreenOf(0, 0));
        Assert.Equal(new[] { "Hud Panel down", "Hud Panel up", "Hud Panel click" }, _Events);

        _Events.Clear();
        _Host.Step();
        // The kinds are all alike and cannot show the order, so the widths do: 540 for a panel, 96
        // for a tile one unit wide.
        var drawn = _Host.World.State<Graphics>().DrawList.InDrawOrder.Select(c => c.Kind).ToArray();
        Assert.Equal(new[] { DrawCommandKind.FillRect, DrawCommandKind.FillRect, DrawCommandKind.FillRect }, drawn);
        var widths = _Host.World.State<Graphics>().DrawList.InDrawOrder.Select(c => c.Rect.Width).ToArray();
        Assert.Equal(new[] { 540f, 96f, 540f }, widths); // background, the tile, the HUD
    }
}
