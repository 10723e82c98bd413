/*
 * Compares the catalogue with the category assets and picture files that ShippedLevels finds on
 * disk. The tests only read that shared data, so they can run in any order. Catalogue entries
 * refer to levels by category name and index, and Resolve turns such a reference into the level
 * whose id, tile count or median is then checked. Expected counts and id ranges are written out
 * here, so adding, removing or renumbering levels means changing these tests too.
 */
namespace Quenloft.Tilvara.Tests.LevelData;

/// <summary>The catalogue's lists: what they hold, and that every entry names a level that exists.</summary>
public class CatalogueContentsTests
{
    private static ShippedLevels Data => ShippedLevels.Instance;

    [Fact]
    public void The_campaign_is_34_categories_of_20_levels_with_ids_0_to_679()
    {
        var catalogue = Data.Catalogue;
        Assert.Equal(34, catalogue.CategoriesName.Count);
        for (var c = 0; c < catalogue.CategoriesName.Count; c++)
        {
            // Both lists are walked with one index, so CategoriesInfos must start with the
            // campaign categories in the order of CategoriesName. It may go on after them, as it
            // does with the big-tiles entries.
            var info = catalogue.CategoriesInfos[c];
            Assert.Equal(catalogue.CategoriesName[c], info.CategoryName);
            Assert.Equal(c, info.CategoryID);
            Assert.Equal($"CATEGORY_{c}", info.LocalizationName);
            var asset = Data.Assets[info.CategoryName];
            Assert.Equal(info.LevelInfos.Select(l => l.BoardID), asset.LevelInfos.Select(l => l.BoardID));
            // Category c holds ids 20c to 20c + 19 in that order, so the last one, c = 33, holds
            // 660 to 679.
            Assert.Equal(Enumerable.Range(20 * c, 20), asset.LevelInfos.Select(l => l.BoardID));
        }
    }

    [Fact]
    public void The_first_level_is_the_traditional_layout_of_144_tiles_on_five_floors_near_420_seconds()
    {
        var first = Data.Assets[Data.Catalogue.CategoriesName[0]].LevelInfos[0];
        Assert.Equal(0, first.BoardID);
        Assert.Equal(5, first.Board.Count);
        // The floors run from the bottom up: 87 + 36 + 16 + 4 + 1 = 144.
        Assert.Equal([87, 36, 16, 4, 1], first.Board.Select(f => f.BoardFloor.Count));
        Assert.InRange(first.Median, 400, 440);
    }

    [Fact]
    public void Difficulty_rises_through_the_campaign_from_36_to_144_tiles_and_one_to_five_floors()
    {
        var campaign = Data.Catalogue.CategoriesName.Select(n => Data.Assets[n].LevelInfos).ToList();
        // Leaves out only the first level of the first category. Its 144 tiles on five floors
        // would meet both maxima below by itself, so some other level has to reach them.
        var rest = campaign.SelectMany((levels, c) => levels.Where((_, i) => c > 0 || i > 0)).ToList();
        Assert.InRange(rest.Min(Tiles), 30, 40);
        Assert.Equal(144, rest.Max(Tiles));
        Assert.Equal(1, rest.Min(l => l.Board.Count));
        Assert.Equal(5, rest.Max(l => l.Board.Count));

        // Category by category, on average, tiles, floors and covered tiles go up.
        double Mean(int from, int to, Func<LevelInfo, double> of) =>
            campaign.Skip(from).Take(to - from).SelectMany(l => l).Where(l => l.BoardID != 0).Average(of);
        // Covered counts slots with something on top, which can rise even where the tile count
        // stays level.
        foreach (var measure in new Func<LevelInfo, double>[] { l => Tiles(l), l => l.Board.Count, l => Covered(l) })
        {
            // The upper bound is exclusive, so the 34 categories split into 11, 11 and 12. Mean
            // skips board 0, whose full layout would lift the first average.
            var thirds = new[] { Mean(0, 11, measure), Mean(11, 22, measure), Mean(22, 34, measure) };
            Assert.True(thirds[0] < thirds[1] && thirds[1] < thirds[2], string.Join(" < ", thirds));
        }
    }

    [Fact]
    public void Big_tiles_are_ten_categories_of_30_levels_of_24_to_72_tiles_with_ids_1001_to_1300_in_play_order()
    {
        var big = Data.Catalogue.BigTilesCategoriesInfo;
        Assert.Equal(10, big.Count);
        Assert.All(big, b => Assert.Equal(30, b.LevelInfos.Count));
        // Flattens the references in category order and then in list order, so the id check below
        // also proves the play order.
        var levels = big.SelectMany(b => b.LevelInfos.Select(r => Data.Resolve(r.CategoryName, r.CategoryIndex))).ToList();
        // The second argument of Range is a count: 300 ids from 1001 end at 1300.
        Assert.Equal(Enumerable.Range(1001, 300), levels.Select(l => l!.BoardID));
        Assert.All(levels, l => Assert.InRange(Tiles(l!), 24, 72));
        // A big-tiles category opens for every player.
        Assert.All(big, b => Assert.InRange(b.CategoryID, 0, 3));
        // Looking a big-tiles level up by its category name finds its picture.
        Assert.All(big, b => Assert.Contains(Data.Catalogue.CategoriesInfos, i => i.CategoryName == b.CategoryName && i.LevelInfos.Count == 30));
    }

