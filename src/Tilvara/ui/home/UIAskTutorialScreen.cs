using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The question whether to play the tutorial before a mode is first opened.</summary>
public sealed class UIAskTutorialScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
