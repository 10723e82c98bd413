using Engine;

namespace Quenloft.Tilvara;

/// <summary>The tile template "Piece_Master": a tile object carrying its <see cref="Piece"/>.</summary>
public static class PieceTemplate
{
    public const string Name = "Piece_Master";

    /// <summary>Registers the template with the current world (once) and returns it.</summary>
    public static Template Register() => Templates.Find(Name) ?? Templates.Register(Name, Build);

    private static GameObject Build()
    {
        var tile = new GameObject(Name);
        tile.AddComponent<Piece>();
        return tile;
    }
}
