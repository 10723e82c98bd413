using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>A yes/no question or a notice over the current screen (the general and the generic message).</summary>
public sealed class UIGeneralMessageScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePop(null, isBack: true);
}
