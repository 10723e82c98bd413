/*
 * Closes the daily goals by queueing a navigation pop on UIManager.
 */
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The daily goals.</summary>
public sealed class UIDailyGoalScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
