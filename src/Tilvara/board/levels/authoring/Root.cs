namespace Quenloft.Tilvara;

/// <summary>Authoring record holding the seed records of many layouts.</summary>
[Serializable]
public class Root
{
    public List<Board> boards = new();
}
