using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The rating screen; closing it counts as one star.</summary>
public sealed class UIAppRaterScreen : UIScreen
{
    public override void OnClose()
    {
        if (UserManager.HasInstance)
            UserManager.Instance.SetRateStars(1);
        Instance.LogAppRater(APPRATER.CLOSED, 0);
        UIManager.Instance.QueuePopNavigation(null, false, false);
    }
}
