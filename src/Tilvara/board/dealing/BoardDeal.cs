namespace Quenloft.Tilvara;

/// <summary>A deal in force on the board: its seed, the slots it dealt on and where each tile went.</summary>
public sealed class BoardDeal
{
    public BoardDeal(int seed, List<BoardPosition> positions, TileDeal deal)
    {
        Seed = seed;
        Positions = positions;
        Deal = deal;
    }

    /// <summary>The good seed the deal was made from.</summary>
    public int Seed { get; }

    /// <summary>The board's new slot list, in identifier order, every tile on its slot.</summary>
    public List<BoardPosition> Positions { get; }

    /// <summary>The deal order and the slot of each tile.</summary>
    public TileDeal Deal { get; }
}
