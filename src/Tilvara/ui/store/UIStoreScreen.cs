/*
 * Closes the coin store by queueing a navigation pop on UIManager.
 */
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The coin store.</summary>
public sealed class UIStoreScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
