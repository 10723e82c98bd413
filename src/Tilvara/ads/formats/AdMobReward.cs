using System.Globalization;
using Engine;
using Palvex.Analytics;
using Sdk;

namespace Palvex.Ads;

/// <summary>A rewarded unit of the ads network.</summary>
public sealed class AdMobReward : Rewarded
{
    public const string NetworkKey = "rewarded_network";

    private sealed class Shared
    {
        public IFullScreenAd? Ad;
    }

    private static Shared S => World.Current.State<Shared>();

    public override void Request()
    {
        base.Request();
        SdkServices.Current.AdNetwork.LoadFullScreen(AdFormat.Rewarded, _Code, new AdRequest(), OnAnswer);
    }

    private void OnAnswer(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            ErrorCode = error?.Code.ToString(CultureInfo.InvariantCulture) ?? "Error null";
            ErrorMessage = error?.Message ?? "Error null";
            OnFailedToLoad();
            return;
        }
        S.Ad = ad;
        ad.Closed += OnClosed;
        ad.ShowFailed += _ => OnFailedToShow();
        ad.Opened += () => AnalyticsManager.SetCustomKey(NetworkKey, ad.ResponseInfo?.MediationAdapterClassName ?? "");
        ad.Paid += value => OnPaidEvent(AdTime.PaidData(value, _Code, ad.ResponseInfo));
        OnLoaded();
    }

    public override void ShowRewarded()
    {
        if (S.Ad is not { } ad || !ad.CanShow())
            return;
        base.ShowRewarded();
        ad.Show(OnRewarded);
    }
}
