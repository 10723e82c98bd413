namespace Quenloft.Tilvara;

/// <summary>A campaign category of the catalogue.</summary>
[Serializable]
public class CategoriesInfo
{
    public int CategoryID;
    public string CategoryName = "";
    public string LocalizationName = "";
    public List<CategoriesLevelInfo> LevelInfos = new();
}

/// <summary>A level entry of a campaign category.</summary>
[Serializable]
public class CategoriesLevelInfo
{
    public int BoardID;
}
