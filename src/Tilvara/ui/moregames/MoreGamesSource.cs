using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Where the more-games screen reads the list of the maker's other games from: the more-games list kept by the
/// online services. That list holds no game yet, so the screen shows an empty list until it does.
/// </summary>
public static class MoreGamesSource
{
    private sealed class Override
    {
        public Func<IReadOnlyList<ListedGame>>? Games;
    }

    /// <summary>The games to list, in the order kept.</summary>
    public static IReadOnlyList<ListedGame> Games() =>
        World.Current.State<Override>().Games?.Invoke() ?? Array.Empty<ListedGame>();

    /// <summary>Lists the games <paramref name="games"/> gives instead (tests); null restores the online list.</summary>
    public static void Use(Func<IReadOnlyList<ListedGame>>? games) => World.Current.State<Override>().Games = games;
}
