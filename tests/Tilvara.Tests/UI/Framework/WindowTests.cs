/*
 * Checks when a UIWindow plays its intro and outro, depending on the low-quality probe and
 * ForceAnimation, and how the end of its animation relates to the manager's pop. The first two
 * tests push a framed screen through the manager; the last drives a window directly, without a
 * screen.
 */
using Engine;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Framework;

public sealed class WindowTests
{
    /// <summary>
    /// Returns with the screen already pushed, so the intro decision has been made. The caller owns
    /// the fixture and must dispose it.
    /// </summary>
    private static (ScreenFixture, UIWindow) WithWindow(bool forceAnimation)
    {
        var f = new ScreenFixture();
        // Set before the push, because the window decides on its intro while being pushed.
        f.Host.World.State<WindowQuality>().LowQualityProbe = () => true;
        Templates.Register("Framed", () =>
        {
            var go = new GameObject("Framed");
            var screen = go.AddComponent<RecordingScreen>();
            screen.Events = f.Events;
            var root = new GameObject("Root");
            root.Transform.SetParent(go.Transform);
            var window = go.AddComponent<UIWindow>();
            window._Root = root;
            window.ForceAnimation = forceAnimation;
            screen._Window = window;
            return go;
        });
        f.Manager.QueuePush(new UIScreen.ID("Framed"));
        return (f, f.Top.GetComponent<UIWindow>()!);
    }

    [Fact]
    public void At_low_quality_without_forcing_a_window_shows_without_intro_and_its_pop_ends_next_frame()
    {
        var (f, window) = WithWindow(forceAnimation: false);
        using var _ = f;
        Assert.True(window.Root!.ActiveSelf);
        Assert.Equal(0, window.IntroCount);

        f.Manager.QueuePop();
        Assert.False(window.Root.ActiveSelf);
        // With no outro to wait for, a single frame ends the pop instead of the usual 0.5 s.
        f.Host.Step();
        Assert.Empty(f.Manager.Stack);
        Assert.Equal(Quenloft.Tilvara.Managers.UI.UIManager.State.Ready, f.Manager.States);
    }

    [Fact]
    public void A_forced_window_animates_at_low_quality_and_hides_after_its_delay()
    {
        var (f, window) = WithWindow(forceAnimation: true);
        using var _ = f;
        Assert.Equal(1, window.IntroCount);
        f.Manager.QueuePop();
        Assert.Equal(1, window.OutroCount);
        Assert.True(window.Root!.ActiveSelf);
        f.Host.StepSeconds(window._HideDelay + 0.02f);
        Assert.False(window.Root.ActiveSelf);
        Assert.Equal(Quenloft.Tilvara.Managers.UI.UIManager.State.Pop, f.Manager.States); // the pop lasts the pop delay
        // The two steps add up to the hide delay plus 0.32 s, which must pass 0.5 s for Ready,
        // while the first alone must stay below it.
        f.Host.StepSeconds(0.3f);
        Assert.Equal(Quenloft.Tilvara.Managers.UI.UIManager.State.Ready, f.Manager.States);
    }

    [Fact]
    public void After_an_outro_the_next_push_plays_the_intro_even_at_low_quality()
    {
        var f = new ScreenFixture();
        using var _ = f;
        var go = new GameObject("Window");
        var window = go.AddComponent<UIWindow>();
        window.ForceAnimation = false;
        window.OnSetup(() => { });
        // The outro leaves the window needing an intro to be shown again, so the next push plays
        // one despite low quality. That push settles the debt, and the following one leaves the
        // count at 1.
        window.OnPop();                          // high quality: the outro plays
        f.Host.World.State<WindowQuality>().LowQualityProbe = () => true;
        window.OnPush(null);
        Assert.Equal(1, window.IntroCount);
        window.OnPush(null);
        Assert.Equal(1, window.IntroCount);
    }
}
