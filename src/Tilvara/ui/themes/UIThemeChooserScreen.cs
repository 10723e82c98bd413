using Quenloft.Tilvara.Managers.UI;

namespace Quenloft.Tilvara.UI;

/// <summary>A theme chooser: the tile themes or the backgrounds.</summary>
public sealed class UIThemeChooserScreen : UIScreen
{
    public override void OnClose() => UIManager.Instance.QueuePopNavigation();
}
