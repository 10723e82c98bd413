using Engine;
using Palvex.OurGames;

namespace Quenloft.Tilvara.UI;

/// <summary>Where the more-games screen reads the maker's other games from: the cached list of the online services.</summary>
public static class MoreGamesSource
{
    private sealed class Override
    {
        public Func<IReadOnlyList<ListedGame>>? Games;
    }

    /// <summary>The games to list, in the order the list keeps them.</summary>
    public static IReadOnlyList<ListedGame> Games() =>
        World.Current.State<Override>().Games?.Invoke() ?? OurGamesManager.GetGames().Select(Listed).ToList();

    /// <summary>Lists the games <paramref name="games"/> gives instead (tests, the screen gallery); null restores the online list.</summary>
    public static void Use(Func<IReadOnlyList<ListedGame>>? games) => World.Current.State<Override>().Games = games;

    private static ListedGame Listed(OurGamesManager.GameInfo game) =>
        new(game.ID, game.Name, game.AndroidID, deliver => game.GetSprite((_, icon) => deliver(icon), null));
}
