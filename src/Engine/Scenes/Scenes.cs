/*
 * Looks up World.Current on every call and hands the work to that world's scene director, keeping
 * no state here. A world must therefore be current before any member is used.
 */
namespace Engine;

/// <summary>Game code's view of the current world's scenes (<see cref="World.Scenes"/>).</summary>
public static class Scenes
{
    /// <inheritdoc cref="SceneDirector.ActiveScene"/>
    public static Scene ActiveScene => World.Current.Scenes.ActiveScene;

    /// <inheritdoc cref="SceneDirector.Register"/>
    public static void Register(string name, Action<Scene> build) => World.Current.Scenes.Register(name, build);

    /// <inheritdoc cref="SceneDirector.LoadScene"/>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => World.Current.Scenes.LoadScene(name, mode);

    /// <inheritdoc cref="SceneDirector.LoadSceneAsync"/>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        World.Current.Scenes.LoadSceneAsync(name, mode);

    /// <inheritdoc cref="SceneDirector.SceneLoaded"/>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        // The handler joins the director current at this moment and stays with it if another world
        // becomes current.
        add => World.Current.Scenes.SceneLoaded += value;
        // Removal works only while the world subscribed to is still current.
        remove => World.Current.Scenes.SceneLoaded -= value;
    }
}
