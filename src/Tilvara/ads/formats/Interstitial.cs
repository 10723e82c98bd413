namespace Palvex.Ads;

/// <summary>
/// Base of the interstitial ad units, whose show is announced first so that a listener may drop the ad.
/// </summary>
public abstract class Interstitial : AdUnit<Interstitial, InterstitialState, InterstitialStateChangeEvent>, IAdFormatStates<InterstitialState>
{
    static InterstitialState IAdFormatStates<InterstitialState>.None => InterstitialState.None;
    static InterstitialState IAdFormatStates<InterstitialState>.Requesting => InterstitialState.Requesting;
    static InterstitialState IAdFormatStates<InterstitialState>.RequestFailed => InterstitialState.RequestFailed;
    static InterstitialState IAdFormatStates<InterstitialState>.Failed => InterstitialState.Failed;
    static long IAdFormatStates<InterstitialState>.NoRequestTime => AdTime.LongAgo;

    private sealed class Shared
    {
        public InterstitialPreShowEvent? OnPreShow;
    }

    private static Shared S => Engine.World.Current.State<Shared>();

    public static InterstitialStateChangeEvent? OnInterstitialStateChange { get => StateChangeEvent; internal set => StateChangeEvent = value; }

    /// <summary>Raised with the unit code at every show attempt; a listener may drop the ad (<see cref="Destroy"/>).</summary>
    public static InterstitialPreShowEvent? OnInterstitialPreShowEvent { get => S.OnPreShow; internal set => S.OnPreShow = value; }

    public virtual void Request() => BeginRequest();

    /// <summary>Starts the show of a ready ad; false, changing nothing, otherwise.</summary>
    public virtual bool ShowInterstitial()
    {
        if (State != InterstitialState.Ready)
            return false;
        SetState(InterstitialState.Showing);
        // Far in the past, so that the next ad is requested as soon as this one has closed.
        LastRequestTime = AdTime.LongAgo;
        return true;
    }

    public virtual void OnLoaded() => SetState(InterstitialState.Ready);

    public virtual void OnClosed() => SetState(InterstitialState.None);

    /// <summary>Asks the current unit to show; false without one.</summary>
    public static bool Show() => Current?.ShowInterstitial() ?? false;

    /// <summary>Drops the loaded ad.</summary>
    public static void Destroy() => SetState(InterstitialState.None);

    public static void OnShowFailed() => SetState(InterstitialState.ShowFailed);
}
