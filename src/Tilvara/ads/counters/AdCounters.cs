namespace Quenloft.Tilvara;

/// <summary>The six ad totals of a tracked player, as the score report sends them.</summary>
public sealed record AdCounters(int BannerCount, long BannerValue, int InterstitialCount, long InterstitialValue, int RewardedCount, long RewardedValue)
{
    /// <summary>The totals of the counters in place (0 for one that is missing), or null when this player's totals are not sent.</summary>
    public static AdCounters? ForScoreReport()
    {
        if (!BannersManager.HasInstance || !BannersManager.Instance.ShouldSendLTV())
            return null;
        BannersManager banners = BannersManager.Instance;
        InterstitialManager? interstitials = InterstitialManager.HasInstance ? InterstitialManager.Instance : null;
        RewardedManager? rewarded = RewardedManager.HasInstance ? RewardedManager.Instance : null;
        return new AdCounters(
            banners.Count, banners.Value,
            interstitials?.Count ?? 0, interstitials?.Value ?? 0,
            rewarded?.Count ?? 0, rewarded?.Value ?? 0);
    }

    /// <summary>Whether this run is the first after installation (the user record counts one start).</summary>
    internal static bool IsFirstSession => UserManager.HasInstance && UserManager.Instance.IsNewUser;
}
