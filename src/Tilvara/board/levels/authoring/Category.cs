namespace Quenloft.Tilvara;

/// <summary>Authoring record of one level of a category with its image name.</summary>
[Serializable]
public class Category
{
    public string ImageName = "";
    public LevelInfo Level = new();
}
