using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The offer of the coin store when the coins do not cover a price.</summary>
public sealed class UINotEnoughCoinsScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePop(null, isBack: true);
}
