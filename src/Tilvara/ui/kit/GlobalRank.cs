using Engine;
using Palvex.GameServices;

namespace Quenloft.Tilvara.UI;

/// <summary>Asks the backend for the player's global rank on boards; the answer is the reply's body, or none when the request failed.</summary>
internal sealed class GlobalRank
{
    /// <summary>What answers the requests in place of the backend client (a test's stand-in); none: the backend client.</summary>
    public Action<IReadOnlyList<string>, Action<string?>>? Backend;

    /// <summary>How many requests were sent.</summary>
    public int Requests { get; private set; }

    public static GlobalRank Current => World.Current.State<GlobalRank>();

    public static void Request(IReadOnlyList<string> boardIDs, Action<string?> onComplete)
    {
        var rank = Current;
        rank.Requests++;
        if (rank.Backend is { } backend)
            backend(boardIDs, onComplete);
        else
            GameServicesTracker.GetService(new GetRankService(boardIDs.ToList()), done => onComplete(done.Successful ? done.ResponseBody : null));
    }
}
