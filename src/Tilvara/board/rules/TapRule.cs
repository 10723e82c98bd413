namespace Quenloft.Tilvara;

/// <summary>What a tap on a tile does.</summary>
public enum TapOutcome
{
    /// <summary>The tile is not free: it plays its locked feedback.</summary>
    Locked,

    /// <summary>Nothing was selected and the last two tiles cannot be taken: the game is won.</summary>
    EndGame,

    /// <summary>Nothing was selected: the tile becomes the selection.</summary>
    Select,

    /// <summary>The tile pairs with the selected one: both are taken.</summary>
    Match,

    /// <summary>The selected tile was tapped again: nothing stays selected.</summary>
    Unselect,

    /// <summary>A free tile that does not pair with the selection, mismatch feedback off: the selection moves to it.</summary>
    MoveSelection,

    /// <summary>As <see cref="MoveSelection"/> with mismatch feedback on: both tiles shake and nothing stays selected.</summary>
    Mismatch,
}

/// <summary>Decides what a tap on a tile does, given the selection.</summary>
public static class TapRule
{
    public static TapOutcome Decide<T>(T tapped, T? selected, bool lastTwoCannotPair, bool mismatchFeedback) where T : class, IBoardTile
    {
        if (!tapped.IsFree)
            return TapOutcome.Locked;
        if (selected == null)
            return lastTwoCannotPair ? TapOutcome.EndGame : TapOutcome.Select;
        if (selected != tapped && OpenPairs.CanPair(selected, tapped))
            return TapOutcome.Match;
        if (selected == tapped)
            return TapOutcome.Unselect;
        return mismatchFeedback ? TapOutcome.Mismatch : TapOutcome.MoveSelection;
    }
}
