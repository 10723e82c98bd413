using Palvex.Ads;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>An ads manager whose interstitial a test scripts: whether one is ready, whether a show starts, when it closes.</summary>
internal sealed class ScriptedAdsManager : AdsManager
{
    /// <summary>An interstitial is loaded.</summary>
    public bool Ready;

    /// <summary>A show that is asked for starts (else the SDK refuses or a wrapper vetoes it).</summary>
    public bool StartsShow = true;

    /// <summary>A show that starts leaves the state <see cref="InterstitialState.Showing"/> (else the ad fails to open).</summary>
    public bool Opens = true;

    public InterstitialState State;

    public int ShowRequests;

    public override bool HasInterstitial() => Ready;

    public override bool ShowInterstitial()
    {
        ShowRequests++;
        if (!Ready || !StartsShow)
            return false;
        Ready = false;
        State = Opens ? InterstitialState.Showing : InterstitialState.ShowFailed;
        return true;
    }

    public override InterstitialState GetInterstitialState() => State;

    /// <summary>The player closes the ad.</summary>
    public void Close() => State = InterstitialState.None;
}
