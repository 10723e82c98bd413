using System.Collections;
using Engine;
using Quenloft.Tilvara;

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
}
