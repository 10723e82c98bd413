using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>The display over the running board. The game pauses while another screen covers it and resumes when it is in front again.</summary>
public sealed class UIGameScreen : UIScreen
{
    public override void OnFocus() => Dispatcher.Dispatch(new GamePaused { IsPaused = false });

    public override void OnFocusLost() => Dispatcher.Dispatch(new GamePaused { IsPaused = true });

    public override void OnClose() => UIManager.Instance.QueuePopNavigation(null, isBack: true);
}
