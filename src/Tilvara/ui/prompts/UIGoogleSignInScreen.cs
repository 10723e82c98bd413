using Quenloft.Tilvara.Managers.UI;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>The sign-in offer; closing it only closes it.</summary>
public sealed class UIGoogleSignInScreen : UIScreen
{
    public override void OnClose()
    {
        LogEvent("Google_Sign_In_PopUp_Closed");
        UIManager.Instance.QueuePop(null, isBack: true);
    }
}
