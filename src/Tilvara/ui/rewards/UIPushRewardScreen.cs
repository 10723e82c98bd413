namespace Quenloft.Tilvara.UI;

/// <summary>The reward pop-up: it closes only by collecting.</summary>
public sealed class UIPushRewardScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
