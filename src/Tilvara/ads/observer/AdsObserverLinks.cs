using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// What the interstitial observer asks of parts of the game that are not in place yet: the remote interstitial
/// rule, the settings record's ad switch and the music's ad mute. One set per engine world; each defaults to
/// the safe answer (no interstitial, ads on, no music to mute) until its owner fills it in.
/// </summary>
internal sealed class AdsObserverLinks
{
    /// <summary>The links of the running world.</summary>
    public static AdsObserverLinks Current => World.Current.State<AdsObserverLinks>();

    /// <summary>The remote rule: the "ads" record, the session count, the total wins and the tick stamp of the last interstitial.</summary>
    public Func<RC_Ads?, int, int, long, bool> CanShowInterstitial = static (_, _, _, _) => false;

    /// <summary>Whether the player has ads turned off in the settings record.</summary>
    public Func<bool> AdsDisabled = static () => false;

    /// <summary>Mutes the music for an ad.</summary>
    public Action OnAdStart = static () => { };

    /// <summary>Gives the music back after an interstitial.</summary>
    public Action OnInstAdFinished = static () => { };
}
