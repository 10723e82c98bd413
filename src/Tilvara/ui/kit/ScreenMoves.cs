using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>Where the screens' back and store buttons lead.</summary>
internal static class ScreenMoves
{
    /// <summary>Back to the screen this one was opened from; the back button is logged unless <paramref name="log"/> is false.</summary>
    public static void Back(bool isFromCompetitive = false, bool log = true)
    {
        ClickSound.Play();
        UIManager.Instance.QueuePopNavigation(null, isBack: false, isFromCompetitive: isFromCompetitive);
        if (log)
            Instance.LogButtonClick(BUTTON.BACK);
    }

    /// <summary>This screen gives way to the coin store; the store button is logged unless <paramref name="log"/> is false.</summary>
    public static void OpenStore(bool log = true)
    {
        ClickSound.Play();
        UIManager.Instance.QueuePop(null, isBack: false);
        UIManager.Instance.QueuePush(ScreenIDs.StoreScreen, null, "StoreScreen");
        if (log)
            Instance.LogButtonClick(BUTTON.STORE);
    }

    /// <summary>A pop-up over the game closes and the game screen gives way to the coin store.</summary>
    public static void OpenStoreOverGame()
    {
        var manager = UIManager.Instance;
        manager.QueuePop(null, isBack: true);
        manager.QueuePop(null, isBack: false);
        manager.QueuePush(ScreenIDs.StoreScreen, null, "StoreScreen");
    }
}
