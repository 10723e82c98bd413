namespace Quenloft.Tilvara;

/// <summary>Where the player is in the game's screens.</summary>
public enum UIState
{
    MainScreen = 0,
    ChooseLevel = 1,
    ChooseBoard = 2,
    DailyChallenge = 3,
    InGame = 4,
    Pause = 5,
    EndGame = 6,
    Settings = 7,
    Theme = 8,
    DailyGoal = 9,
}
