namespace Quenloft.Tilvara;

/// <summary>Authoring record of a layout's deal seeds and its average and median solving times.</summary>
[Serializable]
public class Board
{
    public string board_id = "";
    public int avg;
    public int med;
    public List<int> good_seeds = new();
}
