namespace Quenloft.Tilvara;

/// <summary>A category's data asset: its id and its levels in play order.</summary>
[Serializable]
public class CategoriesSO
{
    public int CategoryID;
    public List<LevelInfo> LevelInfos = new();
}
