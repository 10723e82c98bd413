using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara;

/// <summary>When banners and interstitials may be shown.</summary>
public static class RC_Ads_Ext
{
    /// <summary>Banners from the remote session and win counts on, unless the player has ads off.</summary>
    public static bool CanShowBanner(this RC_Ads? ads, int session, int totalGames)
    {
        if (ads?.availability?.banners?.availability_conditions is null)
            ads = RC_Ads.GetDefault();
        if (AdsDisabledInSettings())
            return false;
        RC_AvailabilityConditions conditions = ads.availability.banners.availability_conditions;
        return session >= conditions.session && totalGames >= conditions.games_played;
    }

    /// <summary>
    /// Interstitials by the session and win thresholds, the time since the last one (a tick stamp), the win
    /// interval and the first-game rule; an installation's campaign may override the thresholds. From two wins
    /// before the threshold on, the ads manager is told it may start loading interstitials, whatever the answer.
    /// </summary>
    public static bool CanShowInterstitial(this RC_Ads? ads, int session, int totalGames, long timeSinceLastInters)
    {
        double elapsed = (Clock.Now.Ticks - timeSinceLastInters) / (double)TimeSpan.TicksPerSecond;
        if (ads?.availability?.interstitials?.availability_conditions is null || ads.availability.interstitials.interval == 0)
            ads = RC_Ads.GetDefault();
        if (AdsDisabledInSettings())
            return false;
        RC_Interstitials interstitials = ads.availability.interstitials;
        int wins = interstitials.availability_conditions.games_played;
        int time = interstitials.time;
        bool afterFirst = interstitials.show_after_first;
        if (RemoteConfig.HasInstance)
        {
            RemoteConfig remote = RemoteConfig.Instance;
            string campaign = remote.AdjustCampaign;
            if (!string.IsNullOrEmpty(campaign))
            {
                if (RemoteConfig.AdjustCampaigns?.campaign is null)
                    remote.GetAdjustCampaignDefaults();
                string name = campaign.Trim();
                foreach (Campaign entry in RemoteConfig.AdjustCampaigns?.campaign ?? new List<Campaign>())
                {
                    if (entry is not null && string.Equals(entry.name, name, StringComparison.Ordinal))
                    {
                        afterFirst = entry.show_after_first_game;
                        time = entry.time;
                        wins = entry.wins;
                    }
                }
            }
            if (totalGames >= wins - 2 && AdsManager.Instance is { } manager)
                manager._CanUpdateInterstitial = true;
        }
        if (session < interstitials.availability_conditions.session || totalGames < wins || elapsed < time)
            return false;
        if (interstitials.interval != -1 && totalGames % interstitials.interval != 0)
            return false;
        if (afterFirst)
            return StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is { SessionWins: > 0 };
        return true;
    }

    internal static bool AdsDisabledInSettings() =>
        GameStore.InstanceExists && GameStore.Instance!.ConfigData is { AdsDisabled: true };
}
