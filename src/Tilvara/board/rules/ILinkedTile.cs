namespace Quenloft.Tilvara;

/// <summary>A tile with the tiles around it that are still on the board.</summary>
public interface ILinkedTile<T> : IBoardTile where T : ILinkedTile<T>
{
    List<T> Left { get; }
    List<T> Right { get; }
    List<T> Top { get; }
    List<T> Bottom { get; }
}
