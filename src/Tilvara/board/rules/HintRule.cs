using System.Diagnostics.CodeAnalysis;

namespace Quenloft.Tilvara;

/// <summary>Whether a hint can be given.</summary>
public enum HintCheck
{
    /// <summary>No open pair: nothing is shown and nothing spent.</summary>
    NothingToShow,

    /// <summary>The wallet holds no hint: the player is offered more.</summary>
    NoHintLeft,

    /// <summary>A pair is drawn.</summary>
    Draw,
}

/// <summary>The hint's choice of a pair.</summary>
public static class HintRule
{
    public static HintCheck Check(int openPairs, int hintsLeft) =>
        openPairs == 0 ? HintCheck.NothingToShow : hintsLeft <= 0 ? HintCheck.NoHintLeft : HintCheck.Draw;

    /// <summary>One of the pairs, drawn with <paramref name="next"/> (an index below the count), or none when there is none.</summary>
    public static T[]? Draw<T>(IReadOnlyList<T[]> pairs, Func<int, int> next) => pairs.Count == 0 ? null : pairs[next(pairs.Count)];

    /// <summary>
    /// Whether a drawn pair is to be shown and charged: not the very pair shown by the last hint. The pairs are
    /// counted again as new arrays after every change, so after a change the same two tiles count as new.
    /// </summary>
    public static bool IsNew<T>([NotNullWhen(true)] T[]? drawn, T[]? lastShown) where T : class => drawn != null && !ReferenceEquals(drawn, lastShown);
}
