/*
 * Decides turn by turn when each format needs a new load. OnUpdate calls the format methods, which
 * weigh the format's state and the time since its last request against the delays set by
 * Initialize, and start a walk over the cascade when one is due. The rewarded callbacks are also
 * raised here, on an update turn.
 */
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
            // Runs after the format updates, so a new order first counts on the next turn.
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
        // With a 30 s delay, a failed request 29 s old waits and one 30 s old is repeated. A ready
        // ad is replaced only once older than 45 minutes.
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
        // Callbacks run only on a change of state, so a state that lasts many turns raises them
        // once.
        if (state != _PrevRewardedState)
        {
            _PrevRewardedState = state;
            // The test reads as (Showing or Rewarded) and HasRewarded.
            if (state is RewardedState.Showing or RewardedState.Rewarded && Rewarded.HasRewarded)
            {
                _OnRewardCallback?.Invoke();
                Rewarded.OnRewardClaimed();
                // Claiming may change the state, and the load check below must judge the new one.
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
            // A failure switches these updates off instead of retrying; they stay off until the
            // switch is set again.
            _CanUpdateOpenAppAd = false;
            return;
        }
        long elapsed = AdTime.Since(AppOpenAdvert.LastRequestTime);
        // Unlike the other formats, a ready ad here goes by its own ExpireTime.
        if ((state == AppOpenAdState.None && elapsed >= _AppOpenRequestDelayTicks)
            || (state == AppOpenAdState.Ready && Clock.Now >= AppOpenAdvert.ExpireTime))
            StartRoutine(GetAppOpenAds());
    }

    /// <summary>
    /// Units kept only keys present in the map, so the lookup finds each one. Cascade changes
    /// assign new lists, so a walk under way keeps its order.
    /// </summary>
    private IEnumerator GetInterstitial() =>
        Interstitial.Walk(_InterstitialCascade.Select(key => _Interstitials[key]), unit => unit.Request());

    private IEnumerator GetRewarded() =>
        Rewarded.Walk(_RewardedCascade.Select(key => _Rewardeds[key]), unit => unit.Request());

    private IEnumerator GetAppOpenAds() =>
        AppOpenAdvert.Walk(_AppOpenAdCascade.Select(key => _AppOpenAds[key]), unit => unit.Request());
}
