namespace Engine;

/// <summary>
/// The scenes of one world: a registry of scene builders by name, the loaded scenes, the active scene
/// (where new objects go) and the keep-across-loads scene. A builder is code that creates the scene's
/// objects; their creation hooks run after the builder returns, then <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneDirector
{
    /// <summary>Name of the scene that holds objects kept across loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _World;
    private readonly Dictionary<string, Action<Scene>> _Builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _Loaded = new();
    private readonly Queue<SceneLoadOperation> _Loads = new();
    private Scene? _Building;

    internal SceneDirector(World world)
    {
        _World = world;
        ActiveScene = new Scene("Untitled");
        _Loaded.Add(ActiveScene);
        PersistentScene = new Scene(PersistentSceneName);
    }

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The loaded scenes, oldest first (the keep-across-loads scene not included).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _Loaded;

    /// <summary>The loaded scenes followed by the keep-across-loads scene: every scene whose objects are live.</summary>
    public IEnumerable<Scene> AllScenes => _Loaded.Append(PersistentScene);

    /// <summary>Frames an asynchronous load takes to reach 0.9; activation follows a frame later.</summary>
    public int LoadFrames { get; set; } = 3;

    /// <summary>Raised after a scene's objects are created and awake (before their first frame).</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _Building ?? ActiveScene;

    /// <summary>Registers the builder of scene <paramref name="name"/>; registering a name twice is an error.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!_Builders.TryAdd(name, build))
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
    }

    public bool IsRegistered(string name) => _Builders.ContainsKey(name);

    /// <summary>A loaded scene by name, or null.</summary>
    public Scene? GetSceneByName(string name) => _Loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene now, in the middle of the frame. Meant for start-up; during play use <see cref="LoadSceneAsync"/>.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Activate(name, mode);

    /// <summary>Starts loading a scene over the next frames. Loads queue up and finish in order.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_Builders.ContainsKey(name))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        var operation = new SceneLoadOperation(name, mode);
        _Loads.Enqueue(operation);
        return operation;
    }

    /// <summary>Advances the first queued load by one frame (the frame loop calls it before the update phase).</summary>
    internal void ProcessLoads()
    {
        if (!_Loads.TryPeek(out var operation))
            return;
        if (operation.FramesLoaded < LoadFrames)
        {
            operation.FramesLoaded++;
            operation.Progress = 0.9f * operation.FramesLoaded / LoadFrames;
            return;
        }
        operation.Progress = 0.9f;
        if (!operation.AllowSceneActivation)
            return;
        _Loads.Dequeue();
        var scene = Activate(operation.SceneName, operation.Mode);
        operation.Finish(scene, _World.Log);
    }

    private Scene Activate(string name, LoadSceneMode mode)
    {
        if (!_Builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        if (mode == LoadSceneMode.Single)
            foreach (var old in _Loaded.ToArray())
                Unload(old);

        var scene = new Scene(name);
        _Loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _Loaded.Count == 1)
            ActiveScene = scene;

        var previous = _Building;
        _Building = scene;
        _World.Objects.BeginBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            _World.Log.Exception(e);
        }
        finally
        {
            _Building = previous;
            _World.Objects.EndBuild();
        }
        try { SceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { _World.Log.Exception(e); }
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
            _World.Objects.DestroyNow(root);
        scene.IsLoaded = false;
        _Loaded.Remove(scene);
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { _World.Log.Exception(e); }
    }

    internal void MoveToPersistent(GameObject root)
    {
        var scene = root.RootScene;
        if (scene is null || scene == PersistentScene)
            return;
        scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        root.RootScene = PersistentScene;
    }
}
