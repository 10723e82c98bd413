using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The pause menu over the game.</summary>
public sealed class UIGamePausedScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
