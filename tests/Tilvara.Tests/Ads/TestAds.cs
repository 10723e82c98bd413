using Engine;
using Palvex.Ads;
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>
/// The ads network, its creatives and the consent form of a test world, under the test's control: every unit
/// fills after <see cref="Latency"/> unless the script says otherwise, and the player's part (closing a card,
/// answering the form) is played by the test.
/// </summary>
internal sealed class TestAds
{
    public const float Latency = 0.1f;

    public AdNetworkScript Script { get; } = new() { Default = new AdUnitScript { LatencySeconds = Latency, RewardSeconds = 0 } };

    public HeadlessAdPresenter Presenter { get; } = new();

    public HeadlessConsentForm ConsentForm { get; } = new();

    public StandInAdNetwork Network { get; }

    public LocalConsentInformation Consent { get; }

    public bool ConsentRequired;

    /// <summary>Installs the stand-ins into the current world; call inside the world.</summary>
    public TestAds()
    {
        SdkServices sdk = SdkServices.Current;
        Network = new StandInAdNetwork(Script, () => Presenter);
        sdk.AdNetwork = Network;
        sdk.AdPresenter = Presenter;
        sdk.ConsentForm = ConsentForm;
        Consent = new LocalConsentInformation(sdk.Preferences, () => ConsentRequired, () => ConsentForm);
        sdk.Consent = Consent;
    }

    /// <summary>The script of one unit, made on first use from the default.</summary>
    public AdUnitScript Unit(string code)
    {
        if (!Script.Units.TryGetValue(code, out AdUnitScript? unit))
            Script.Units[code] = unit = new AdUnitScript { LatencySeconds = Latency, RewardSeconds = 0 };
        return unit;
    }

    /// <summary>The unit ids loaded so far for <paramref name="format"/>, in order.</summary>
    public List<string> Loads(AdFormat format) => Network.Loads.Where(l => l.Format == format).Select(l => l.UnitId).ToList();

    /// <summary>A new ads manager started as start-up starts it, with every format's updates on unless told otherwise.</summary>
    public static AdsManager StartManager(AdCascade? cascade = null, bool consentEnabled = false, int consentInterval = 0,
        bool banner = true, bool interstitial = true, bool rewarded = true, bool appOpen = true, bool adFree = false)
    {
        AdsManager ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.Initialize(cascade ?? AdUnitTables.Fallback(), consentEnabled, consentInterval, (int)AdsManager.MEDIATOR.ADMOB, 300,
            banner, interstitial, rewarded, appOpen, adFree);
        return ads;
    }
}
