using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The question before coins unlock a theme or a category.</summary>
public sealed class UIUnlockScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
