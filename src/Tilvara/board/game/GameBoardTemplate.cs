using Engine;

namespace Quenloft.Tilvara;

/// <summary>The template "GameBoard": the board with its tile spawner, the container the tiles live under and the bounds marker.</summary>
public static class GameBoardTemplate
{
    public const string Name = "GameBoard";
    public const string MatchEffectName = "ShortMatchEffect";

    /// <summary>Registers the template (and the tile template it uses) with the current world, once, and returns it.</summary>
    public static Template Register()
    {
        var tile = PieceTemplate.Register();
        var effect = Templates.Find(MatchEffectName) ?? Templates.Register(MatchEffectName, BuildMatchEffect);
        return Templates.Find(Name) ?? Templates.Register(Name, () => Build(tile, effect));
    }

    private static GameObject Build(Template tile, Template effect)
    {
        var root = new GameObject(Name);
        var board = root.AddComponent<GameBoard>();
        board._ShortMatchEffect = effect;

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

    // The burst where a pair of style 1 meets: a ring of gold flecks.
    private static GameObject BuildMatchEffect()
    {
        var root = new GameObject(MatchEffectName);
        var burst = root.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Duration = 0.8f;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.StartLifetime = new System.Numerics.Vector2(0.5f, 0.9f);
        burst.StartSpeed = new System.Numerics.Vector2(6f, 12f);
        burst.StartSize = new System.Numerics.Vector2(0.35f, 0.6f);
        burst.StartColor = new Color(1f, 0.85f, 0.35f);
        burst.ColorOverLifetime.Add((0f, new Color(1f, 0.9f, 0.5f)));
        burst.ColorOverLifetime.Add((1f, new Color(1f, 0.6f, 0.2f, 0f)));
        burst.SizeOverLifetime.Add((0f, 1f));
        burst.SizeOverLifetime.Add((1f, 0.2f));
        burst.SortingOrder = 520;
        return root;
    }
}
