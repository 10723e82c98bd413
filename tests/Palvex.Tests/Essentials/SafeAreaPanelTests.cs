/*
 * Checks how SafeAreaPanel turns a safe area and a bottom reserve into anchors, first through the
 * static calculation and then through a live component in a headless world. The second test is one
 * running sequence: its steps build on the reserve and anchors left by earlier ones, so their
 * order matters.
 */
using System.Numerics;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class SafeAreaPanelTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    [Theory]
    [InlineData(150f, 198f)]   // the room a size change keeps before any adjustment
    [InlineData(126f, 174f)]   // AdjustScreen(true, 126)
    [InlineData(0f, 48f)]      // AdjustScreen(false, 126)
    public void The_anchors_span_the_safe_area_above_the_bottom_room(float reserve, float bottom)
    {
        // The area starts at y 48 and is 2200 high, so its top is 2248. The reserve raises the
        // lower edge only: 150 + 48 = 198.
        var (min, max) = SafeAreaPanel.Anchors(new RectF(0, 48, 1080, 2200), 1080, 2340, reserve);
        Assert.Equal(new Vector2(0f, bottom / 2340f), min);
        Assert.Equal(new Vector2(1f, 2248f / 2340f), max);
    }

    [Fact]
    public void A_size_change_keeps_the_room_of_the_last_adjustment_and_a_window_without_size_changes_nothing()
    {
        ScreenState screen = _Host.World.State<ScreenState>();
        (screen.Width, screen.Height) = (1000, 2000);
        var host = new GameObject("Panel");
        var rect = host.AddComponent<RectTransform>();
        var panel = host.AddComponent<SafeAreaPanel>();

        rect.SizeDelta = new Vector2(10f, 10f);
        Assert.Equal(new Vector2(0f, 150f / 2000f), rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);

        panel.AdjustScreen(true, 90f);
        Assert.Equal(90f / 2000f, rect.AnchorMin.Y);
        (screen.Width, screen.Height) = (1000, 1000);
        rect.SizeDelta = new Vector2(20f, 20f);              // the window was resized
        Assert.Equal(90f / 1000f, rect.AnchorMin.Y);

        panel.AdjustScreen();
        Assert.Equal(0f, rect.AnchorMin.Y);

        panel.AdjustScreen(true, 90f);
        (screen.Width, screen.Height) = (0, 0);              // minimised
        rect.SizeDelta = new Vector2(30f, 30f);
        panel.AdjustScreen(true, 10f);
        // With no window size, neither the resize nor the adjustment to 10 touches the anchors, so
        // 90 / 1000 still stands.
        Assert.Equal(90f / 1000f, rect.AnchorMin.Y);
    }
}
