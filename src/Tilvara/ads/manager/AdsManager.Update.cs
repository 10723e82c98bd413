using System.Collections;
using Engine;

namespace Palvex.Ads;

public partial class AdsManager
{
    /// <summary>Every 0.25 s: the enabled format updates (interstitial, rewarded, banner, app-open), then a waiting cascade.</summary>
    private IEnumerator OnUpdate()
    {
        ApplyNewCascade();
        yield return Wait.Seconds(UpdateInterval);
        while (true)
        {
            if (_CanUpdateInterstitial)
                UpdateInterstitial();
            if (_CanUpdateRewarded)
                UpdateRewarded();
            if (_CanUpdateBanner)
                UpdateBanner();
            if (_CanUpdateOpenAppAd)
                UpdateAppOpenAd();
            ApplyNewCascade();
            yield return Wait.Seconds(UpdateInterval);
        }
    }

    private void ApplyNewCascade()
    {
        if (!_CascadeUpdated)
            return;
        _CascadeUpdated = false;
        InitializeCascade();
    }

    private void UpdateInterstitial()
    {
        InterstitialState state = Interstitial.State;
        long elapsed = AdTime.Since(Interstitial.LastRequestTime);
        bool due = state is InterstitialState.None or InterstitialState.RequestFailed or InterstitialState.ShowFailed or InterstitialState.Failed
            ? elapsed >= _IntRequestDelayTicks
            : state == InterstitialState.Ready && elapsed > _MaxAdLifetime;
        if (due)
            StartRoutine(GetInterstitial());
        _PrevIntState = state;
    }

    private void UpdateRewarded()
    {
        RewardedState state = Rewarded.State;
        if (state != _PrevRewardedState)
        {
            _PrevRewardedState = state;
            if (state is RewardedState.Showing or RewardedState.Rewarded && Rewarded.HasRewarded)
            {
                _OnRewardCallback?.Invoke();
                Rewarded.OnRewardClaimed();
                state = Rewarded.State;
            }
            else if (state == RewardedState.Canceled)
            {
                _OnCancelCallback?.Invoke();
            }
        }
        long elapsed = AdTime.Since(Rewarded.LastRequestTime);
        if (state is RewardedState.None or RewardedState.RequestFailed or RewardedState.ShowFailed or RewardedState.Canceled or RewardedState.Failed)
        {
            if (elapsed >= _RewardRequestDelayTicks)
                StartRoutine(GetRewarded());
        }
        else if (state == RewardedState.Ready && elapsed > _MaxAdLifetime)
        {
            Log.Info("[AdsManager] Rewarded Expired");
            StartRoutine(GetRewarded());
        }
    }

    private void UpdateAppOpenAd()
    {
        AppOpenAdState state = AppOpenAdvert.State;
        _PrevAppOpenAdState = state;
        if (state is AppOpenAdState.RequestFailed or AppOpenAdState.ShowFailed or AppOpenAdState.Failed)
        {
            _CanUpdateOpenAppAd = false;
            return;
        }
        long elapsed = AdTime.Since(AppOpenAdvert.LastRequestTime);
        if ((state == AppOpenAdState.None && elapsed >= _AppOpenRequestDelayTicks)
            || (state == AppOpenAdState.Ready && Clock.Now >= AppOpenAdvert.ExpireTime))
            StartRoutine(GetAppOpenAds());
    }

    // A walk moves on to the next unit only when the current one failed to load: an ad that filled and was shown
    // (or dropped) in the very frame it filled is not taken for a failure, which would load over the ad on screen.
    private IEnumerator GetInterstitial()
    {
        List<string> units = _InterstitialCascade;
        for (int i = 0; ; i++)
        {
            if (i >= units.Count)
            {
                Interstitial.OnCascadeFailed();
                yield break;
            }
            _Interstitials[units[i]].Request();
            yield return Wait.Until(() => Interstitial.State != InterstitialState.Requesting);
            if (Interstitial.State != InterstitialState.RequestFailed)
                yield break;
        }
    }

    private IEnumerator GetRewarded()
    {
        List<string> units = _RewardedCascade;
        for (int i = 0; ; i++)
        {
            if (i >= units.Count)
            {
                Rewarded.OnCascadeFailed();
                yield break;
            }
            _Rewardeds[units[i]].Request();
            yield return Wait.Until(() => Rewarded.State != RewardedState.Requesting);
            if (Rewarded.State != RewardedState.RequestFailed)
                yield break;
        }
    }

    private IEnumerator GetAppOpenAds()
    {
        List<string> units = _AppOpenAdCascade;
        for (int i = 0; ; i++)
        {
            if (i >= units.Count)
            {
                AppOpenAdvert.OnCascadeFailed();
                yield break;
            }
            _AppOpenAds[units[i]].Request();
            yield return Wait.Until(() => AppOpenAdvert.State != AppOpenAdState.Requesting);
            if (AppOpenAdvert.State != AppOpenAdState.RequestFailed)
                yield break;
        }
    }
}
