namespace Quenloft.Tilvara.UI;

/// <summary>The grid of one category's levels.</summary>
public sealed class UIChooseBoardScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
