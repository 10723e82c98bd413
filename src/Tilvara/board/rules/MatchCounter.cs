namespace Quenloft.Tilvara;

/// <summary>Counts the matches made on a board and says when an encouragement is due.</summary>
public sealed class MatchCounter
{
    /// <summary>The matches counted so far.</summary>
    public int Count { get; private set; }

    /// <summary>Counts one match; an encouragement is due at every multiple of <paramref name="every"/>, never when it is not positive.</summary>
    public bool Add(int every)
    {
        Count++;
        return every > 0 && Count % every == 0;
    }
}
