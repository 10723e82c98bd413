using System.Globalization;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>
/// The outcome of a solved classic or big-tiles game: its stars and the coins it grants. It is recorded the moment
/// the last pair goes (statistics, stars, the owed coins), before the emptied board is saved, so that a restart after
/// a crash at any moment either continues the game or finds the win counted with its coins owed.
/// </summary>
public sealed record GameWin(BoardState? State, int Stars, int Coins)
{
    /// <summary>
    /// Records the win of the store's current game once and returns it; a later call for the same game (the end
    /// screen showing it) returns what was recorded.
    /// </summary>
    public static GameWin Record(GameStore? store)
    {
        BoardState? state = store?.CurrentBoardManager?.BoardState;
        if (store?.LastWin is { } last && last.State is not null && ReferenceEquals(last.State, state))
            return last;

        LevelInfo? level = store?.CurrentBoardInfo;
        RemoteConfig remote = RemoteConfig.Instance;
        float time = state?.Time ?? 0f;
        int stars = UIFinishScreenContent.StarsFor(time, level?.Median ?? 0f, remote.ThreeStarsMedianMultiplier, remote.TwoStarsMedianMultiplier);
        List<int> bands = remote.WiningCoinsAmount;
        int band = stars == 3 ? 2 : stars == 2 ? 1 : 0;
        var win = new GameWin(state, stars, band < bands.Count ? bands[band] : 0);

        bool recorded = true;
        switch (level?.GameType)
        {
            case GameType.Normal:
                if (time == 0f)
                    recorded = false;
                else
                    StatisticsTracker.Instance.SetStars(level.BoardID.ToString(CultureInfo.InvariantCulture), stars);
                break;
            case GameType.Big_Tiles:
                if (time == 0f)
                    recorded = false;
                else
                    StatisticsTracker.Instance.SetBigTilesStars(level.BoardID.ToString(CultureInfo.InvariantCulture), stars);
                break;
            default:
                if (state is not null && level is not null)
                {
                    state.BoardType = BoardGameType.Monthly;
                    state.Time = (float)store!.GameTime.TotalMilliseconds;
                    state.BoardID = level.BoardID;
                    state.ProgressState = BoardProgressState.Solved;
                }
                break;
        }
        if (recorded)
        {
            // The coins are owed before the game is marked solved: from then on no restart continues it.
            store?.GameData.OweWinCoins(win.Coins, store.CurrentBoardManager?.GameStamp ?? 0);
            if (state is not null && state.Time > AbandonedGame.MinReportedSeconds)
                ScoreReports.Report(state, success: true);
            store?.CurrentBoardManager?.OnDeckSolved();
        }
        if (store is not null)
            store.LastWin = win;
        return win;
    }
}
