namespace Quenloft.Tilvara.UI;

/// <summary>The calendar of daily challenges; its back button closes it.</summary>
public sealed class UIMonthlyChallenge : UIScreen
{
    public override void OnClose()
    {
    }
}
