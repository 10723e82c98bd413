/*
 * Supplies tiles whose freedom, release and neighbours a test sets by hand.
 */
namespace Quenloft.Tilvara.Tests;

/// <summary>A tile for the board's rules, with no scene behind it.</summary>
internal sealed class RuleTile : ILinkedTile<RuleTile>
{
    public RuleTile(int id, string kind = "a", bool free = true, bool released = false)
    {
        ID = id;
        // The group and number are the same for each tile, so only the kind text can tell two
        // types apart.
        TileType = new TileType(0, kind, TileGroups.NumbersDots);
        IsFree = free;
        Released = released;
    }

    public int ID { get; }
    public TileType? TileType { get; }
    public bool IsFree { get; set; }
    public bool Released { get; set; }
    /// <summary>
    /// Starts empty, and adding a neighbour here does not add the link back from the other tile.
    /// </summary>
    public List<RuleTile> Left { get; } = new();
    public List<RuleTile> Right { get; } = new();
    public List<RuleTile> Top { get; } = new();
    public List<RuleTile> Bottom { get; } = new();

    public override string ToString() => $"{ID}:{TileType!.TileName}";
}
