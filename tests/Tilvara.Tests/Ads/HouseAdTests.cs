/*
 * Checks how house ads are drawn, tapped and validated inside a headless engine world. Links
 * builds a list of numbered links, which the tests hand to a banner view, an interstitial view or
 * the list's own check. Engine work goes through _Host.Run, and its results are carried out in
 * captured locals for the asserts.
 */
using Engine;
using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The house ads: which links are drawn, the order of close and click, and the list's check.</summary>
public sealed class HouseAdTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly List<string> _Opened = new();

    /// <summary>
    /// Store pages land in _Opened instead of a browser, so a test can check which address a tap
    /// asked for.
    /// </summary>
    public HouseAdTests() => _Host.Run(() => PalvexSettings.Current.OpenUrl = _Opened.Add);

    public void Dispose() => _Host.Dispose();

    private static LocalAdInfo Links(int count) => new()
    {
        Source = AdSource.Local,
        AdLinks = Enumerable.Range(0, count)
            .Select(i => new LocalAdLink { Sprite = Sprite.Create(Texture.Placeholder("game" + i, 8, 8)), Name = "game" + i, AppleLink = "https://a/" + i, GoogleLink = "https://g/" + i })
            .ToList(),
    };

    [Fact]
    public void The_banner_draws_from_every_link_of_the_list_the_last_one_included()
    {
        LocalAdInfo info = Links(3);
        var shown = new HashSet<string>();
        _Host.Run(() =>
        {
            var banner = new GameObject("Banner").AddComponent<LocalBannerView>();
            banner.Initialize();
            // If a show picks evenly among three links, 60 shows miss one of them with a chance of
            // about 3 * (2/3)^60, below one in a billion.
            for (int i = 0; i < 60; i++)
            {
                banner.Show(info, null, null);
                shown.Add(banner.Link!.Name);
            }
        });
        Assert.Equal(new[] { "game0", "game1", "game2" }, shown.Order());
    }

    [Fact]
    public void Tapping_the_interstitial_closes_it_first_then_reports_the_click_and_opens_the_store_page()
    {
        var order = new List<string>();
        var clicked = new OnAdClickedEvent();
        clicked.AddListener(name => order.Add("click " + name));
        _Host.Run(() =>
        {
            var view = new GameObject("Interstitial").AddComponent<LocalInterstitialView>();
            view.Initialize();
            view.Show(Links(1), () => order.Add("close"), clicked, null);
            view.OnAdClicked();
            Assert.False(view.GameObject.ActiveSelf);
        });
        // Both callbacks write to the same list, so this checks their order as well as that each
        // ran once.
        Assert.Equal(new[] { "close", "click game0" }, order);
        Assert.Equal(new[] { "https://g/0" }, _Opened);
    }

    [Fact]
    public void A_list_whose_second_link_lacks_its_store_page_is_not_valid()
    {
        LocalAdInfo info = Links(2);
        // Only the second link is spoiled, so a check that stopped after the first would wrongly
        // pass.
        info.AdLinks[1].GoogleLink = "";
        bool[] valid = new bool[3];
        _Host.Run(() => valid = new[] { info.IsValid(), Links(1).IsValid(), new LocalAdInfo().IsValid() });
        Assert.Equal(new[] { false, true, false }, valid);
        Assert.True(_Host.LogCapture.Contains("[LocalAdInfo] Error: Missing Google URL!"));
    }
}
