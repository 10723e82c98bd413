using Sdk;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// What the screens report of a game the player leaves unsolved: a failed score report when its clock ran more
/// than a tenth of a second, and "Game_Lost" with its mode and level straight to the analytics service.
/// </summary>
internal static class AbandonedGame
{
    /// <summary>The facts of a saved game the report needs.</summary>
    public sealed record Facts(int BoardID, float Time, bool Solved);

    public const float MinReportedSeconds = 0.1f;

    /// <summary>The saved classic game, when there is one.</summary>
    public static Facts? SavedClassicGame() => null;

    /// <summary>The saved big-tiles game, when there is one.</summary>
    public static Facts? SavedBigTilesGame() => null;

    /// <summary>The game of the current board manager, when there is one.</summary>
    public static Facts? CurrentGame() => null;

    /// <summary>Reports <paramref name="game"/> as lost in <paramref name="mode"/>; nothing for no game or a solved one.</summary>
    public static void Report(Facts? game, string mode)
    {
        if (game is null || game.Solved)
            return;
        if (game.Time > MinReportedSeconds)
            ScoreReports.ReportUnsolved(game);
        SdkServices.Current.Analytics.LogEvent("Game_Lost", new Dictionary<string, object> { ["Mode"] = mode, ["Level"] = game.BoardID });
    }
}

/// <summary>Hands finished and abandoned games to the backend's score report.</summary>
internal sealed class ScoreReports
{
    /// <summary>The games handed over, and whether each was solved (the backend client takes them once it runs).</summary>
    public readonly List<(int BoardID, bool Success)> Sent = new();

    public static ScoreReports Current => Engine.World.Current.State<ScoreReports>();

    public static void ReportUnsolved(AbandonedGame.Facts game) => Current.Sent.Add((game.BoardID, false));

    public static void ReportSolved(int boardID) => Current.Sent.Add((boardID, true));
}
