using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The message that a timed game ran out of time.</summary>
public sealed class UILostGameScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePop(null, isBack: true);
}
