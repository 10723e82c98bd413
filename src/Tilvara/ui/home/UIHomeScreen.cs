namespace Quenloft.Tilvara.UI;

/// <summary>The home screen: the main menu and the root of the navigation history.</summary>
public sealed class UIHomeScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
