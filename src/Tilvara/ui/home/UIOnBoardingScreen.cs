using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The screen behind which the tutorial board runs.</summary>
public sealed class UIOnBoardingScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
