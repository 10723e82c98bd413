namespace Quenloft.Tilvara;

/// <summary>A campaign category of the catalogue: its id, the name of its category asset, the text key of its shown name, and its levels.</summary>
[Serializable]
public class CategoriesInfo
{
    public int CategoryID;
    public string CategoryName = "";
    public string LocalizationName = "";
    public List<CategoriesLevelInfo> LevelInfos = new();
}

/// <summary>A level entry of a campaign category: its board id and the name of its thumbnail in "thumbnails".</summary>
[Serializable]
public class CategoriesLevelInfo
{
    public int BoardID;
    public string Image = "";
}

/// <summary>A competitive or big-tiles category: references to levels of category assets.</summary>
[Serializable]
public class CompetitiveCategoriesInfo
{
    public int CategoryID;
    public string CategoryName = "";
    public string LocalizationName = "";
    public List<DailyMissionsDifficulties> LevelInfos = new();
}

/// <summary>The pool one daily goal's level is picked from.</summary>
[Serializable]
public class DailyMissions
{
    public List<DailyMissionsDifficulties> Levels = new();
}

/// <summary>A reference to a level: its category asset and its index there.</summary>
[Serializable]
public class DailyMissionsDifficulties
{
    public string CategoryName = "";
    public int CategoryIndex;
}

/// <summary>Level names by difficulty (nothing reads it).</summary>
[Serializable]
public class LevelsDiff
{
    public List<string> easy = new();
    public List<string> medium = new();
    public List<string> hard = new();
    public List<string> veryhard = new();
}

/// <summary>The catalogue's lists as the data asset "catalogue" of the bundle "categories" holds them.</summary>
[Serializable]
public class CatalogueLists
{
    public List<string> CategoriesName = new();
    public List<CategoriesInfo> CategoriesInfos = new();
    public List<CompetitiveCategoriesInfo> CompetitiveCategoriesInfo = new();
    public List<CompetitiveCategoriesInfo> BigTilesCategoriesInfo = new();
    public List<DailyMissions> DailyMissions = new();
}

/// <summary>A big-tiles level with the category and index it was actually found at.</summary>
public sealed record BigTilesLevel(LevelInfo? Level, string CategoryName, int Index);
