/*
 * Pins the stored JSON form of levels and tile kinds and the text that the authoring counts
 * export. Field names, their order and the numbers behind enums are part of that form, so renaming
 * or reordering them fails here. Levels are also read back, both in full and with lists missing.
 */
using System.Text.Json;
using Engine;

namespace Quenloft.Tilvara.Tests;

public class LevelRecordTests
{
    [Fact]
    public void A_level_is_stored_under_its_field_names_in_order()
    {
        var level = Layouts.Of([(1f, 0.5f)]);
        Layouts.Kinds(level, 2);
        level.GoodSeedsID.Add(-3);
        level.Median = 61.5f;

        using var stored = JsonDocument.Parse(Json.ToJson(level));
        var root = stored.RootElement;

        Assert.Equal(["BoardID", "Board", "GameType", "BoardPositions", "LevelPiecesSet", "GoodSeedsID", "Median"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(7, root.GetProperty("BoardID").GetInt32());
        Assert.Equal(0, root.GetProperty("GameType").GetInt32());
        Assert.Equal(2, root.GetProperty("LevelPiecesSet")[0].GetProperty("Set")[0].GetInt32());
        Assert.Equal(-3, root.GetProperty("GoodSeedsID")[0].GetInt32());
        Assert.Equal(61.5f, root.GetProperty("Median").GetSingle());
        var slot = root.GetProperty("Board")[0].GetProperty("BoardFloor")[0].GetProperty("Position");
        // Only the order of the two values is checked, column before row, not their names.
        Assert.Equal([1f, 0.5f], slot.EnumerateObject().Select(p => p.Value.GetSingle()));
    }

    [Fact]
    public void A_stored_level_reads_back_to_the_same_layout_and_deal()
    {
        var level = Layouts.Traditional();
        level.GoodSeedsID.AddRange([4, 9]);

        var read = Json.FromJson<LevelInfo>(Json.ToJson(level))!;

        Assert.Equal(Json.ToJson(level), Json.ToJson(read));
        // Equal text shows that the fields survive; the equal deal for seed 4 shows that the
        // dealer treats the level read back like the first one.
        Assert.Equal(TileDealer.ForLevel(level).Deal(4).SlotOfTile, TileDealer.ForLevel(read).Deal(4).SlotOfTile);
    }

    [Fact]
    public void Lists_missing_from_the_data_read_as_empty()
    {
        // The lists must come back empty, not null, so that code can loop over them without a
        // check.
        var read = Json.FromJson<LevelInfo>("""{"BoardID":3}""")!;

        Assert.Equal(3, read.BoardID);
        Assert.Empty(read.Board);
        Assert.Empty(read.LevelPiecesSet);
        Assert.Empty(read.GoodSeedsID);
    }

    [Fact]
    public void A_kind_is_stored_with_its_four_fields_whatever_its_class()
    {
        // ID counts from 0 and the name from 1, so ID 2 is stored with the name 3.
        var holder = new KindHolder { TileType = TileType.Create((int)TileGroups.Season, 2) };

        Assert.Equal("""{"TileType":{"ID":2,"CompareTag":"Season","TileGroup":6,"TileName":"3"}}""", Json.ToJson(holder));
    }

    [Fact]
    public void The_authoring_counts_add_up_and_export_as_seven_tables()
    {
        // Count logs its total at error level, so the host's log ends up with 0 and 9, one entry
        // per call.
        using var host = new HeadlessHost();
        var empty = new PiecesGroupSO();
        Assert.Equal(0, empty.Count());

        var counts = new PiecesGroupSO();
        counts.DotsGroup.Add(NumbersTypeEnum.Number3, 4);
        counts.WindsGroup.Add(WindsTypeEnum.North, 4);
        counts.SeasonsGroup.Add(SeasonsType.Summer, 1);

        Assert.Equal(9, counts.Count());
        // The tables follow each other without a separator, and their keys are enum numbers:
        // Number3 is 2, North is 3, Summer is 1. The totals 4, 4 and 1 give the 9 above.
        Assert.Equal(
            """{"keys":[2],"values":[4]}""" + """{"keys":[],"values":[]}""" + """{"keys":[],"values":[]}""" + """{"keys":[3],"values":[4]}"""
            + """{"keys":[],"values":[]}""" + """{"keys":[],"values":[]}""" + """{"keys":[1],"values":[1]}""",
            counts.ExportGroup());
        Assert.Equal(["0", "9"], host.LogCapture.OfLevel(LogLevel.Error).Select(entry => entry.Message));
    }

    private sealed class KindHolder
    {
        public TileType? TileType;
    }
}
