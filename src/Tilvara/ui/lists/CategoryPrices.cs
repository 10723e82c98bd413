namespace Quenloft.Tilvara;

/// <summary>What unlocking a campaign category costs, by the remote price list.</summary>
internal static class CategoryPrices
{
    /// <summary>The price when the remote list is empty.</summary>
    public const int DefaultPrice = 300;

    /// <summary>The entry of <paramref name="categoryID"/>, else the fallback entry (id -1), else the first entry, else <see cref="DefaultPrice"/>.</summary>
    /// <remarks>The row's label and the unlock offer ask this one rule, so the price shown is the price asked.</remarks>
    public static int Of(int categoryID)
    {
        var list = RemoteConfig.HasInstance ? RemoteConfig.Instance.CategoriesPrices?.categories : null;
        if (list is null || list.Count == 0)
            return DefaultPrice;
        return (list.Find(p => p.id == categoryID) ?? list.Find(p => p.id == -1) ?? list[0]).value;
    }
}
