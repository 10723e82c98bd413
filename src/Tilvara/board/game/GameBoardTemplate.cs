using Engine;

namespace Quenloft.Tilvara;

/// <summary>The template "GameBoard": the board with its tile spawner, the container the tiles live under and the bounds marker.</summary>
public static class GameBoardTemplate
{
    public const string Name = "GameBoard";

    /// <summary>Registers the template (and the tile template it uses) with the current world, once, and returns it.</summary>
    public static Template Register()
    {
        var tile = PieceTemplate.Register();
        return Templates.Find(Name) ?? Templates.Register(Name, () => Build(tile));
    }

    private static GameObject Build(Template tile)
    {
        var root = new GameObject(Name);
        var board = root.AddComponent<GameBoard>();

        var pieces = new GameObject("Pieces");
        pieces.Transform.SetParent(root.Transform, false);
        var spawner = new GameObject("PieceSpawner");
        spawner.Transform.SetParent(root.Transform, false);
        board._PieceSpawner = spawner.AddComponent<PieceSpawner>();
        board._PieceSpawner.Container = pieces.Transform;
        board._PieceSpawner._PieceTemplate = tile;

        var bounds = new GameObject("Bounds");
        bounds.Transform.SetParent(root.Transform, false);
        bounds.SetActive(false);
        board._Bounds = bounds.Transform;
        return root;
    }
}
