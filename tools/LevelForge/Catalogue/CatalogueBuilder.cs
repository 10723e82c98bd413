using LevelForge.Levels;

namespace LevelForge.Catalogue;

/// <summary>
/// Fills the catalogue's lists from the finished level sets:
/// <list type="bullet">
/// <item>campaign categories in plan order, both in <c>CategoriesName</c> and <c>CategoriesInfos</c>; the big-tiles
/// category assets follow in <c>CategoriesInfos</c> only, so the campaign list shows the campaign alone while a lookup
/// by board id or by category name still finds every big-tiles level;</item>
/// <item>big-tiles categories in play order, each referencing its own asset's levels, with category id 0 (owned by
/// every player, so each opens at once);</item>
/// <item>competitive category k (id k) takes four levels from each of five campaign categories, 4 + 5k to 8 + 5k, the
/// levels at indexes 3, 8, 13 and 18, easiest first by median;</item>
/// <item>the daily-mission lists split every campaign level, easiest first by median, into five equal bands.</item>
/// </list>
/// </summary>
public static class CatalogueBuilder
{
    public const int CompetitiveCategories = 6;
    public const int CompetitiveLevels = 20;
    public const int DailyDifficulties = 5;

    /// <summary>The sprite name of a level's picture in the bundle "thumbnails".</summary>
    public static string ThumbnailName(int boardID) => $"thumb_{boardID}";

    public static CatalogueAsset Build(IReadOnlyList<LevelSet> sets, IReadOnlyList<(string Name, string Key)>? competitive = null)
    {
        var catalogue = new CatalogueAsset();
        var campaign = sets.Where(s => s.Kind == SetKind.Campaign).ToList();
        var bigTiles = sets.Where(s => s.Kind == SetKind.BigTiles).ToList();

        foreach (var set in campaign.Concat(bigTiles))
        {
            if (set.Kind == SetKind.Campaign)
                catalogue.CategoriesName.Add(set.Name);
            catalogue.CategoriesInfos.Add(new CategoriesInfo
            {
                CategoryID = set.CategoryID,
                CategoryName = set.Name,
                LocalizationName = set.LocalizationKey,
                LevelInfos = set.Levels.Select(l => new CategoriesLevelInfo { BoardID = l!.BoardID, Image = ThumbnailName(l.BoardID) }).ToList(),
            });
        }

        foreach (var set in bigTiles)
        {
            catalogue.BigTilesCategoriesInfo.Add(new CompetitiveCategoriesInfo
            {
                CategoryID = 0,
                CategoryName = set.Name,
                LocalizationName = set.LocalizationKey,
                LevelInfos = Enumerable.Range(0, set.Count).Select(i => new DailyMissionsDifficulties { CategoryName = set.Name, CategoryIndex = i }).ToList(),
            });
        }

        var names = competitive ?? Enumerable.Range(0, CompetitiveCategories).Select(k => ($"Competitive{k + 1}", $"COMP_CATEGORY_{k}")).ToList();
        for (var k = 0; k < names.Count; k++)
        {
            var refs = new List<(LevelSet Set, int Index)>();
            for (var j = 0; j < CompetitiveLevels; j++)
            {
                var c = 4 + 5 * k + j % 5;
                if (c >= campaign.Count)
                    throw new InvalidDataException($"competitive category {k} needs campaign category {c}");
                refs.Add((campaign[c], 3 + 5 * (j / 5)));
            }
            catalogue.CompetitiveCategoriesInfo.Add(new CompetitiveCategoriesInfo
            {
                CategoryID = k,
                CategoryName = names[k].Name,
                LocalizationName = names[k].Key,
                LevelInfos = refs.OrderBy(r => r.Set.Levels[r.Index]!.Median).ThenBy(r => r.Set.Levels[r.Index]!.BoardID)
                    .Select(r => new DailyMissionsDifficulties { CategoryName = r.Set.Name, CategoryIndex = r.Index }).ToList(),
            });
        }

        var all = campaign.SelectMany(set => Enumerable.Range(0, set.Count).Select(i => (Set: set, Index: i, Level: set.Levels[i]!)))
            .OrderBy(e => e.Level.Median).ThenBy(e => e.Level.BoardID).ToList();
        var band = all.Count / DailyDifficulties;
        for (var d = 0; d < DailyDifficulties; d++)
        {
            var take = d == DailyDifficulties - 1 ? all.Count - band * d : band;
            catalogue.DailyMissions.Add(new DailyMissions
            {
                Levels = all.Skip(band * d).Take(take).Select(e => new DailyMissionsDifficulties { CategoryName = e.Set.Name, CategoryIndex = e.Index }).ToList(),
            });
        }
        return catalogue;
    }
}
