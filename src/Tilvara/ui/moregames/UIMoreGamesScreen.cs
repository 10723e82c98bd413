namespace Quenloft.Tilvara.UI;

/// <summary>The list of the maker's other games; its back button closes it.</summary>
public sealed class UIMoreGamesScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
