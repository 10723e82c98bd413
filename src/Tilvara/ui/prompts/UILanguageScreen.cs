namespace Quenloft.Tilvara.UI;

/// <summary>The language list; its back button closes it.</summary>
public sealed class UILanguageScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
