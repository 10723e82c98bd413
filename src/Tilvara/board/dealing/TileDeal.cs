namespace Quenloft.Tilvara;

/// <summary>
/// The outcome of one deal: for a dealt board, the tiles in the order they were dealt and the slot of each;
/// for a broken level, the reason it cannot be dealt.
/// </summary>
public sealed class TileDeal
{
    private TileDeal(int[] order, int[] slotOfTile, int fallbacks, string? error)
    {
        Order = order;
        SlotOfTile = slotOfTile;
        Fallbacks = fallbacks;
        Error = error;
    }

    /// <summary>Whether every tile found a slot.</summary>
    public bool Succeeded => Error == null;

    /// <summary>Why the level cannot be dealt, naming its board id; none for a dealt board.</summary>
    public string? Error { get; }

    /// <summary>Tile indices in deal order: two per pair, the first drawn tile, then its partner.</summary>
    public int[] Order { get; }

    /// <summary>For each tile index, the index of its slot in the slot list that was dealt on.</summary>
    public int[] SlotOfTile { get; }

    /// <summary>How many second tiles found no open slot and went on any empty slot instead.</summary>
    public int Fallbacks { get; }

    /// <summary>
    /// Whether some pair's second tile took an empty slot that was not open. A deal without a fallback can be
    /// cleared by taking its pairs in deal order.
    /// </summary>
    public bool TookFallback => Fallbacks > 0;

    internal static TileDeal Dealt(int[] order, int[] slotOfTile, int fallbacks) => new(order, slotOfTile, fallbacks, null);

    internal static TileDeal Broken(string error) => new([], [], 0, error);
}
