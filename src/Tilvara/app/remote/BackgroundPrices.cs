namespace Quenloft.Tilvara;

/// <summary>The coin price of one theme; id -1 prices every id not listed, value 0 makes it free.</summary>
[Serializable]
public class BackgroundPrices
{
    public int id;
    public int value;
    public bool isPromotion;

    internal static List<BackgroundPrices> List(params (int Id, int Value)[] prices) =>
        prices.Select(p => new BackgroundPrices { id = p.Id, value = p.Value }).ToList();
}

/// <summary>Remote prices of the backgrounds.</summary>
[Serializable]
public class RC_BackGroundsPrices
{
    public List<BackgroundPrices> backgrounds = new();

    public static RC_BackGroundsPrices GetDefault() => new()
    {
        backgrounds = BackgroundPrices.List(
            (-1, 1000), (0, 0), (14, 0), (12, 0), (11, 1000), (1, 1000), (2, 1000), (3, 1500), (4, 1500), (5, 1500),
            (6, 1500), (7, 1500), (8, 1500), (9, 1500), (10, 1500), (13, 1500), (15, 1500), (16, 1500), (17, 0),
            (18, 1500), (25, 0)),
    };
}

/// <summary>Remote prices of the tile themes.</summary>
[Serializable]
public class RC_TilesPrices
{
    public List<BackgroundPrices> tiles = new();

    public static RC_TilesPrices GetDefault() => new()
    {
        tiles = BackgroundPrices.List(
            (-1, 1500), (0, 0), (7, 0), (9, 1500), (4, 1500), (3, 1500), (10, 1500), (15, 1500), (12, 1500), (16, 0), (14, 0)),
    };
}
