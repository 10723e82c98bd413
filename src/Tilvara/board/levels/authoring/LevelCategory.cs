namespace Quenloft.Tilvara;

/// <summary>Authoring data asset of a category: its id, name key, levels with their images and board sizes.</summary>
[Serializable]
public class LevelCategory
{
    public int CategoryID;
    public string LocalizationName = "";
    public List<Category> Categories = new();
    public List<BoardsSize> BoardsSize = new();
}
