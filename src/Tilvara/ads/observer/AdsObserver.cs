using System.Collections;
using Engine;
using Palvex.Ads;
using Palvex.Analytics;
using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>
/// Turns the store's <see cref="ShowInterstitial"/> into an interstitial between games: asks the remote rule,
/// mutes the music, shows the ad, waits for it to close, counts it, remembers when it ended and then lets the
/// game go on through the action's completion callback, which runs exactly once whatever happens.
/// </summary>
/// <remarks>
/// A start while an interstitial is showing gets its callback at once rather than waiting for a show of its
/// own. A show the ads manager does not start (refused, or vetoed before it opened) is not counted, reported or
/// taken as the last interstitial.
/// </remarks>
public sealed class AdsObserver : GameStoreObserver
{
    /// <summary>The named routine of one show.</summary>
    public const string ShowRoutine = "show";

    /// <summary>How long before the start of a run the "last interstitial" is taken to be: 200 s, in ticks.</summary>
    internal const long FirstRunGapTicks = 2_000_000_000;

    // Despite its name, a moment (local ticks) when the last interstitial shown through this observer ended.
    private long _TimeSinceLastInterstitial;

    /// <summary>The moment (local ticks) the last interstitial ended; 200 s before the start of the run at first.</summary>
    public long LastInterstitialTicks => _TimeSinceLastInterstitial;

    protected override void Start()
    {
        _TimeSinceLastInterstitial = Clock.Now.Ticks - FirstRunGapTicks;
        base.Start();
        if (_Store is null)
            Log.Warning("[AdsHandler] No game store to observe; interstitials are not offered.");
    }

    public override void Refresh(IFluxEvent? fluxEvent)
    {
        if (fluxEvent is not ShowInterstitial action)
            return;
        Action? onComplete = action.OnComplete;
        if (AdsManager.Instance is not { } ads)
        {
            onComplete?.Invoke();
            return;
        }
        if (!RC_Ads_Ext.CanShowInterstitial(RemoteConfig.Ads, Players.Sessions, Players.TotalWins, _TimeSinceLastInterstitial))
        {
            onComplete?.Invoke();
            return;
        }
        if (Routines.IsRunning(ShowRoutine))
        {
            // The game waits for this callback; it must not wait for a show that belongs to another start.
            onComplete?.Invoke();
            return;
        }
        Routines.Start(ShowRoutine, Show(ads, onComplete));
    }

    private IEnumerator Show(AdsManager ads, Action? onComplete)
    {
        AudioPlayer.Instance.OnAdStart();
        if (GameStore.InstanceExists && GameStore.Instance!.ConfigData is { AdsDisabled: true })
        {
            Log.Info("[AdsHandler] Ads are disable");
            AudioPlayer.Instance.OnInstAdFinished();
            onComplete?.Invoke();
            yield break;
        }
        if (!ads.HasInterstitial())
        {
            Log.Info("[AdsHandler] I dont have an interstitial to show so let the player plays anyway");
            AudioPlayer.Instance.OnInstAdFinished();
            onComplete?.Invoke();
            yield break;
        }
        if (!ads.ShowInterstitial())
        {
            Log.Info("[AdsHandler] The interstitial did not open; the player plays on");
            AudioPlayer.Instance.OnInstAdFinished();
            onComplete?.Invoke();
            yield break;
        }
        if (InterstitialManager.HasInstance)
            InterstitialManager.Instance.IncreaseCounter();
        AnalyticsManager.Instance.LogShowInterstitial();
        if (UserManager.HasInstance && UserManager.Instance.UserData is not null)
            UserManager.Instance.SetShouldSeeAdMessage();

        yield return null;
        while (!ads.IsDestroyed && ads.GetInterstitialState() == InterstitialState.Showing)
            yield return null;

        AudioPlayer.Instance.OnInstAdFinished();
        _TimeSinceLastInterstitial = Clock.Now.Ticks;
        onComplete?.Invoke();
    }
}
