/*
 * Checks how the canvas scaler and anchored rectangles turn a window size into positions and
 * sizes. Each test builds its canvas and elements, then calls Resize, which changes the screen
 * state and steps the host so that layout catches up before the checks. Sizes, offsets and
 * anchored positions are in canvas units, while world rectangles and positions are in window
 * pixels. The two differ by the scale factor, for instance 0.5 in a 540 x 960 window.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so each case gets its own host and
    /// window size.
    /// </summary>
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private static Canvas ScaledCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<CanvasScaler>();
        return go.AddComponent<Canvas>();
    }

    /// <summary>
    /// Anchors and pivot keep their defaults, which centre the element in its parent; the badge and
    /// button checks below rely on that.
    /// </summary>
    private static RectTransform Element(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        return rect;
    }

    /// <summary>
    /// Without the step at the end, the new size would be set but not yet laid out when a test
    /// reads its rectangles.
    /// </summary>
    private void Resize(int width, int height)
    {
        var screen = _Host.World.State<ScreenState>();
        screen.Width = width;
        screen.Height = height;
        _Host.Step();
    }

    /// <summary>
    /// The scale is the width divided by 1080. For 1080 x 960 it stays 1, so the canvas shrinks to
    /// 960 units in height instead of scaling down.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 960, 1f)] // wider than 9:16: matched by width
    public void The_scaler_maps_the_reference_resolution_onto_the_window(int width, int height, float scale)
    {
        var canvas = ScaledCanvas();
        Resize(width, height);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width / scale, height / scale), canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void Anchored_rectangles_follow_the_window_when_it_is_resized()
    {
        var canvas = ScaledCanvas();
        var stretch = Element("Stretch", canvas.Transform);
        stretch.AnchorMin = Vector2.Zero;
        stretch.AnchorMax = Vector2.One;
        stretch.OffsetMin = new Vector2(20, 150);
        stretch.OffsetMax = new Vector2(-20, -10);
        var topRight = Element("Corner", canvas.Transform);
        topRight.AnchorMin = topRight.AnchorMax = Vector2.One;
        topRight.Pivot = Vector2.One;
        topRight.SizeDelta = new Vector2(200, 100);
        topRight.AnchoredPosition = new Vector2(-10, -10);
        var child = Element("Badge", topRight);
        child.SizeDelta = new Vector2(50, 50);

        // At scale 0.5 the canvas is still 1080 x 1920 units, so the stretched size is 1080 - 40
        // by 1920 - 160. The corner's right edge lies at (1080 - 10) / 2 = 535 pixels and its
        // width is 100, which puts its left edge at 435. The badge sits at the centre of that 100
        // x 50 rectangle.
        Resize(540, 960);
        Assert.Equal(new Vector2(1040, 1760), stretch.Rect.Size);
        Assert.Equal(new LocalRect(870 * 0.5f, 1810 * 0.5f, 100, 50), Round(topRight.WorldRect));
        Assert.Equal(new Vector2(435 + 50, 905 + 25), new Vector2(child.Position.X, child.Position.Y));

        Resize(1080, 2340); // a taller window: the canvas grows in height, width matched
        Assert.Equal(new Vector2(1040, 2340 - 160), stretch.Rect.Size);
        Assert.Equal(new LocalRect(870, 2230, 200, 100), Round(topRight.WorldRect));
        Assert.Equal(new Vector2(-10, -10), topRight.AnchoredPosition);
    }

    /// <summary>
    /// Rounding to two decimals removes floating-point noise, so that rectangles can be compared
    /// for exact equality.
    /// </summary>
    private static LocalRect Round(LocalRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    private sealed class SafeAreaLike : Component, IRectTransformDimensionsListener
    {
        public int Calls;

        public void OnRectTransformDimensionsChange()
        {
            Calls++;
            // Re-anchoring from inside the callback changes the size again; that must not call back in.
            var rect = (RectTransform)Transform;
            rect.AnchorMin = new Vector2(0, 0.1f);
        }
    }

    /// <summary>
    /// The anchors and size set up here, the resize and the listener's own re-anchoring must add up
    /// to one call and one event. The second step, with no resize, also shows that the change made
    /// inside the callback is not delivered a frame late.
    /// </summary>
    [Fact]
    public void The_dimension_callback_runs_once_per_change_and_not_from_within_itself()
    {
        var canvas = ScaledCanvas();
        var panel = Element("SafeArea", canvas.Transform);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        var listener = panel.GameObject.AddComponent<SafeAreaLike>();
        var events = 0;
        panel.DimensionsChanged += _ => events++;

        Resize(600, 1000);
        Assert.Equal(1, listener.Calls);
        Assert.Equal(1, events);
        // The anchor written inside the callback has to survive, even though it triggers no
        // further call.
        Assert.Equal(0.1f, panel.AnchorMin.Y);

        _Host.Step();
        Assert.Equal(1, listener.Calls); // no resize, no call
    }

    [Fact]
    public void Moving_the_local_position_moves_the_anchored_position_and_instantiating_under_a_parent_keeps_it()
    {
        var canvas = ScaledCanvas();
        Resize(1080, 1920);
        var panel = Element("Panel", canvas.Transform);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        panel.AnchoredPosition = new Vector2(100, -100);
        panel.LocalPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(105, -100), panel.AnchoredPosition);

        // The template sets its anchored position while it has no parent. Instantiating it under
        // the canvas must keep (0, -60) relative to the top centre anchor, which gives (540, 1860)
        // in a 1080 x 1920 window.
        _Host.World.Templates.Register("Cell", () =>
        {
            var cell = new GameObject("Cell").AddComponent<RectTransform>();
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
            cell.AnchoredPosition = new Vector2(0, -60);
            cell.SizeDelta = new Vector2(300, 120);
            return cell.GameObject;
        });
        var copy = (RectTransform)EngineObject.Instantiate(Templates.Get("Cell"), canvas.Transform).Transform;
        Assert.Equal(new Vector2(0, -60), copy.AnchoredPosition);
        Assert.Equal(new Vector2(540, 1920 - 60), new Vector2(copy.Position.X, copy.Position.Y));
    }

    [Fact]
    public void A_screen_point_maps_into_a_rectangle()
    {
        var canvas = ScaledCanvas();
        Resize(540, 960);
        var button = Element("Button", canvas.Transform);
        button.SizeDelta = new Vector2(200, 100); // 100 x 50 px at the window's centre
        // At scale 0.5, 25 pixels right of the centre become 50 canvas units. The button covers x
        // 220 to 320 and y 455 to 505 in pixels, so (300, 500) is inside and (330, 480) is 10
        // pixels too far right.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(button, new Vector2(270 + 25, 480), null, out var local));
        Assert.Equal(new Vector2(50, 0), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(button, new Vector2(300, 500)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(button, new Vector2(330, 480)));
    }
}
