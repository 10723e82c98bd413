using System.Numerics;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The tile template "Piece_Master": a tile object carrying its <see cref="Piece"/> and its collider, with the body,
/// the symbol and the outline as sprites of one slot's size, on the board's tile layer.
/// </summary>
public static class PieceTemplate
{
    public const string Name = "Piece_Master";

    /// <summary>World size of one tile: one slot.</summary>
    public static readonly Vector2 Size = new(3.7f, 4.9f);

    /// <summary>Registers the template with the current world (once) and returns it.</summary>
    public static Template Register() => Templates.Find(Name) ?? Templates.Register(Name, Build);

    private static GameObject Build()
    {
        var tile = new GameObject(Name);
        var collider = tile.AddComponent<BoxCollider>();
        collider.Size = new Vector3(Size, 0.2f);
        Sprite(tile, Piece.BackgroundName);
        Sprite(tile, Piece.SymbolName);
        Sprite(tile, Piece.OutlineName).GameObject.SetActive(false);
        MatchSparkle(tile);
        PieceClips.AddTo(tile);
        tile.AddComponent<Piece>();
        tile.SetLayerRecursively(BoardLayers.GameTiles);
        return tile;
    }

    // A burst of small bright flecks where the tile vanishes.
    private static void MatchSparkle(GameObject tile)
    {
        var part = new GameObject("Sparkle");
        part.Transform.SetParent(tile.Transform, false);
        var sparkle = part.AddComponent<ParticleSystem>();
        sparkle.Duration = 0.6f;
        sparkle.Bursts.Add(new ParticleBurst(0.05f, 14));
        sparkle.StartLifetime = new Vector2(0.4f, 0.7f);
        sparkle.StartSpeed = new Vector2(2f, 5f);
        sparkle.StartSize = new Vector2(0.25f, 0.45f);
        sparkle.StartColor = new Color(1f, 0.95f, 0.6f);
        sparkle.ColorOverLifetime.Add((0f, new Color(1f, 0.95f, 0.6f)));
        sparkle.ColorOverLifetime.Add((1f, new Color(1f, 0.8f, 0.3f, 0f)));
        sparkle.SortingOrder = 510;
        part.SetActive(false);
    }

    private static SpriteRenderer Sprite(GameObject tile, string name)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(tile.Transform, false);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Size = Size;
        return renderer;
    }
}
