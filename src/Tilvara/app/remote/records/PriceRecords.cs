/*
 * Holds the coin prices of backgrounds, tile themes and categories, along with their built-in
 * defaults. Each GetDefault writes its prices as (id, coins) pairs and passes them to
 * RC_BackGroundsPrices.Prices, which turns them into records in the same order, without checking
 * for repeated ids. Category defaults are built from id ranges rather than listed one by one.
 */
namespace Quenloft.Tilvara;

/// <summary>The coin price of one theme or category id; id -1 prices every id not listed, 0 coins is free.</summary>
[Serializable]
public class BackgroundPrices
{
    public int id;
    public int value;
    public bool isPromotion;

    /// <summary>
    /// Declaring the two-argument constructor removes the implicit one, so this keeps the type
    /// creatable without arguments.
    /// </summary>
    public BackgroundPrices()
    {
    }

    public BackgroundPrices(int id, int value)
    {
        this.id = id;
        this.value = value;
    }

    /// <summary>A price list of (id, coins) pairs.</summary>
    internal static List<BackgroundPrices> List(params (int Id, int Value)[] prices) => RC_BackGroundsPrices.Prices(prices);
}

/// <summary>Background prices.</summary>
[Serializable]
public class RC_BackGroundsPrices
{
    public List<BackgroundPrices> backgrounds = new();

    public static RC_BackGroundsPrices GetDefault() => new()
    {
        backgrounds = Prices((-1, 1000), (0, 0), (14, 0), (12, 0), (11, 1000), (1, 1000), (2, 1000), (3, 1500), (4, 1500),
            (5, 1500), (6, 1500), (7, 1500), (8, 1500), (9, 1500), (10, 1500), (13, 1500), (15, 1500), (16, 1500), (17, 0),
            (18, 1500), (25, 0)),
    };

    /// <summary>
    /// The isPromotion flag is not set here, so it stays false on each record built from pairs.
    /// </summary>
    internal static List<BackgroundPrices> Prices(params (int Id, int Coins)[] prices) =>
        prices.Select(p => new BackgroundPrices(p.Id, p.Coins)).ToList();
}

/// <summary>Tile theme prices.</summary>
[Serializable]
public class RC_TilesPrices
{
    public List<BackgroundPrices> tiles = new();

    public static RC_TilesPrices GetDefault() => new()
    {
        tiles = RC_BackGroundsPrices.Prices((-1, 1500), (0, 0), (7, 0), (9, 1500), (4, 1500), (3, 1500), (10, 1500),
            (15, 1500), (12, 1500), (16, 0), (14, 0)),
    };
}

/// <summary>Category prices.</summary>
[Serializable]
public class RC_CategoriesPrices
{
    public List<BackgroundPrices> categories = new();

    public static RC_CategoriesPrices GetDefault()
    {
        var prices = new List<(int, int)> { (-1, 1000), (0, 0), (1, 0), (2, 0), (3, 0) };
        // The bounds of these loops are inclusive and the ranges adjoin: 17 costs 1000, 18 costs
        // 2000, 21 costs 2000 and 22 costs 2500. Id 34 gets no entry of its own and is left to the
        // -1 price of 1000.
        for (int id = 4; id <= 17; id++)
            prices.Add((id, 1000));
        for (int id = 18; id <= 21; id++)
            prices.Add((id, 2000));
        for (int id = 22; id <= 33; id++)
            prices.Add((id, 2500));
        return new RC_CategoriesPrices { categories = RC_BackGroundsPrices.Prices(prices.ToArray()) };
    }
}
