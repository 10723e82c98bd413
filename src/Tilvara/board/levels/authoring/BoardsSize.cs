namespace Quenloft.Tilvara;

/// <summary>Authoring record pairing a global size with a board size.</summary>
[Serializable]
public class BoardsSize
{
    public int GlobalSize;
    public int BoardSize;
}
