/*
 * Drives PlaceholderAdPresenter in a headless world and checks what it puts on the screen. A test
 * asks for a card or a strip, steps frames so the scene can react, then looks objects up by name
 * or counts the close callback. Reads go through Run, which brings a value out of the world.
 */
using Engine;
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The placeholder creatives on the screen: the banner strip, the full-screen card and its close button.</summary>
public sealed class PlaceholderTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly PlaceholderAdPresenter _Presenter = new();

    public void Dispose() => _Host.Dispose();

    private GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>
    /// The host's Run is given an action with no result, so the value leaves through a captured
    /// local.
    /// </summary>
    private T Run<T>(Func<T> function)
    {
        T result = default!;
        _Host.Run(() => result = function());
        return result;
    }

    /// <summary>
    /// The key is held for one frame and then released, so a later press starts from a clean state.
    /// </summary>
    private void PressBack()
    {
        _Host.Run(() => _Host.World.State<InputState>().BeginFrame([Key.Escape], 0f, ""));
        _Host.Step(1);
        _Host.Run(() => _Host.World.State<InputState>().BeginFrame(Array.Empty<Key>(), 0f, ""));
    }

    [Fact]
    public void A_rewarded_card_can_be_closed_only_once_its_countdown_has_run_out_and_closes_once()
    {
        int closes = 0;
        _Host.Run(() => _Presenter.ShowFullScreen(AdFormat.Rewarded, 2f, () => closes++));
        _Host.Step(1);
        Assert.True(Run(() => PlaceholderCanvas.CoversScreens));
        Assert.Null(Run(() => Find("Close")));
        PressBack();
        Assert.Equal(0, closes);

        // 2.1 seconds is just over the 2 second countdown, which leaves room for frame rounding.
        _Host.StepSeconds(2.1f);
        Button close = Run(() => Find("Close")!.GetComponent<Button>()!);
        // Both clicks come within one call, before a frame can remove the button, so the card
        // itself must ignore the second.
        _Host.Run(() => { close.OnClick.Invoke(); close.OnClick.Invoke(); });
        _Host.Step(1);

        Assert.Equal(1, closes);
        Assert.False(Run(() => PlaceholderCanvas.CoversScreens));
    }

    [Fact]
    public void The_back_key_closes_an_interstitial_card()
    {
        int closes = 0;
        _Host.Run(() => _Presenter.ShowFullScreen(AdFormat.Interstitial, 0f, () => closes++));
        _Host.Step(1);
        PressBack();
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_banner_strip_is_a_phone_banner_high_at_its_edge_and_goes_when_hidden()
    {
        float height = Run(() => _Presenter.ShowBanner(BannerPosition.Bottom));
        Assert.Equal(PlaceholderAdPresenter.BannerHeightPixels(Run(() => Screen.Width)), height);
        Assert.NotNull(Run(() => Find("PlaceholderBanner")));
        _Host.Run(_Presenter.HideBanner);
        _Host.Step(1);
        Assert.Null(Run(() => Find("PlaceholderBanner")));
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(400, 1400)]
    public void The_banner_strip_keeps_the_pixels_the_screens_keep_free_when_the_window_is_resized(int width, int height)
    {
        float pixels = Run(() => _Presenter.ShowBanner(BannerPosition.Bottom));
        _Host.Step(1);
        _Host.Run(() => (_Host.World.State<ScreenState>().Width, _Host.World.State<ScreenState>().Height) = (width, height));
        _Host.Step(2);
        // SizeDelta is in canvas units, so it is multiplied by the canvas scale to compare with
        // the pixels ShowBanner returned before the resize.
        float drawn = Run(() => ((RectTransform)Find("PlaceholderBanner")!.Transform).SizeDelta.Y * PlaceholderCanvas.Scale);
        Assert.Equal(pixels, drawn, 0.5f);
    }
}
