namespace Quenloft.Tilvara;

/// <summary>The tile counts of one group, by kind; a kind with count 0 takes no kind number.</summary>
[Serializable]
public class PiecesSet
{
    public List<int> Set = new();
}
