namespace Quenloft.Tilvara;

/// <summary>
/// Places tiles on the slots of a position graph pair by pair, each pair on slots that are open for dealing: every slot
/// above already dealt and one side absent or dealt. Taking the pairs in the order they were dealt then finds each pair
/// free, unless a pair's second tile found no open slot. The draws, their order and the order of every candidate list
/// are fixed, so a layout and a seed give the same deal everywhere.
/// </summary>
/// <remarks>
/// The dealer works on a compact copy of the graph and never touches the slots or tiles it was made from, so a broken
/// level leaves the board as it was, and a layout tool can deal one layout from many seeds without scene objects.
/// The open-slot rule here is <see cref="BoardPosition.CheckEdge"/> over that copy.
/// </remarks>
public sealed class TileDealer
{
    private readonly int _BoardID;
    private readonly int[][] _Left;
    private readonly int[][] _Right;
    private readonly int[][] _Top;
    private readonly int[] _ByID;
    private readonly int[] _TagOfTile;
    private readonly string? _LevelError;

    private readonly bool[] _Filled;
    private readonly bool[] _Edge;
    private readonly int[] _Candidates;
    private readonly List<int> _Remaining;

    /// <summary>A dealer of <paramref name="tiles"/> (in their list order) onto the empty graph of <paramref name="slots"/>.</summary>
    public TileDealer(int boardID, IReadOnlyList<BoardPosition> slots, IReadOnlyList<TileType> tiles)
    {
        _BoardID = boardID;
        var indexOf = new Dictionary<BoardPosition, int>(slots.Count, ReferenceEqualityComparer.Instance);
        for (var i = 0; i < slots.Count; i++)
            indexOf[slots[i]] = i;

        int[] Indices(List<BoardPosition> linked) => linked.Select(slot => indexOf[slot]).ToArray();
        _Left = slots.Select(slot => Indices(slot.Left)).ToArray();
        _Right = slots.Select(slot => Indices(slot.Right)).ToArray();
        _Top = slots.Select(slot => Indices(slot.Top)).ToArray();
        _ByID = Enumerable.Range(0, slots.Count).OrderBy(i => slots[i].ID).ToArray();

        var tagIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var tagCounts = new List<int>();
        _TagOfTile = new int[tiles.Count];
        for (var t = 0; t < tiles.Count; t++)
        {
            var tag = tiles[t].CompareTag;
            if (!tagIndex.TryGetValue(tag, out var index))
            {
                index = tagIndex.Count;
                tagIndex.Add(tag, index);
                tagCounts.Add(0);
            }
            _TagOfTile[t] = index;
            tagCounts[index]++;
        }

        _LevelError = Validate(boardID, slots.Count, tiles.Count, tagIndex, tagCounts);
        _Filled = new bool[slots.Count];
        _Edge = new bool[slots.Count];
        _Candidates = new int[slots.Count];
        _Remaining = new List<int>(tiles.Count);
    }

    /// <summary>A dealer of the level's own tiles onto its whole layout.</summary>
    public static TileDealer ForLevel(LevelInfo level) =>
        new(level.BoardID, BoardPosition.GetBoardPositions(level), LevelTiles.CreateKinds(level));

    /// <summary>Deals from a generator in the starting state of <paramref name="seed"/>.</summary>
    public TileDeal Deal(int seed) => Deal(new SeededRandom(seed));

    /// <summary>Deals every tile, drawing from <paramref name="rng"/>; the dealer may be used again for another deal.</summary>
    public TileDeal Deal(SeededRandom rng)
    {
        if (_LevelError != null)
            return TileDeal.Broken(_LevelError);

        Array.Clear(_Filled);
        for (var s = 0; s < _Filled.Length; s++)
            _Edge[s] = IsOpen(s);
        _Remaining.Clear();
        for (var t = 0; t < _TagOfTile.Length; t++)
            _Remaining.Add(t);

        var order = new int[_TagOfTile.Length];
        var slotOfTile = new int[_TagOfTile.Length];
        var dealt = 0;
        var fallbacks = 0;

        while (_Remaining.Count > 0)
        {
            var t1 = _Remaining[rng.Next(_Remaining.Count)];
            var t2 = FirstPartner(t1);
            var open = CollectOpen();

            // Neither can happen after the checks of the constructor (every tag pairs up, pairs leave together, and an
            // empty board part always has an open slot at the left end of its highest floor); they only stop a deal.
            if (t2 < 0 || open == 0)
                return TileDeal.Broken($"Board {_BoardID}: the deal ran out of partners or open slots");
            var p1 = _Candidates[rng.Next(open)];
            Put(t1, p1);

            open = CollectOpen();
            var i = rng.Next(open);
            if (open == 0)
            {
                open = CollectEmpty();
                i = rng.Next(open);
                fallbacks++;
            }
            Put(t2, _Candidates[i]);

            for (var s = 0; s < _Filled.Length; s++)
            {
                if (!_Filled[s])
                    _Edge[s] = IsOpen(s);
            }

            void Put(int tile, int slot)
            {
                _Filled[slot] = true;
                _Edge[slot] = false;
                slotOfTile[tile] = slot;
                order[dealt++] = tile;
                _Remaining.Remove(tile);
            }
        }

        return TileDeal.Dealt(order, slotOfTile, fallbacks);
    }

    private static string? Validate(int boardID, int slots, int tiles, Dictionary<string, int> tagIndex, List<int> tagCounts)
    {
        if (tiles > slots)
            return $"Board {boardID}: {tiles} tiles do not fit on {slots} slots";

        var unpaired = tagIndex.Where(entry => tagCounts[entry.Value] % 2 != 0).Select(entry => $"{entry.Key} ({tagCounts[entry.Value]})").ToList();
        return unpaired.Count == 0
            ? null
            : $"Board {boardID}: tiles without a partner, an odd count of tag {string.Join(", ", unpaired)}";
    }

    private int FirstPartner(int t1)
    {
        foreach (var t in _Remaining)
        {
            if (t != t1 && _TagOfTile[t] == _TagOfTile[t1])
                return t;
        }
        return -1;
    }

    // Open slots in ascending identifier order; the flags are those of the last recomputation.
    private int CollectOpen()
    {
        var n = 0;
        foreach (var s in _ByID)
        {
            if (_Edge[s])
                _Candidates[n++] = s;
        }
        return n;
    }

    // Empty slots in list order.
    private int CollectEmpty()
    {
        var n = 0;
        for (var s = 0; s < _Filled.Length; s++)
        {
            if (!_Filled[s])
                _Candidates[n++] = s;
        }
        return n;
    }

    // The rule of BoardPosition.CheckEdge for an empty slot.
    private bool IsOpen(int s)
    {
        if (_Top[s].Length > 0 && !AllFilled(_Top[s]))
            return false;
        if (_Left[s].Length == 0 || AllFilled(_Left[s]))
            return true;
        return _Right[s].Length == 0 || AllFilled(_Right[s]);
    }

    private bool AllFilled(int[] slots)
    {
        foreach (var s in slots)
        {
            if (!_Filled[s])
                return false;
        }
        return true;
    }
}
