namespace Quenloft.Tilvara;

/// <summary>What the count of tiles left and open pairs says about a game.</summary>
public static class GameEnd
{
    /// <summary>No tile left, or two left that cannot be taken (one lies on the other): the game is won.</summary>
    public static bool IsSolved(int tileCount, int pairCount) => tileCount == 0 || LastTwoCannotPair(tileCount, pairCount);

    /// <summary>Tiles left but no open pair, and not solved: the player needs a way out.</summary>
    public static bool IsStuck(int tileCount, int pairCount) => !IsSolved(tileCount, pairCount) && pairCount == 0;

    /// <summary>Exactly two tiles are left and they do not make an open pair.</summary>
    public static bool LastTwoCannotPair(int tileCount, int pairCount) => tileCount == 2 && pairCount == 0;
}
