namespace Quenloft.Tilvara.UI;

/// <summary>The screen ids; each id's name is also its default template name.</summary>
public static class ScreenIDs
{
    public static readonly UIScreen.ID HomeScreen = new(Constants.Screens.HomeScreen);
    public static readonly UIScreen.ID GameScreen = new(Constants.Screens.GameScreen);
    public static readonly UIScreen.ID TutorialScreen = new(Constants.Screens.TutorialScreen);
    public static readonly UIScreen.ID AppRater = new(Constants.Screens.AppRater);
}
