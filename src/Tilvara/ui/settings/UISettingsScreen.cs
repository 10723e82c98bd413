namespace Quenloft.Tilvara.UI;

/// <summary>The settings screen; its back button closes it.</summary>
public sealed class UISettingsScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
