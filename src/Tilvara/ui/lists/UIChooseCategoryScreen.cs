namespace Quenloft.Tilvara.UI;

/// <summary>The list of one mode's categories.</summary>
public sealed class UIChooseCategoryScreen : UIScreen
{
    public override void OnClose()
    {
    }
}
