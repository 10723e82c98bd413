namespace Quenloft.Tilvara;

/// <summary>A competitive category: references to campaign levels.</summary>
[Serializable]
public class CompetitiveCategoriesInfo
{
    public int CategoryID;
    public string CategoryName = "";
    public string LocalizationName = "";
    public List<DailyMissionsDifficulties> LevelInfos = new();
}

/// <summary>A reference to a campaign level: its category asset and its index there.</summary>
[Serializable]
public class DailyMissionsDifficulties
{
    public string CategoryName = "";
    public int CategoryIndex;
}