    [Fact]
    public void The_calendar_holds_120_levels_with_ids_2001_to_2120()
    {
        Assert.Equal(Enumerable.Range(2001, 120), Data.Assets["MonthlyChallenge"].LevelInfos.Select(l => l.BoardID));
    }

    [Fact]
    public void Competitive_categories_are_six_of_20_campaign_levels_unlocked_in_id_order()
    {
        var comp = Data.Catalogue.CompetitiveCategoriesInfo;
        Assert.Equal(6, comp.Count);
        Assert.Equal(Enumerable.Range(0, 6), comp.Select(c => c.CategoryID));
        Assert.All(comp, c => Assert.Equal(20, c.LevelInfos.Count));
        // CategoriesName lists campaign categories only, so a reference to a big-tiles or calendar
        // level fails here.
        Assert.All(comp.SelectMany(c => c.LevelInfos), r => Assert.Contains(r.CategoryName, Data.Catalogue.CategoriesName));
        // Six categories of 20 give 120 references. As many distinct pairs of name and index means
        // that no level is used twice, within a category or across two.
        Assert.Equal(120, comp.SelectMany(c => c.LevelInfos).Select(r => (r.CategoryName, r.CategoryIndex)).Distinct().Count());
    }

    [Fact]
    public void The_five_daily_mission_lists_hold_at_least_40_campaign_levels_each_from_easier_to_harder()
    {
        var lists = Data.Catalogue.DailyMissions;
        Assert.Equal(5, lists.Count);
        var medians = lists.Select(d => d.Levels.Select(r => Data.Resolve(r.CategoryName, r.CategoryIndex)!.Median).ToList()).ToList();
        Assert.All(lists, d => Assert.True(d.Levels.Count >= 40));
        Assert.All(lists.SelectMany(d => d.Levels), r => Assert.Contains(r.CategoryName, Data.Catalogue.CategoriesName));
        for (var d = 0; d < medians.Count; d++)
        {
            // A list equals its sorted self only if it never falls; equal medians in a row pass.
            Assert.Equal(medians[d].Order(), medians[d]);
            // Comparing neighbours is enough, because each list is itself sorted. A list may start
            // at the very median where the one before it ended.
            if (d > 0)
                Assert.True(medians[d - 1].Max() <= medians[d].Min(), $"list {d - 1} ends harder than list {d} starts");
        }
    }

    [Fact]
    public void Category_names_use_the_games_own_text_keys_and_each_has_a_text()
    {
        var catalogue = Data.Catalogue;
        // The number is padded to two digits and starts at 1, giving 01 to 10, while the
        // competitive keys below start at 0 without padding.
        Assert.Equal(Enumerable.Range(1, 10).Select(k => $"BIG_TILES_CATEGORY_{k:00}"), catalogue.BigTilesCategoriesInfo.Select(b => b.LocalizationName));
        Assert.Equal(Enumerable.Range(0, 6).Select(k => $"COMP_CATEGORY_{k}"), catalogue.CompetitiveCategoriesInfo.Select(c => c.LocalizationName));
        // The asset entries of the big-tiles categories carry the same keys as their play-order entries.
        var byName = catalogue.CategoriesInfos.ToDictionary(i => i.CategoryName, i => i.LocalizationName);
        // The lookup throws if a big-tiles category has no entry in CategoriesInfos, so a missing
        // entry fails the test as well.
        Assert.All(catalogue.BigTilesCategoriesInfo, b => Assert.Equal(b.LocalizationName, byName[b.CategoryName]));

        using var keys = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Data.Root, "assets", "localization", "keys.json")));
        var texts = keys.RootElement.EnumerateArray().Select(e => e.GetProperty("key").GetString()).ToHashSet(StringComparer.Ordinal);
        // Big-tiles keys need no Concat of their own: the check above showed that they equal keys
        // already in CategoriesInfos.
        var used = catalogue.CategoriesInfos.Select(i => i.LocalizationName)
            .Concat(catalogue.CompetitiveCategoriesInfo.Select(c => c.LocalizationName));
        Assert.Empty(used.Where(key => !texts.Contains(key)));
    }

    [Fact]
    public void Every_reference_and_picture_names_something_that_exists()
    {
        var catalogue = Data.Catalogue;
        var references = catalogue.CompetitiveCategoriesInfo.Concat(catalogue.BigTilesCategoriesInfo).SelectMany(c => c.LevelInfos)
            .Concat(catalogue.DailyMissions.SelectMany(d => d.Levels));
        Assert.All(references, r => Assert.NotNull(Data.Resolve(r.CategoryName, r.CategoryIndex)));

        var levelIds = Data.AllLevels.Select(l => l.Level.BoardID).ToHashSet();
        foreach (var info in catalogue.CategoriesInfos.SelectMany(c => c.LevelInfos))
        {
            // The id may belong to any asset; that it sits in the category of the same name is not
            // checked here.
            Assert.Contains(info.BoardID, levelIds);
            Assert.True(File.Exists(Path.Combine(Data.Thumbnails, info.Image + ".png")), $"no picture {info.Image}");
        }
        // Calendar pictures are found by board id, not through an Image name in the catalogue.
        Assert.All(Data.Assets["MonthlyChallenge"].LevelInfos, l => Assert.True(File.Exists(Path.Combine(Data.Thumbnails, $"thumb_{l.BoardID}.png"))));
    }

    private static int Tiles(LevelInfo level) => level.Board.Sum(f => f.BoardFloor.Count);

    private static int Covered(LevelInfo level) => BoardPosition.GetBoardPositions(level).Count(s => s.Top.Count > 0);
}
