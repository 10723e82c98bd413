/*
 * Saves player records whose lists, texts, tables or nested records hold nothing, and checks that
 * the file gets empty values in their place instead of null. The tests follow one path: a record
 * comes from its static Load, is written with Save, and the file is then read as raw JSON or
 * loaded a second time. The saved object is checked apart from the file, because the two may
 * differ.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Quenloft.Tilvara.Tests.Progress;

/// <summary>How every player record is written: nothing is ever written as null.</summary>
public class RecordWritingTests : ProgressFixture
{
    [Fact]
    public void A_saved_game_that_holds_nothing_is_written_as_a_fresh_game_with_empty_lists_and_texts()
    {
        var record = ClassicBoardData.Load(ClassicBoardData.ClassicFileName);
        record.Initialize();
        record.RegisterGameStart(new BoardState(new BoardData()));
        // The win drops the active game, so Save meets a null and writes a blank game in its
        // place; the last assertion shows that the record in memory stays null.
        record.RegisterGameSuccess();
        Assert.True(record.Save());

        JsonObject game = ReadRecord(ClassicBoardData.ClassicFileName)["_ActiveDeckState"]!.AsObject();
        Assert.Equal("", (string?)game["_CategoryName"]);
        Assert.Equal((int)BoardProgressState.Playing, (int)game["_ProgressState"]!);
        Assert.Equal("""{"TileData":[],"RemovedStack":[]}""", game["_BoardData"]!.ToJsonString());
        Assert.Equal("""{"BoardID":0,"BoardSeed":0,"History":[]}""", game["_GameHistory"]!.ToJsonString());
        Assert.Null(record.ActiveDeckState);
    }

    [Fact]
    public void Lists_and_texts_that_hold_nothing_are_written_empty_and_read_back_empty()
    {
        var wallet = GameData.Load(GameData.FileName);
        var settings = ConfigData.Load(ConfigData.FileName);
        Assert.True(wallet.Save());
        Assert.True(settings.Save());

        JsonObject walletJson = ReadRecord(GameData.FileName);
        foreach (string list in new[] { "_UnlockedLevelIDs", "_CompIDs", "_UnlockedTileThemes", "_UnlockedBackgrounds" })
            Assert.Equal("[]", walletJson[list]!.ToJsonString());
        Assert.Equal("", (string?)ReadRecord(ConfigData.FileName)["_LanguageCode"]);

        Assert.Empty(GameData.Load(GameData.FileName).UnlockedTileThemes!);
        Assert.Equal("", ConfigData.Load(ConfigData.FileName).LanguageCode);
    }

    [Fact]
    public void Tables_and_nested_records_that_hold_nothing_come_back_present_and_empty()
    {
        var stats = StatisticsData.Load(StatisticsData.CompetitiveFileName);
        var days = DailyChallengeData.Load(DailyChallengeData.FileName);
        Assert.True(stats.Save());
        Assert.True(days.Save());

        // A table is stored as two parallel lists, keys and values, so an empty one still has
        // both.
        Assert.Equal("""{"keys":[],"values":[]}""", ReadRecord(StatisticsData.CompetitiveFileName)["Statistics"]!.ToJsonString());
        Assert.NotNull(StatisticsData.Load(StatisticsData.CompetitiveFileName).Statistics);
        var back = DailyChallengeData.Load(DailyChallengeData.FileName);
        Assert.NotNull(back.Challenges);
        Assert.NotNull(back.ActiveBoardState);
        // The saved object still holds null while the loaded copy does not, so after Load alone a
        // non-null game is no sign that one was stored.
        Assert.Null(days.ActiveBoardState);
    }

    [Fact]
    public void A_record_that_holds_values_is_written_field_by_field_as_the_engine_writes_it()
    {
        var goals = DailyGoalData.Load(DailyGoalData.FileName);
        goals.Initialize();
        Assert.True(goals.Save());

        string written = Palvex.Essentials.SaveFileFormat.FromFileBytes(File.ReadAllBytes(PathOf(DailyGoalData.FileName)));
        // Both sides are parsed and printed again, so spacing does not count, but field order and
        // values do.
        Assert.Equal(JsonNode.Parse(Json.ToJson(goals))!.ToJsonString(), JsonNode.Parse(written)!.ToJsonString());
    }
}
