/*
 * Checks the data of one saved game: its JSON form, its copy, its reset and the values its
 * constructors start with. The tests share Played, which builds a state with distinct, mostly
 * non-default values, so that a field that is lost or mixed up shows. They also pin which parts
 * are shared by reference, since a copy and its source use the same lists, and a change to one is
 * seen in the other.
 */
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class BoardStateTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private static BoardState Played()
    {
        var data = new BoardData();
        data.TileData.Add(new TileData(3, TileType.Create((int)TileGroups.Flower, 2), new Vector3(1, 2, 0.5f), true, true, false));
        data.RemovedStack.Add(new RemovedTileData(
            new TileData(0, TileType.Create(0, 0), new Vector3(0, 0, 0), false, true, true),
            new TileData(1, TileType.Create(0, 0), new Vector3(4, 0, 0), false, true, true)));
        var state = new BoardState(data)
        {
            CategoryName = "Easy",
            CategoryIndex = 4,
            HintsUsed = 2,
            ShufflesUsed = 1,
            Time = 12.5f,
            TimeAttack = 7f,
            CompetitiveTime = 90f,
            BoardID = 31,
            BoardSeed = 8,
            DailyTimestamp = 123L,
            IsReplay = true,
            BoardType = BoardGameType.Big_Tiles,
        };
        // Differs from the state's own seed of 8, so that a test can tell which of the two was
        // carried over.
        state.GameHistory.BoardSeed = 5;
        state.GameHistory.History.AddRange(["0;1", "U;", "Shuffle:8"]);
        return state;
    }

    [Fact]
    public void A_state_reads_back_from_its_json_with_every_field_and_the_kinds_written_plainly()
    {
        var json = Json.ToJson(Played());
        var back = Json.FromJson<BoardState>(json)!;

        // Writing the state read back must give the same text, so no written field may be dropped
        // or altered on reading.
        Assert.Equal(json, Json.ToJson(back));
        // Saved games hold the field names with their underscore, and in this order; renaming or
        // moving a field changes the saved form and fails here.
        Assert.StartsWith("{\"_CategoryName\":\"Easy\",\"_CategoryIndex\":4,\"_HintsUsed\":2", json);
        Assert.Contains("\"RealPosition\":{\"x\":0,\"y\":0,\"z\":0}", json);
        // A flower keeps its group's tag and is rebuilt by group and number.
        Assert.Contains("\"TileType\":{\"ID\":2,\"CompareTag\":\"Flower\",\"TileGroup\":5,\"TileName\":\"3\"}", json);
        Assert.Equal(new Vector3(1, 2, 0.5f), back.BoardData!.TileData[0].Position);
        Assert.Equal(BoardGameType.Big_Tiles, back.BoardType);
        Assert.Equal(["0;1", "U;", "Shuffle:8"], back.GameHistory.History);
    }

    [Fact]
    public void A_copy_shares_the_tile_lists_and_the_history_but_not_the_daily_fields()
    {
        var source = Played();
        var copy = new BoardState(source);

        // Changes are made through the copy and looked for in the source, which shows that the
        // lists are the same objects.
        copy.GameHistory.History.Add("2;3");
        copy.BoardData!.TileData.Clear();

        Assert.Equal("2;3", source.GameHistory.History[^1]);
        Assert.Empty(source.BoardData!.TileData);
        // The source had 7, 90 and 123 here; the copy starts these three at zero, though it does
        // keep IsReplay.
        Assert.Equal((0f, 0f, 0L), (copy.TimeAttack, copy.CompetitiveTime, copy.DailyTimestamp));
        Assert.Equal((12.5f, 31, 8, 5, true), (copy.Time, copy.BoardID, copy.BoardSeed, copy.GameHistory.BoardSeed, copy.IsReplay));
    }

    [Fact]
    public void A_reset_starts_over_on_the_same_tiles_and_seed_with_the_time_attack_budget_or_a_new_target()
    {
        var state = Played();
        var tiles = state.BoardData;
        // Without a median the budget is refilled: 7 goes to 15.
        state.Reset();
        Assert.Equal((0, 0, 0, 0f), (state.HintsUsed, state.ShufflesUsed, state.Undos, state.Time));
        Assert.Empty(state.GameHistory.History);
        Assert.Equal(BoardProgressState.Paused, state.ProgressState);
        Assert.Equal(15f, state.TimeAttack);
        Assert.Same(tiles, state.BoardData);
        Assert.Equal((31, 8), (state.BoardID, state.BoardSeed));

        state.TimeAttack = 3f;
        // With a median the budget is left at 3, and the given 40 becomes the competitive time as
        // it is.
        state.Reset(median: 40f);
        Assert.Equal((3f, 40f), (state.TimeAttack, state.CompetitiveTime));
    }

    [Fact]
    public void The_constructors_start_each_mode_in_its_progress_state()
    {
        Assert.Equal(BoardProgressState.Playing, new BoardState().ProgressState);
        // The cast picks the constructor that takes board data, as a bare null would also fit the
        // copying one. That constructor accepts null and starts paused, where the empty one starts
        // playing.
        Assert.Equal(BoardProgressState.Paused, new BoardState((BoardData?)null).ProgressState);
        var daily = new BoardState(5, 99L, BoardGameType.Monthly);
        // A daily state starts with no progress and no board data; only its level, day and type
        // are set.
        Assert.Equal((BoardProgressState.None, 5, 99L, BoardGameType.Monthly), (daily.ProgressState, daily.BoardID, daily.DailyTimestamp, daily.BoardType));
        Assert.Null(daily.BoardData);
        Assert.Equal(80f, new BoardState(5, 99L, BoardGameType.Competitive, 80f).CompetitiveTime);
    }
}
