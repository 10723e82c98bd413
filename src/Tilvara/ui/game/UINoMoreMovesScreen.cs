using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The offer when no open pair is left.</summary>
public sealed class UINoMoreMovesScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
