using Quenloft.Tilvara;

namespace LevelForge.Levels;

/// <summary>Which list a set of levels belongs to.</summary>
public enum SetKind
{
    Campaign,
    BigTiles,
    Monthly,
    Tutorial,
}

/// <summary>One category asset to make: its name, ids, the targets of its levels and the variations to choose from.</summary>
public sealed class LevelSet
{
    public required SetKind Kind { get; init; }
    public required string Name { get; init; }
    public required string LocalizationKey { get; init; }
    public required int CategoryID { get; init; }
    public required int FirstBoardID { get; init; }
    public required GameType GameType { get; init; }
    public required IReadOnlyList<LevelTarget> Targets { get; init; }
    public required IReadOnlyList<string> Sources { get; init; }
    public required int MinTiles { get; init; }
    public required int MaxTiles { get; init; }
    public required int MaxFloors { get; init; }

    /// <summary>An exact layout that the first level takes instead of a pick.</summary>
    public Candidate? First { get; init; }

    public List<Candidate> Pool { get; set; } = new();

    /// <summary>The chosen variation of each level, in level order.</summary>
    public Candidate?[] Picks { get; set; } = [];

    /// <summary>The finished records, in level order.</summary>
    public LevelInfo?[] Levels { get; set; } = [];

    public int Count => Targets.Count;
}
