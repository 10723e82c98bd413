using System.Collections;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The one component of the boot scene: brings the application up and loads "GameScene" while the loading
/// bar follows the load.
/// </summary>
public sealed class Bootstrapper : Component
{
    public const string GameSceneName = "GameScene";

    private LoadingBar? _LoadingBar;

    /// <summary>The bar that follows the load.</summary>
    public LoadingBar? LoadingBar
    {
        get => _LoadingBar;
        set => _LoadingBar = value;
    }

    protected override void Start()
    {
        Routines.Start("StartBootstrap", StartBootstrap());
    }

    private IEnumerator StartBootstrap()
    {
        yield return null;
        Log.Info("[Bootstrap] Completed successfully!");
        yield return Routines.Start("LoadAsynchronously", LoadAsynchronously(GameSceneName));
    }

    private IEnumerator LoadAsynchronously(string sceneName)
    {
        // Stays registered: the boot scene is unloaded by this very load, before the listener hears of it.
        Scenes.SceneLoaded += OnSceneLoaded;
        var operation = Scenes.LoadSceneAsync(sceneName);
        while (!operation.IsDone)
        {
            if (_LoadingBar != null && !_LoadingBar.IsDestroyed)
                _LoadingBar.FillAmount = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            yield return null;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != GameSceneName)
            return;
        Log.Info("[Bootstrap] Scene loaded: " + scene.Name);
    }
}
