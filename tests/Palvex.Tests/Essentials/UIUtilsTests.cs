/*
 * Checks that UIUtils.SwitchToRect gives the anchored position at which one rectangle's centre
 * lands on another's, even under a different parent. The test lays out two branches below one
 * canvas, moves the flyer to the computed position and compares world centres.
 */
using System.Numerics;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class UIUtilsTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        // Equal anchors make a single anchor point, so SizeDelta is the real size of the
        // rectangle.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Vector2 WorldCentre(RectTransform rect)
    {
        // Corners 0 and 2 are diagonal opposites, so their average is the centre whatever the
        // pivot.
        Vector3[] corners = rect.GetWorldCorners();
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
    }

    [Fact]
    public void The_switched_position_puts_the_target_centre_on_the_source_centre()
    {
        ScreenState screen = _Host.World.State<ScreenState>();
        (screen.Width, screen.Height) = (1080, 1920);
        Transform canvas = new GameObject("Canvas").AddComponent<Canvas>().Transform;
        _Host.Step();

        var panel = Rect("Panel", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-200, 300), new Vector2(600, 400));
        RectTransform coin = Rect("Coin", panel, new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(-150, -40), new Vector2(120, 80));
        var bar = Rect("Bar", canvas, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40, 60), new Vector2(1000, 200));
        // Coin and flyer differ in parent, anchor, pivot and size, so copying the coin's anchored
        // position would not bring the centres together.
        RectTransform flyer = Rect("Flyer", bar, new Vector2(0.25f, 0.5f), new Vector2(1f, 0f), new Vector2(30, -20), new Vector2(90, 90));

        Vector2 position = UIUtils.SwitchToRect(coin, flyer);
        // SwitchToRect only returns the position; the move happens with this assignment.
        flyer.AnchoredPosition = position;

        Vector2 target = WorldCentre(coin), landed = WorldCentre(flyer);
        Assert.Equal(target.X, landed.X, 3);
        Assert.Equal(target.Y, landed.Y, 3);
    }
}
