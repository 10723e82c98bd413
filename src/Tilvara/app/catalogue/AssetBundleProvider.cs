using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// The level catalogue, as far as the player's records read it: the campaign and competitive category lists and
/// the level of a calendar day. A stand-in until the catalogue itself lands: its lists start empty, and the
/// calendar levels are the ones placed in <see cref="MonthlyChallenge"/> rather than read from the bundle.
/// </summary>
public sealed class AssetBundleProvider : SceneSingleton<AssetBundleProvider>
{
    public List<CategoriesInfo> CategoriesInfos = new();
    public List<CompetitiveCategoriesInfo> CompetitiveCategoriesInfo = new();

    /// <summary>The calendar's levels, standing in for the asset "MonthlyChallenge"; none when missing.</summary>
    public CategoriesSO? MonthlyChallenge;

    /// <summary>The first campaign category named <paramref name="categoryName"/>, or none.</summary>
    public CategoriesInfo? GetCategoryInfo(string categoryName) =>
        CategoriesInfos.FirstOrDefault(c => string.Equals(c.CategoryName, categoryName, StringComparison.Ordinal));

    /// <summary>The level of a calendar day: the calendar level at a draw seeded with <paramref name="selectedDate"/>; none when the calendar is missing.</summary>
    public LevelInfo? GetMonthlyLevel(int selectedDate)
    {
        if (MonthlyChallenge is null || MonthlyChallenge.LevelInfos.Count == 0)
            return null;
        var random = new SeededRandom(selectedDate);
        return MonthlyChallenge.LevelInfos[random.Next(MonthlyChallenge.LevelInfos.Count)];
    }
}
