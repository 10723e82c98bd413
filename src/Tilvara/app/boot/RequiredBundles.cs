using Palvex.Essentials;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>The bundles the game cannot start without: the levels' categories and the interface art.</summary>
public static class RequiredBundles
{
    public static readonly string[] Names = [AssetBundleProvider.CategoriesBundle, UISkin.BundleName];

    /// <summary>The first required bundle that is missing or cannot be opened, or null when all open.</summary>
    public static string? FindUnusable(AssetBundleManager bundles)
    {
        foreach (string name in Names)
        {
            try
            {
                bundles.LoadBundle(name);
            }
            catch (AssetBundleException)
            {
                return name;
            }
        }
        return null;
    }
}
