namespace Quenloft.Tilvara;

/// <summary>Where a saved game stands.</summary>
public enum BoardProgressState
{
    None = 0,
    Playing = 1,
    Solved = 2,
    Failed = 3,
    Paused = 4,
}
