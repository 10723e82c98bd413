using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>The catalogue of levels and themes: it answers every "which level" question of the game.</summary>
/// <remarks>Answers from the category assets it was given so far; loading them from the bundles belongs to the app shell.</remarks>
public class AssetBundleProvider : SceneSingleton<AssetBundleProvider>
{
    private readonly List<(string Name, CategoriesSO Category)> _Categories = new();

    /// <summary>The tutorial layout asset.</summary>
    internal CategoriesSO? Tutorial { get; set; }

    /// <summary>Adds a campaign category asset under its name, after the others.</summary>
    internal void AddCategory(string name, CategoriesSO category) => _Categories.Add((name, category));

    /// <summary>The level with that board id among the campaign categories, or none.</summary>
    public LevelInfo? GetLevel(int boardID, GameType gameType)
    {
        foreach (var (_, category) in _Categories)
        {
            foreach (var level in category.LevelInfos)
            {
                if (level.BoardID == boardID)
                    return level;
            }
        }
        return null;
    }

    /// <summary>The level at <paramref name="index"/> of the named category, or none.</summary>
    public LevelInfo? GetLevelByIndex(string catName, int index)
    {
        foreach (var (name, category) in _Categories)
        {
            if (name == catName)
                return index >= 0 && index < category.LevelInfos.Count ? category.LevelInfos[index] : null;
        }
        return null;
    }

    /// <summary>The tutorial layout: the first level of the "tutorial" asset, or none.</summary>
    public LevelInfo? GetTutorialBoard() => Tutorial is { LevelInfos.Count: > 0 } tutorial ? tutorial.LevelInfos[0] : null;
}
