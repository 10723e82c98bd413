using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Everything the engine holds for one running game: objects and scenes, templates, routines, the frame loop,
/// the injected clocks, random source, folders and log. A host (the desktop window or <see cref="HeadlessHost"/>)
/// creates one, makes it current and runs its frames.
/// <para>
/// How game code reaches it: through the current world, <see cref="Current"/>, which the static views read —
/// <see cref="Engine.Time"/> (frame clock), <see cref="Engine.Clock"/> (wall clock), <see cref="Engine.Log"/>, <see cref="Application"/>
/// (folders, pause/focus/quit), <see cref="Engine.Routines"/>, <see cref="Engine.Templates"/>, <see cref="Engine.Scenes"/>,
/// <see cref="Engine.MainThread"/>, <see cref="Rand"/> — and the statics of <see cref="EngineObject"/> that components
/// inherit (<c>Instantiate</c>, <c>Destroy</c>, <c>FindObjectOfType</c>, ...). There is no other mutable engine
/// static: a new world starts clean. The current world flows with the execution context (so each test's host has
/// its own, and work started from the game sees the game's world); threads outside any flow see the latest world made current.
/// </para>
/// <para>
/// Toolkit code that needs "static" state which must start clean with every world keeps it in <see cref="State{T}"/>.
/// </para>
/// </summary>
public sealed class World
{
    private static readonly AsyncLocal<World?> _Current = new();
    private static volatile World? _Latest;
    private readonly ConcurrentDictionary<Type, object> _States = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new FrameClock();
        Clock = options.Clock ?? new SystemWallClock();
        Random = options.Random ?? new SystemRandomSource();
        Files = options.Files ?? FileLocations.ForDesktop(AppDomain.CurrentDomain.FriendlyName);
        Log = new EngineLog(() => Clock.UtcNow, () => Time.FrameCount);
        foreach (var sink in options.LogSinks)
            Log.AddSink(sink);
        App = new ApplicationState();
        MainThread = new MainThreadQueue(Environment.CurrentManagedThreadId, Log);
        SynchronizationContext = new MainThreadSynchronizationContext(MainThread);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneDirector(this);
        Templates = new TemplateRegistry(this);
        Routines = new RoutineScheduler(Time, Log);
        Loop = new FrameLoop(this);
        StandardSystems.Install(this);
    }

    /// <summary>The world of the running game (or of the running test). Throws when no host has made one current.</summary>
    public static World Current =>
        _Current.Value ?? _Latest ?? throw new InvalidOperationException("No engine world is running: create a host (HeadlessHost in tests) first.");

    /// <summary>The current world, or null when there is none.</summary>
    public static World? TryGetCurrent() => _Current.Value ?? _Latest;

    /// <summary>The world made current in the calling flow itself (no fallback).</summary>
    internal static World? CurrentInFlow => _Current.Value;

    /// <summary>Makes <paramref name="world"/> the current world for the calling flow (null clears it).</summary>
    public static void MakeCurrent(World? world)
    {
        var previous = _Current.Value;
        _Current.Value = world;
        if (world is not null)
            _Latest = world;
        else if (_Latest == previous)
            _Latest = null;
    }

    /// <summary>The frame clock.</summary>
    public FrameClock Time { get; }

    /// <summary>The wall clock.</summary>
    public IWallClock Clock { get; }

    /// <summary>The general random source.</summary>
    public IRandomSource Random { get; }

    /// <summary>The game's folders.</summary>
    public FileLocations Files { get; }

    /// <summary>The engine log.</summary>
    public EngineLog Log { get; }

    /// <summary>Focus, pause and quit state.</summary>
    public ApplicationState App { get; }

    /// <summary>Work queued for the main thread.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>The synchronisation context a host installs on the main thread.</summary>
    public SynchronizationContext SynchronizationContext { get; }

    /// <summary>Scenes and scene loading.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>Templates by name.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>Routines, bound and global.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The frame loop and its systems.</summary>
    public FrameLoop Loop { get; }

    internal ObjectRegistry Objects { get; }

    /// <summary>The live game objects of every scene, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    /// <summary>The world's single instance of <typeparamref name="T"/>, created on first use: state that must start clean with each world.</summary>
    public T State<T>() where T : class, new()
    {
        // Every system asks for its state every frame: the lookup takes no lock; only the first ask makes one.
        if (_States.TryGetValue(typeof(T), out var state))
            return (T)state;
        lock (_States)
            return (T)_States.GetOrAdd(typeof(T), static _ => new T());
    }

    // ---- what hosts call ----

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> real seconds. Main thread only.</summary>
    public void RunFrame(float deltaSeconds) => Loop.RunFrame(deltaSeconds);

    /// <summary>The window gained or lost the focus: focus hooks run when the state changes.</summary>
    public void SetFocus(bool focused)
    {
        if (App.IsFocused == focused)
            return;
        App.IsFocused = focused;
        Objects.Broadcast(c => c.CallOnApplicationFocus(focused));
    }

    /// <summary>The application was paused (minimised) or resumed: pause hooks run when the state changes.</summary>
    public void SetPaused(bool paused)
    {
        if (App.IsPaused == paused)
            return;
        App.IsPaused = paused;
        Objects.Broadcast(c => c.CallOnApplicationPause(paused));
    }

    /// <summary>The application quits: quit hooks run, then every object is destroyed (disable and destroy hooks). Runs once.</summary>
    public void Quit()
    {
        if (App.IsQuitting)
            return;
        App.IsQuitting = true;
        Objects.Broadcast(static c => c.CallOnApplicationQuit());
        Objects.DestroyAll();
    }
}
