/*
 * Checks how the catalogue turns names, positions, board ids, dates and seeds into levels, and how
 * it caches backgrounds. The constructor adds the sample bundles before a test asks for the
 * provider, and lookups then run inside the world. Expected ids and limits come from that sample
 * data, so a change there must be carried over here. The missing-bundle test uses a second world
 * of its own, and the background test replaces the theme groups with a counting double.
 */
using System.Collections;
using Engine;

namespace Quenloft.Tilvara.Tests.App;

public sealed class CatalogueTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public CatalogueTests() => _World.Bundles.AddSample();

    public void Dispose() => _World.Dispose();

    private AssetBundleProvider Catalogue => _World.Run(() => AssetBundleProvider.Instance);

    /// <summary>
    /// Reduces a lookup to its board id, with null for no level, so found and missing cases compare
    /// in the same way.
    /// </summary>
    private int? Board(Func<AssetBundleProvider, LevelInfo?> lookup) => _World.Run(() => lookup(AssetBundleProvider.Instance)?.BoardID);

    /// <summary>
    /// Garden has indexes 0 to 2, so 3 and -1 lie just outside. NotACategory does exist as an
    /// asset, but its JSON holds no levels.
    /// </summary>
    [Theory]
    [InlineData("Garden", 0, 100)]
    [InlineData("Garden", 2, 102)]
    [InlineData("Garden", 3, null)]
    [InlineData("Garden", -1, null)]
    [InlineData("Nowhere", 0, null)]
    [InlineData("NotACategory", 0, null)]
    [InlineData("", 0, null)]
    public void A_level_by_category_and_index_or_none(string category, int index, int? board) =>
        Assert.Equal(board, Board(c => c.GetLevelByIndex(category, index)));

    [Fact]
    public void Levels_by_category_position_entry_board_id_and_competitive_reference()
    {
        // The number is the category's position: 1 is Harbour, whose index 2 is board 202.
        // Position 2 gives none because the campaign names only two categories.
        Assert.Equal(202, Board(c => c.GetLevelByIndex(1, 2)));
        Assert.Null(Board(c => c.GetLevelByIndex(2, 0)));
        Assert.Equal("thumb_101", _World.Run(() => Catalogue.GetLevelInfo("Harbour", 1))!.Image);
        Assert.Null(_World.Run(() => Catalogue.GetLevelInfo("Harbour", 3)));
        Assert.Null(_World.Run(() => Catalogue.GetLevelInfo("Nowhere", 0)));
        // A category listed beyond the campaign's names (big tiles) is found by its name.
        Assert.Equal("thumb_1004", _World.Run(() => Catalogue.GetLevelInfo("BigLevels", 3))!.Image);
        // BigLevels has 50 entries, so 49 is the last valid index.
        Assert.Null(_World.Run(() => Catalogue.GetLevelInfo("BigLevels", 50)));
        Assert.Equal("CAT_GARDEN", _World.Run(() => Catalogue.GetCategoryInfo("Garden"))!.LocalizationName);
        // Sprint holds references, not levels: entry 0 leads to Harbour 2, board 202. Entry 2
        // names a category that does not exist, entry 3 is past the list, and Marathon is not
        // listed.
        Assert.Equal(202, Board(c => c.GetCompLevelByIndex("Sprint", 0)));
        Assert.Null(Board(c => c.GetCompLevelByIndex("Sprint", 2)));
        Assert.Null(Board(c => c.GetCompLevelByIndex("Sprint", 3)));
        Assert.Null(Board(c => c.GetCompLevelByIndex("Marathon", 0)));
    }

    [Fact]
    public void A_board_id_in_two_categories_is_found_in_the_earlier_one_and_calendar_ids_among_the_calendar_levels()
    {
        LevelInfo? garden = _World.Run(() => Catalogue.GetLevelByIndex("Garden", 1));
        // Board 101 is also Harbour's index 1. Comparing by reference shows that Garden's was
        // chosen and that both lookups share one loaded object.
        Assert.Same(garden, _World.Run(() => Catalogue.GetLevel(101, GameType.Normal)));
        Assert.Equal(1, _World.LinesWith("cat name:Garden index:1"));
        // Calendar boards are 2001 to 2120, and they are found only when the calendar game type is
        // asked for.
        Assert.Null(Board(c => c.GetLevel(2050, GameType.Normal)));
        Assert.Equal(2050, Board(c => c.GetLevel(2050, GameType.Calendar)));
        Assert.True(_World.Run(() => Catalogue.IsLevelExist(202)));
        Assert.False(_World.Run(() => Catalogue.IsLevelExist(2050)));
        Assert.Equal(3001, Board(c => c.GetTutorialBoard()));
    }

    /// <summary>
    /// BigFirst has 20 levels and BigSecond 30. An index past the first has 20 taken off, so 45
    /// becomes 25 in BigSecond.
    /// </summary>
    [Theory]
    [InlineData("BigFirst", 19, "BigFirst", 19)]
    [InlineData("BigFirst", 20, "BigSecond", 0)]
    [InlineData("BigFirst", 45, "BigSecond", 25)]
    [InlineData("BigSecond", 29, "BigSecond", 29)]
    public void A_big_tiles_index_past_its_category_steps_once_into_the_next(string category, int index, string foundCategory, int foundIndex)
    {
        BigTilesLevel found = _World.Run(() => Catalogue.GetBigTilesLevelByIndex(category, index))!;
        Assert.Equal((foundCategory, foundIndex), (found.CategoryName, found.Index));
        Assert.NotNull(found.Level);
    }

    /// <summary>
    /// BigFirst 50 becomes 30 after the step, one past BigSecond's last index, and there is no
    /// third category to go on to. BigSecond 30 fails for the same reason, and BigThird is not
    /// listed.
    /// </summary>
    [Theory]
    [InlineData("BigFirst", 50)]
    [InlineData("BigSecond", 30)]
    [InlineData("BigThird", 0)]
    public void A_big_tiles_index_past_the_last_category_gives_none(string category, int index) =>
        Assert.Null(_World.Run(() => Catalogue.GetBigTilesLevelByIndex(category, index)));

    [Fact]
    public void The_calendar_level_is_the_seeded_pick_of_the_day_number()
    {
        // The 120 calendar boards start at 2001, so the seeded draw is an offset from that id.
        int expected = 2001 + new SeededRandom(1032024).Next(120);
        Assert.Equal(expected, Board(c => c.GetMonthlyLevel(1032024)));
        // Asking again must give the same level, so the draw has to restart from the seed rather
        // than continue a sequence.
        Assert.Equal(expected, Board(c => c.GetMonthlyLevel(1032024)));
    }

    /// <summary>
    /// The parts are joined without padding: 5, 3 and 2024 give 532024. Different days can
    /// therefore share a seed, as 1 November and 11 January 2024 do.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 532024)]
    [InlineData(2024, 11, 1, 1112024)]
    [InlineData(2024, 1, 11, 1112024)]
    [InlineData(1999, 12, 31, 31121999)]
    public void The_daily_seed_is_the_day_month_and_year_written_one_after_the_other(int year, int month, int day, int seed) =>
        Assert.Equal(seed, AssetBundleProvider.TodaySeed(new DateTime(year, month, day)));

    [Fact]
    public void Today_s_daily_goal_is_the_seeded_pick_of_its_pool_and_a_reference_past_its_category_takes_the_last_level()
    {
        // Fixes today as 5 March 2024, which makes the seed 532024.
        _World.Host.WallClock.SetLocal(new DateTime(2024, 3, 5, 10, 0, 0));
        int pick = new SeededRandom(532024).Next(3);
        int[] pool = { 100, 101, 202 };
        Assert.Equal(pool[pick], Board(c => c.GetDailyMissionLevel(0)));
        // This pool refers to Harbour 3, one past the end, so Harbour's last board, 202, is used.
        // There is no pool 2.
        Assert.Equal(202, Board(c => c.GetDailyMissionLevel(1)));
        Assert.Null(Board(c => c.GetDailyMissionLevel(2)));
    }

    [Fact]
    public void Daily_pools_can_be_built_from_board_ids()
    {
        _World.Run(() => Catalogue.AddLevelsToDailyMission("202,999,101"));
        // The new pool is read from the end of the list. Unknown board 999 is dropped, the order
        // of the text is kept, and 101 resolves to Garden, the earlier of its two categories.
        var pool = _World.Run(() => Catalogue.DailyMissions[^1]).Levels;
        Assert.Equal(new[] { ("Harbour", 2), ("Garden", 1) }, pool.Select(r => (r.CategoryName, r.CategoryIndex)));
        Assert.Throws<FormatException>(() => _World.Run(() => Catalogue.AddLevelsToDailyMission("1,x")));
    }

    [Fact]
    public void A_missing_bundle_gives_none_and_one_error_line()
    {
        using var empty = new ShellWorld();
        // The bundle must go before this world's provider is first used, or it might already be
        // loaded.
        File.Delete(Path.Combine(empty.Bundles.Folder, AssetBundleProvider.CategoriesBundle));
        Assert.Null(empty.Run(() => AssetBundleProvider.Instance.GetLevelByIndex("Garden", 0)));
        Assert.Null(empty.Run(() => AssetBundleProvider.Instance.GetMonthlyLevel(5)));
        // Two lookups failed but only one line is allowed, so the failed load is not reported
        // again.
        Assert.Equal(1, empty.LinesWith("[AssetBundleManager] Unable to load assetbundle at bundle path"));
    }

    [Fact]
    public void Loading_six_backgrounds_keeps_the_last_five_and_a_name_differing_only_in_case_is_a_hit()
    {
        var groups = new CountingGroups();
        _World.Run(() => Catalogue.ThemeGroups = groups);
        // Returns what the callback delivered, or null if it was not called with an object. The
        // steps are needed because the local group waits a frame before it answers.
        GameObject? Load(string name)
        {
            GameObject? found = null;
            _World.Run(() => Catalogue.GetBackground(name, o => found = o));
            _World.Host.Step(3);
            return found;
        }

        foreach (string name in new[] { "bg1", "bg2", "bg3", "bg4", "bg5", "bg6" })
            Assert.Equal(name, Load(name)!.Name);
        Assert.Equal(6, groups.Loads);
        // After six loads the cache holds bg2 to bg6, so BG6 adds no load, while the dropped bg1
        // brings the count to 7.
        Assert.NotNull(Load("BG6"));
        Assert.Equal(6, groups.Loads);
        Assert.NotNull(Load("bg1"));
        Assert.Equal(7, groups.Loads);
        Assert.Null(Load("missing"));
        // A name not found locally is tried remotely, once, before the lookup gives up.
        Assert.Equal(1, groups.RemoteAsks);
    }

    /// <summary>A local group that holds every background but "missing"; counts what it was asked.</summary>
    private sealed class CountingGroups : IThemeGroups
    {
        public int Loads;
        public int RemoteAsks;

        public IEnumerator LoadLocalBackground(string name, Action<GameObject> onFound, Action? onNotFound)
        {
            yield return null;
            if (name == "missing")
            {
                onNotFound?.Invoke();
                yield break;
            }
            // Counted only on success, so a missing name does not disturb the figures for cache
            // hits.
            Loads++;
            onFound(new GameObject(name));
        }

        public IEnumerator LoadRemoteBackground(string name, Action<GameObject> onFound, Action? onNotFound)
        {
            RemoteAsks++;
            onNotFound?.Invoke();
            yield break;
        }

        public IEnumerator LoadLocalTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) => new NoThemeGroups().LoadLocalTileTheme(name, onFound, onNotFound);

        public IEnumerator LoadRemoteTileTheme(string name, Action<TilesTypeAsset> onFound, Action? onNotFound) => new NoThemeGroups().LoadRemoteTileTheme(name, onFound, onNotFound);
    }
}
