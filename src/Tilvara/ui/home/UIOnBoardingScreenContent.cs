using Palvex.Analytics;

namespace Quenloft.Tilvara.UI;

/// <summary>The screen behind which the tutorial board runs; the board itself plays the tutorial.</summary>
public sealed class UIOnBoardingScreenContent : AUIWindowContent
{
    public override void OnPush(UIScreen.Data? data) => AnalyticsManager.LogScreen("onboarding");
}
