namespace LevelForge.Catalogue;

/// <summary>
/// The level catalogue's lists as the game reads them (asset "catalogue" in the bundle "categories"), under the field
/// names of the catalogue: campaign category names in order and the categories themselves, then the big-tiles
/// categories' own entries, the competitive and big-tiles lists of references, and the five daily-mission lists.
/// </summary>
[Serializable]
public sealed class CatalogueAsset
{
    public List<string> CategoriesName = new();
    public List<CategoriesInfo> CategoriesInfos = new();
    public List<CompetitiveCategoriesInfo> CompetitiveCategoriesInfo = new();
    public List<CompetitiveCategoriesInfo> BigTilesCategoriesInfo = new();
    public List<DailyMissions> DailyMissions = new();
}

/// <summary>A category with its levels' board ids and pictures (the picture by its sprite name in "thumbnails").</summary>
[Serializable]
public sealed class CategoriesInfo
{
    public int CategoryID;
    public string CategoryName = "";
    public string LocalizationName = "";
    public List<CategoriesLevelInfo> LevelInfos = new();
}

[Serializable]
public sealed class CategoriesLevelInfo
{
    public int BoardID;
    public string Image = "";
}

/// <summary>A list of levels named by category asset and index.</summary>
[Serializable]
public sealed class CompetitiveCategoriesInfo
{
    public int CategoryID;
    public string CategoryName = "";
    public string LocalizationName = "";
    public List<DailyMissionsDifficulties> LevelInfos = new();
}

[Serializable]
public sealed class DailyMissions
{
    public List<DailyMissionsDifficulties> Levels = new();
}

[Serializable]
public sealed class DailyMissionsDifficulties
{
    public string CategoryName = "";
    public int CategoryIndex;
}
