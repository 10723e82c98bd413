using Engine;
using Palvex.GameServices;
using Sdk;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// What the screens report of a game the player leaves unsolved: a failed score report when its clock ran more
/// than a tenth of a second, and "Game_Lost" with its mode and level straight to the analytics service.
/// </summary>
internal static class AbandonedGame
{
    public const float MinReportedSeconds = 0.1f;

    /// <summary>Reports <paramref name="state"/> as lost in <paramref name="mode"/>; nothing for no game or a solved one.</summary>
    public static void Report(BoardState? state, string mode)
    {
        if (state is null || state.ProgressState == BoardProgressState.Solved)
            return;
        if (state.Time > MinReportedSeconds)
            ScoreReports.Report(state, success: false);
        LogLost(mode, state.BoardID);
    }

    /// <summary>"Game_Lost" with its mode and level, straight to the analytics service.</summary>
    public static void LogLost(string mode, int boardID) =>
        SdkServices.Current.Analytics.LogEvent("Game_Lost", new Dictionary<string, object> { ["Mode"] = mode, ["Level"] = boardID });
}

/// <summary>Hands finished and abandoned games to the backend's score report; its answer is never waited for.</summary>
internal sealed class ScoreReports
{
    /// <summary>The games handed over in this run, and whether each was solved.</summary>
    public readonly List<(int BoardID, bool Success)> Sent = new();

    public static ScoreReports Current => World.Current.State<ScoreReports>();

    public static void Report(BoardState state, bool success)
    {
        Current.Sent.Add((state.BoardID, success));
        GameServicesTracker.GetService(new ReportScoreService(state, success), _ => { });
    }
}
