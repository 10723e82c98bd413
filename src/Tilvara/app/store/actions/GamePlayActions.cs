using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>Stop the running game; <see cref="Callback"/> runs once the board is cleared.</summary>
public sealed record StopGame : IFluxEvent
{
    public Action? Callback { get; init; }
    public bool DeleteBoardInfo { get; init; }
}

/// <summary>End the running game as if it were solved (a debug button).</summary>
public sealed record FakeEndGame : IFluxEvent;

/// <summary>A game ended.</summary>
public sealed record EndGame : IFluxEvent
{
    public bool HasCompleted { get; init; }
    public TimeSpan GameTime { get; init; }
}

/// <summary>Pause or resume the running game.</summary>
public sealed record GamePaused : IFluxEvent
{
    public bool IsPaused { get; init; }
}

/// <summary>Show a hint on the board.</summary>
public sealed record UseHint : IFluxEvent;

/// <summary>Shuffle the board with a shuffle from the wallet.</summary>
public sealed record UseShuffle : IFluxEvent;

/// <summary>Shuffle the board after a rewarded ad.</summary>
public sealed record UseShuffleWithAd : IFluxEvent;

/// <summary>Put the last removed pair back.</summary>
public sealed record UseUndo : IFluxEvent;

/// <summary>The last removed pair (empty when none was removed).</summary>
public sealed record UpdateRemovedTile : IFluxEvent
{
    public List<Piece> Pieces { get; init; } = new();
}

/// <summary>The board is up: the game display starts its clock.</summary>
public sealed record StartCountTime : IFluxEvent;

/// <summary>The game display redraws its help buttons.</summary>
public sealed record UpdateGameButtons : IFluxEvent;

/// <summary>A tile was selected.</summary>
public sealed record SelectTile : IFluxEvent
{
    public Piece? Tile { get; init; }
}

/// <summary>A category's levels were chosen.</summary>
public sealed record ChooseLevel : IFluxEvent
{
    public List<LevelInfo>? LevelTypes { get; init; }
    public List<Category>? Levels { get; init; }
}
