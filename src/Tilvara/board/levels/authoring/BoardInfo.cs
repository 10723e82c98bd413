namespace Quenloft.Tilvara;

/// <summary>Authoring record of one level: its floors, tile counts, good seeds and median.</summary>
[Serializable]
public class BoardInfo
{
    public int BoardID;
    public List<LevelFloors> Board = new();
    public List<PiecesSet> LevelsGroups = new();
    public List<int> GoodSeedsID = new();
    public float Median;
}
