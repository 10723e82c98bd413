using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>A game has started on a level; with <see cref="ShowInterstitial"/> the store first offers an interstitial.</summary>
public sealed record NewGame : IFluxEvent
{
    public LevelInfo? BoardInfo { get; init; }
    public bool ShowInterstitial { get; init; }
    public DateTime date { get; init; }
    public bool IsDailyGoal { get; init; }
    public List<int>? DailyGoalRewards { get; init; }
}

/// <summary>Start a classic game: the level at <see cref="LevelIndex"/> of <see cref="CategoryName"/>, or <see cref="BoardInfo"/>.</summary>
public sealed record StartClassicGame : IFluxEvent
{
    public string CategoryName { get; init; } = "";
    public int LevelIndex { get; init; } = -1;
    public LevelInfo? BoardInfo { get; init; }
    public bool IsRestart { get; init; }
    public bool HasSeenAd { get; init; }
    public bool FromTutorial { get; init; }
}

/// <summary>Start a competitive game on <see cref="BoardInfo"/>, or on the level of a competitive category.</summary>
public sealed record StartCompetitiveGame : IFluxEvent
{
    public string CategoryName { get; init; } = "";
    public int LevelIndex { get; init; } = -1;
    public LevelInfo? BoardInfo { get; init; }
    public bool IsRestart { get; init; }
    public bool HasSeenAd { get; init; }
    public bool FromTutorial { get; init; }
}

/// <summary>Start a big-tiles game on <see cref="BoardInfo"/>, or on the level of a big-tiles category.</summary>
public sealed record StartBigTileGame : IFluxEvent
{
    public string CategoryName { get; init; } = "";
    public int LevelIndex { get; init; } = -1;
    public LevelInfo? BoardInfo { get; init; }
    public bool IsRestart { get; init; }
    public bool HasSeenAd { get; init; }
}

/// <summary>Continue the saved classic game.</summary>
public sealed record ContinueGame : IFluxEvent;

/// <summary>Continue the saved big-tiles game.</summary>
public sealed record ContinueBigTilesGame : IFluxEvent;

/// <summary>Start the monthly challenge of a calendar day.</summary>
public sealed record StartDailyGame : IFluxEvent
{
    public LevelInfo? BoardInfo { get; init; }
    public DateTime SelectDate { get; init; }
    public bool ShowInterstitial { get; init; }
    public bool IsRestart { get; init; }
}

/// <summary>Start a daily goal; without <see cref="Rewards"/> the previous goal's rewards are kept.</summary>
public sealed record StartDailyGoal : IFluxEvent
{
    public LevelInfo? BoardInfo { get; init; }
    public List<int>? Rewards { get; init; }
    public bool IsRestart { get; init; }
}

/// <summary>Continue the saved daily game (nothing handles it).</summary>
public sealed record ContinueDailyGame : IFluxEvent;

/// <summary>Open the tutorial board; reaches the observers a second after it is dispatched.</summary>
public sealed record PlayTutorial : IFluxEvent
{
    public bool IsFromOpenOnStart { get; init; }
}
