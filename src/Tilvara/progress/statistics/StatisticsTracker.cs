using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The keeper of the statistics: wins, stars and best times per layout.</summary>
/// <remarks>Holds what the running game uses so far: the solved games it was told of.</remarks>
public class StatisticsTracker : SceneSingleton<StatisticsTracker>
{
    private readonly List<BoardState> _Finished = new();

    /// <summary>The games recorded as finished, oldest first.</summary>
    internal IReadOnlyList<BoardState> Finished => _Finished;

    /// <summary>Records a solved game; <paramref name="won"/> is not used.</summary>
    public void OnGameFinished(BoardState boardState, bool won) => _Finished.Add(boardState);
}
