namespace Quenloft.Tilvara.UI;

/// <summary>What unlocking a tile theme or a background costs, by the remote price lists.</summary>
/// <remarks>The cell's label and the unlock offer ask this one rule, so the price shown is the price charged.</remarks>
internal static class ThemePrices
{
    /// <summary>The entry of <paramref name="id"/> (also when it is 0), else the fallback entry (id -1), else the first entry, else the built-in fallback.</summary>
    public static int Of(UnlockType type, int id)
    {
        var list = ListOf(type);
        if (list is null || list.Count == 0)
            list = Defaults(type);
        return (list.Find(p => p is not null && p.id == id) ?? list.Find(p => p is not null && p.id == -1) ?? list[0]).value;
    }

    private static List<BackgroundPrices>? ListOf(UnlockType type)
    {
        if (!RemoteConfig.HasInstance)
            return null;
        var remote = RemoteConfig.Instance;
        return type == UnlockType.Tile ? remote.TilesPrices?.tiles : remote.BackGroundsPrices?.backgrounds;
    }

    private static List<BackgroundPrices> Defaults(UnlockType type) =>
        type == UnlockType.Tile ? RC_TilesPrices.GetDefault().tiles : RC_BackGroundsPrices.GetDefault().backgrounds;
}
