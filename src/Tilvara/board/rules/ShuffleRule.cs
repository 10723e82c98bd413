namespace Quenloft.Tilvara;

/// <summary>Whether a paid shuffle starts.</summary>
public enum ShuffleCheck
{
    /// <summary>A deal, load, reveal or shuffle is under way: the request is ignored.</summary>
    Ignored,

    /// <summary>The wallet holds no shuffle: the player is offered more; the board is untouched.</summary>
    NoShuffleLeft,

    /// <summary>The tiles in play are dealt again.</summary>
    Shuffle,
}

/// <summary>When a shuffle may start.</summary>
public static class ShuffleRule
{
    public static ShuffleCheck CheckPaid(bool canShuffle, int shufflesLeft) =>
        !canShuffle ? ShuffleCheck.Ignored : shufflesLeft <= 0 ? ShuffleCheck.NoShuffleLeft : ShuffleCheck.Shuffle;

    /// <summary>
    /// A shuffle paid for by an advertisement or with coins is refused, with nothing counted, while any of these
    /// holds: the tiles are being dealt, loaded or revealed; a re-deal runs; no game is on the board.
    /// </summary>
    public static bool RefusesRewarded(bool showingTiles, bool redealRunning, bool hasGame, int tilesInPlay) =>
        showingTiles || redealRunning || !hasGame || tilesInPlay == 0;

    /// <summary>What every shuffle does to the game before it deals again: it counts itself, and nothing dealt before it can be undone.</summary>
    public static void Count<TTile, TSlot>(BoardState state, UndoStack<TTile, TSlot> removed) where TTile : class where TSlot : class
    {
        state.ShufflesUsed++;
        removed.ForgetPairs();
    }
}
