using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The offer of the coin store when the coins do not cover a price; the store takes the asking screen's place.</summary>
public sealed class UINotEnoughCoinsScreenContent : AUIWindowContent
{
    /// <summary>Goes to the store: closes the message and the screen below, and opens the store in its place.</summary>
    public void AnswerYes()
    {
        var manager = UIManager.Instance;
        manager.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
        manager.QueuePop(null, isBack: false);
        manager.QueuePush(ScreenIDs.StoreScreen, null, "StoreScreen");
    }

    public void AnswerNo() => UIManager.Instance.QueuePopNavigation(null, isBack: false, isFromCompetitive: false);
}
