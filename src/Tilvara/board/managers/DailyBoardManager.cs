namespace Quenloft.Tilvara;

/// <summary>
/// The manager of calendar challenges, daily goals and competitive games, as far as the calendar asks it:
/// its saved record and the solved days. The game operations come with the running game.
/// </summary>
public class DailyBoardManager
{
    private readonly DailyChallengeData _Data;

    /// <summary>Loads and completes the record of "DailyChallengeData"; holds its saved game. Saves nothing.</summary>
    public DailyBoardManager()
    {
        _Data = DailyChallengeData.Load(DailyChallengeData.FileName);
        _Data.Initialize();
        BoardState = _Data.ActiveBoardState;
    }

    /// <summary>The loaded record.</summary>
    public DailyChallengeData Data => _Data;

    /// <summary>The held game, or none.</summary>
    public BoardState? BoardState { get; set; }

    /// <summary>A new list of the stamps of every solved calendar day.</summary>
    public List<long> SolvedDays => _Data.GetSolvedDays();
}
