namespace Quenloft.Tilvara;

/// <summary>
/// The pairs taken off the board, oldest first, with the slots they left: what an undo can put back, and where.
/// The board keeps its slots in use and its tiles in play; a match moves a pair from those lists onto the stack,
/// an undo moves the newest pair back.
/// </summary>
public sealed class UndoStack<TTile, TSlot> where TTile : class where TSlot : class
{
    private readonly List<TTile[]> _Pairs = new();
    private readonly List<TSlot> _Slots = new();
    private readonly Func<TTile, TSlot?> _SlotOf;

    /// <param name="slotOf">The slot a tile lies on (or lay on, once removed), or none.</param>
    public UndoStack(Func<TTile, TSlot?> slotOf) => _SlotOf = slotOf;

    /// <summary>The removed pairs that can be undone, oldest first.</summary>
    public IReadOnlyList<TTile[]> Pairs => _Pairs;

    /// <summary>The slots of removed tiles, in removal order; kept past a shuffle, which makes their pairs final.</summary>
    public IReadOnlyList<TSlot> Slots => _Slots;

    /// <summary>Whether a pair can be put back.</summary>
    public bool CanUndo => _Pairs.Count > 0;

    /// <summary>The pair an undo would put back, as a new list; empty when nothing is left to undo.</summary>
    public List<TTile> NextToUndo() => CanUndo ? _Pairs[^1].ToList() : new List<TTile>();

    /// <summary>Records a match: the pair goes on the stack, its slots leave the slots in use, its tiles leave play.</summary>
    public void Take(TTile first, TTile second, List<TSlot> slotsInUse, List<TTile> tilesInPlay)
    {
        _Pairs.Add([first, second]);
        foreach (var tile in new[] { first, second })
        {
            if (_SlotOf(tile) is { } slot)
            {
                _Slots.Add(slot);
                slotsInUse.Remove(slot);
            }
            tilesInPlay.Remove(tile);
        }
    }

    /// <summary>A pair of a saved game, removed before it was saved, with the slots it lay on.</summary>
    public void Restore(TTile first, TSlot firstSlot, TTile second, TSlot secondSlot)
    {
        _Pairs.Add([first, second]);
        _Slots.Add(firstSlot);
        _Slots.Add(secondSlot);
    }

    /// <summary>
    /// Takes the newest pair off the stack and puts it back, first tile first: each tile's own slot goes back into
    /// use and leaves the removed slots, <paramref name="putBack"/> returns the tile to the board, and the tile is
    /// in play again. None when there is nothing to undo.
    /// </summary>
    public TTile[]? Undo(List<TSlot> slotsInUse, List<TTile> tilesInPlay, Action<TTile> putBack)
    {
        if (!CanUndo)
            return null;
        var pair = _Pairs[^1];
        foreach (var tile in pair)
        {
            // The tile's own slot: the removed slots may still hold slots of an earlier deal.
            if (_SlotOf(tile) is { } slot)
            {
                slotsInUse.Add(slot);
                _Slots.Remove(slot);
            }
            putBack(tile);
            tilesInPlay.Add(tile);
        }
        _Pairs.RemoveAt(_Pairs.Count - 1);
        return pair;
    }

    /// <summary>A shuffle: nothing removed before it can be undone; the removed slots stay.</summary>
    public void ForgetPairs() => _Pairs.Clear();

    /// <summary>The end of a game: its slots are no place to undo onto.</summary>
    public void ForgetSlots() => _Slots.Clear();

    /// <summary>A new or loaded game starts with nothing removed.</summary>
    public void Clear()
    {
        _Pairs.Clear();
        _Slots.Clear();
    }
}
