using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The offer of more hints or shuffles when none is left.</summary>
public sealed class UINoMoreHelpsScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
