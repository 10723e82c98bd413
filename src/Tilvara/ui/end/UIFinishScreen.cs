namespace Quenloft.Tilvara.UI;

/// <summary>The end-of-game screen of a solved classic or big-tiles game; focus changes do not reach its content.</summary>
public sealed class UIFinishScreen : UIScreen
{
    public override void OnFocus()
    {
    }

    public override void OnFocusLost()
    {
    }

    public override void OnClose()
    {
    }
}
