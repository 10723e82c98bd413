/*
 * Closes the daily gift by queueing a navigation pop on UIManager.
 */
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The daily gift.</summary>
public sealed class UiDailyGiftScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
