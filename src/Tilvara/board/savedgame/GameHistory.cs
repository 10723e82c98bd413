namespace Quenloft.Tilvara;

/// <summary>The moves of a game, oldest first.</summary>
[Serializable]
public class GameHistory
{
    public int BoardID;
    public int BoardSeed;
    public List<string> History = new();
}
