using System.Collections;
using System.Text;
using Engine;
using Palvex.Ads;

namespace Quenloft.Tilvara.Managers.UI;

public sealed partial class UIManager
{
    /// <summary>Asks for the bottom banner once the ads manager and the statistics are up, when the remote rule allows it for this player.</summary>
    public IEnumerator WaitForAdsManager()
    {
        Log.Error("Calling this");
        yield return Wait.Until(() => AdsManager.Instance is not null && StatisticsTracker.HasInstance && StatisticsTracker.Instance.StatsData is not null);
        var won = StatisticsTracker.Instance.StatsData!.GamesWon;
        var ads = AdsManager.Instance!;
        Log.Error($"Banner state {ads.GetBannerState()}");
        var sessions = UserManager.HasInstance && UserManager.Instance.UserData is not null ? UserManager.Instance.Sessions : 0;
        if (ads.GetBannerState() != BannerState.Showing && RemoteConfig.Ads.CanShowBanner(sessions, won))
            ads.RequestBanner(false);
    }

    /// <summary>A listing of the live screens, the one in front first.</summary>
    public string DebugPrintStack(string? message = null) =>
        Listing(message, "[UIManager Screen Stack]", _Stack.Select(s => s.Id.Name));

    /// <summary>A listing of the pending records.</summary>
    public string DebugPrintQueue(string? message = null) =>
        Listing(message, "[UIManager Screen Queue]", _Queue.Select(r => r.ToString() ?? ""));

    /// <summary>A listing of the cached screens' template names.</summary>
    public string DebugPrintCache(string? message = null) =>
        Listing(message, "[UIManager Screen Cache]", _Cache.Keys);

    private static string Listing(string? message, string heading, IEnumerable<string> lines)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(message))
            text.AppendLine(message);
        text.AppendLine(heading);
        foreach (var line in lines)
            text.AppendLine(line);
        return text.ToString();
    }
}
