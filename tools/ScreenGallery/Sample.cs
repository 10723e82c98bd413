using System.Collections;
using Engine;
using Quenloft.Tilvara;
using Quenloft.Tilvara.UI;

namespace ScreenGallery;

/// <summary>A player's records as start-up brings them up, for the screens to show.</summary>
public static class Sample
{
    public static IEnumerator SetUpPlayer()
    {
        EngineObject.Instantiate(ShellTemplates.RemoteConfig);
        EngineObject.Instantiate(ShellTemplates.UserManager);
        new GameObject("AssetBundleProvider").AddComponent<AssetBundleProvider>();
        _ = StatisticsTracker.Instance;
        var store = EngineObject.Instantiate(ShellTemplates.GameStore).GetComponent<GameStore>()!;
        yield return Wait.Until(() => store.IsStoreReady);
    }

    /// <summary>The level list's data for the category <paramref name="name"/> (the first of its mode when there is none).</summary>
    public static UIScreen.Data Levels(string name, CategoryType type)
    {
        var catalogue = AssetBundleProvider.Instance;
        var boards = catalogue.GetCategoryInfo(name)?.LevelInfos ?? catalogue.CategoriesInfos[0].LevelInfos;
        var data = new UIScreen.Data();
        data.Add("catName", name);
        data.Add("boards", boards);
        data.Add("categoryType", type);
        return data;
    }
}
