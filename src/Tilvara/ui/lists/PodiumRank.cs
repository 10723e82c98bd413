namespace Quenloft.Tilvara;

/// <summary>The global-rank reply: the player's rank on each board asked for.</summary>
[Serializable]
public class PodiumRank
{
    public List<Rank> ranks = new();
}

[Serializable]
public class Rank
{
    public string board_id = "";
    public int rank;
}
