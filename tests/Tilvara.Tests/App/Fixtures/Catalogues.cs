/*
 * Supplies the catalogue data whose ids and counts the tests quote. Each campaign category is
 * described twice, as a bundle of playable levels and as a list entry with pictures and a display
 * name, so both must hold the same boards in the same order. Competitive, big-tiles and daily
 * lists hold no levels, only a category name and an index that point into those categories.
 */
namespace Quenloft.Tilvara.Tests.App;

/// <summary>A small catalogue in memory bundles: two campaign categories, big-tiles categories of 20 and 30 levels, calendar levels, daily pools and a tutorial.</summary>
internal static class Catalogues
{
    /// <summary>Campaign "Garden": boards 100, 101, 102. Campaign "Harbour": boards 200, 101 (also in Garden), 202.</summary>
    public static TestBundles AddSample(this TestBundles bundles)
    {
        const string b = AssetBundleProvider.CategoriesBundle;
        bundles.AddJson(b, "Garden", Category(0, 100, 101, 102));
        bundles.AddJson(b, "Harbour", Category(1, 200, 101, 202));
        // Boards 1001 to 1050, so index i is board 1001 + i.
        bundles.AddJson(b, "BigLevels", Category(50, Enumerable.Range(1001, 50).ToArray()));
        bundles.AddJson(b, AssetBundleProvider.MonthlyChallengeAsset, Category(99, Enumerable.Range(2001, 120).ToArray()));
        bundles.AddJson(b, AssetBundleProvider.TutorialAsset, Category(98, 3001));
        // Valid JSON of another shape, for the lookup that must find no level in it.
        bundles.AddJson(b, "NotACategory", new { hello = "world" });
        bundles.AddJson(b, AssetBundleProvider.CatalogueAsset, Lists());
        return bundles;
    }

    /// <summary>
    /// Builds new lists on each call. The references to Missing and to Harbour 3 lead to no level,
    /// and the tests for absent and past-the-end references depend on them.
    /// </summary>
    public static CatalogueLists Lists() => new()
    {
        CategoriesName = { "Garden", "Harbour" },
        CategoriesInfos =
        {
            Info(0, "Garden", 100, 101, 102),
            Info(1, "Harbour", 200, 101, 202),
            // Listed for its pictures, beyond the campaign's names, as the shipped big-tiles categories are.
            Info(50, "BigLevels", Enumerable.Range(1001, 50).ToArray()),
        },
        CompetitiveCategoriesInfo =
        {
            new CompetitiveCategoriesInfo { CategoryID = 0, CategoryName = "Sprint", LevelInfos = { Ref("Harbour", 2), Ref("Garden", 0), Ref("Missing", 0) } },
        },
        BigTilesCategoriesInfo =
        {
            Refs("BigFirst", 0, 20),
            Refs("BigSecond", 20, 30),
        },
        DailyMissions =
        {
            new DailyMissions { Levels = { Ref("Garden", 0), Ref("Garden", 1), Ref("Harbour", 2) } },
            new DailyMissions { Levels = { Ref("Harbour", 3) } },
        },
    };

    public static CategoriesSO Category(int id, params int[] boards) => new()
    {
        CategoryID = id,
        LevelInfos = boards.Select(board => new LevelInfo { BoardID = board, Median = 100 }).ToList(),
    };

    /// <summary>
    /// Texts are derived from the arguments: Garden gets CAT_GARDEN, and board 101 gets thumb_101.
    /// </summary>
    private static CategoriesInfo Info(int id, string name, params int[] boards) => new()
    {
        CategoryID = id,
        CategoryName = name,
        LocalizationName = "CAT_" + name.ToUpperInvariant(),
        LevelInfos = boards.Select(board => new CategoriesLevelInfo { BoardID = board, Image = "thumb_" + board }).ToList(),
    };

    private static DailyMissionsDifficulties Ref(string category, int index) => new() { CategoryName = category, CategoryIndex = index };

    /// <summary>
    /// Points at a run of BigLevels starting at first. BigSecond starts at 20, so its index 25 is
    /// BigLevels 45, board 1046.
    /// </summary>
    private static CompetitiveCategoriesInfo Refs(string name, int first, int count) => new()
    {
        CategoryName = name,
        LevelInfos = Enumerable.Range(first, count).Select(i => Ref("BigLevels", i)).ToList(),
    };
}
