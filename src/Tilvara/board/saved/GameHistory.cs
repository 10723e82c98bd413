using System.Globalization;

namespace Quenloft.Tilvara;

/// <summary>The moves of one game, oldest first: "{first};{second}" for a match, "U;" for an undo, "Shuffle:{seed}" for a re-deal.</summary>
[Serializable]
public class GameHistory
{
    /// <summary>The history entry of an undo.</summary>
    public const string UndoEntry = "U;";

    /// <summary>The level's board id, written when the game starts.</summary>
    public int BoardID;

    /// <summary>The seed of the first deal.</summary>
    public int BoardSeed;

    public List<string> History = new();

    /// <summary>The history entry of a match: the tile taken first, then the other.</summary>
    public static string MatchEntry(int first, int second) =>
        string.Format(CultureInfo.InvariantCulture, "{0};{1}", first, second);
}

/// <summary>The same three fields as <see cref="GameHistory"/>, kept for old data; nothing creates or reads it.</summary>
public class Cenas
{
    public int BoardID;
    public int BoardSeed;
    public List<string> History = new();
}
