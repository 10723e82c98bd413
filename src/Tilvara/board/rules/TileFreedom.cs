namespace Quenloft.Tilvara;

/// <summary>When a tile is free, and how its neighbours learn that it left or came back.</summary>
public static class TileFreedom
{
    /// <summary>Free: nothing on top, and the left or the right side open.</summary>
    public static bool IsFree(int above, int left, int right) => above == 0 && (left == 0 || right == 0);

    /// <summary>Whether a linked tile is free by its own neighbour lists.</summary>
    public static bool IsFree<T>(T tile) where T : ILinkedTile<T> => IsFree(tile.Top.Count, tile.Left.Count, tile.Right.Count);

    /// <summary>
    /// Takes a tile out of its neighbours' lists (the tiles below, to the right, to the left, in that order),
    /// rechecking each neighbour as soon as it forgot the tile. The tile keeps its own lists for <see cref="Attach"/>.
    /// </summary>
    public static void Detach<T>(T tile, Action<T> recheck) where T : ILinkedTile<T> => Relink(tile, present: false, recheck);

    /// <summary>Puts a tile back into its neighbours' lists, in the order of <see cref="Detach"/>, rechecking each.</summary>
    public static void Attach<T>(T tile, Action<T> recheck) where T : ILinkedTile<T> => Relink(tile, present: true, recheck);

    private static void Relink<T>(T tile, bool present, Action<T> recheck) where T : ILinkedTile<T>
    {
        Relink(tile, tile.Bottom, below => below.Top, present, recheck);
        Relink(tile, tile.Right, right => right.Left, present, recheck);
        Relink(tile, tile.Left, left => left.Right, present, recheck);
    }

    // Each neighbour on one side holds the tile in its list facing back.
    private static void Relink<T>(T tile, List<T> neighbours, Func<T, List<T>> facingBack, bool present, Action<T> recheck)
        where T : ILinkedTile<T>
    {
        foreach (var neighbour in neighbours)
        {
            if (present)
                facingBack(neighbour).Add(tile);
            else
                facingBack(neighbour).Remove(tile);
            recheck(neighbour);
        }
    }
}
