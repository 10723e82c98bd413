namespace Engine;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> climbs over a few frames to 0.9 (loaded, waiting for
/// activation); the scene is activated in a later frame once <see cref="AllowSceneActivation"/> is true, and
/// then <see cref="Progress"/> is 1 and <see cref="IsDone"/> true. A routine can yield it to wait for the end.
/// </summary>
public sealed class SceneLoadOperation : CustomWait
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0 to 0.9 while loading, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>When false the load stops at 0.9 until it is set again. True by default.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised on the main thread when the scene has been activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLoaded;

    public override bool KeepWaiting => !IsDone;

    internal void Finish(Scene scene, EngineLog log)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception e) { log.Exception(e); }
    }
}
