using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>A new game has started (emitted by the starters).</summary>
public sealed class NewGame : IFluxEvent
{
    public LevelInfo? BoardInfo;
    public bool ShowInterstitial;
    public DateTime date;
    public bool IsDailyGoal;
    public List<int>? DailyGoalRewards;
}

/// <summary>Start a classic game.</summary>
public sealed class StartClassicGame : IFluxEvent
{
    public string? CategoryName;
    public int LevelIndex = -1;
    public LevelInfo? BoardInfo;
    public bool IsRestart;
    public bool HasSeenAd;
    public bool FromTutorial;
}

/// <summary>Start a competitive game.</summary>
public sealed class StartCompetitiveGame : IFluxEvent
{
    public string? CategoryName;
    public int LevelIndex = -1;
    public LevelInfo? BoardInfo;
    public bool IsRestart;
    public bool HasSeenAd;
    public bool FromTutorial;
}

/// <summary>Start a big-tiles game.</summary>
public sealed class StartBigTileGame : IFluxEvent
{
    public string? CategoryName;
    public int LevelIndex = -1;
    public LevelInfo? BoardInfo;
    public bool IsRestart;
    public bool HasSeenAd;
}

/// <summary>Continue the saved classic game.</summary>
public sealed class ContinueGame : IFluxEvent
{
}

/// <summary>Continue the saved big-tiles game.</summary>
public sealed class ContinueBigTilesGame : IFluxEvent
{
}

/// <summary>Start the calendar challenge of a day.</summary>
public sealed class StartDailyGame : IFluxEvent
{
    public LevelInfo? BoardInfo;
    public DateTime SelectDate;
    public bool ShowInterstitial;
    public bool IsRestart;
}

/// <summary>Start a daily goal with its reward.</summary>
public sealed class StartDailyGoal : IFluxEvent
{
    public LevelInfo? BoardInfo;
    public List<int>? Rewards;
    public bool IsRestart;
}

/// <summary>Stop the game and give its tiles back; the callback runs when they are gone.</summary>
public sealed class StopGame : IFluxEvent
{
    public Action? Callback;
    public bool DeleteBoardInfo;
}

/// <summary>Pause or resume the board.</summary>
public sealed class GamePaused : IFluxEvent
{
    public bool IsPaused;
}

/// <summary>End the game at once, as if it was solved (a debug button).</summary>
public sealed class FakeEndGame : IFluxEvent
{
}

/// <summary>Asks for an interstitial before a game; <see cref="OnComplete"/> runs when it is done or skipped.</summary>
public sealed class ShowInterstitial : IFluxEvent
{
    public Action? OnComplete;
}
