namespace Quenloft.Tilvara;

/// <summary>
/// When the game's two clocks run, and what a frame adds to them: the time played counts up and, in a timed daily
/// goal, the time left counts down with no lower bound. Both stand still until the player's first touch and while
/// the board is paused (a pause, the whole of a re-deal).
/// </summary>
public sealed class GameClock
{
    /// <summary>The clocks wait for the player's first tap or drag; set again whenever a game starts, loads or stops.</summary>
    public bool StartPaused { get; set; } = true;

    /// <summary>The board is paused.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Whether a frame counts.</summary>
    public bool IsRunning => !IsPaused && !StartPaused;

    /// <summary>Adds a frame of <paramref name="seconds"/> to the time played, when the clocks run.</summary>
    public void CountTime(BoardState state, float seconds)
    {
        if (IsRunning)
            state.Time += seconds;
    }

    /// <summary>Takes a frame of <paramref name="seconds"/> from the time left, when the clocks run.</summary>
    public void CountDailyTime(BoardState state, float seconds)
    {
        if (IsRunning)
            state.TimeAttack -= seconds;
    }
}
