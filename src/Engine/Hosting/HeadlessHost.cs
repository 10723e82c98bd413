namespace Engine;

/// <summary>
/// Runs a world's frame loop without a window, for tests and tools: a fresh world (made current), a manual
/// wall clock, a seeded random source, a temporary data folder and a capturing log.
/// <code>
/// using var host = new HeadlessHost();
/// var go = new GameObject("Thing");
/// go.AddComponent&lt;Blinker&gt;();
/// host.Step(31);            // 31 frames of 1/60 s
/// </code>
/// The thread that steps is the world's main thread; during a step the host's synchronisation context is
/// installed, so work awaited by game code resumes in a later frame on that thread.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The default frame length: 1/60 s.</summary>
    public const float DefaultDelta = 1f / 60f;

    private readonly World? _Previous;
    private readonly bool _OwnsDataPath;
    private readonly bool _WallClockFollowsFrames;
    private bool _Disposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        _OwnsDataPath = options.DataPath is null;
        var dataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "tilvara-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath);
        var files = new FileLocations(
            Path.GetFullPath(dataPath),
            Path.GetFullPath(options.StreamingAssetsPath ?? FileLocations.DefaultStreamingAssetsPath),
            FileLocations.CurrentPlatformName);

        WallClock = new ManualWallClock(options.StartUtc, options.LocalOffset);
        _WallClockFollowsFrames = options.WallClockFollowsFrames;
        LogCapture = new CaptureLogSink();
        var sinks = new List<ILogSink> { LogCapture };
        if (options.LogToConsole)
            sinks.Add(new ConsoleLogSink());
        World = new World(new WorldOptions
        {
            Files = files,
            Clock = WallClock,
            Random = new SystemRandomSource(options.RandomSeed),
            LogSinks = sinks,
        });
        _Previous = World.CurrentInFlow;
        World.MakeCurrent(World);
    }

    /// <summary>The host's world (also <see cref="World.Current"/> for the creating flow).</summary>
    public World World { get; }

    /// <summary>Every log entry of the world.</summary>
    public CaptureLogSink LogCapture { get; }

    /// <summary>The wall clock; set or advance it to move the date.</summary>
    public ManualWallClock WallClock { get; }

    /// <summary>The persistent-data folder.</summary>
    public string DataPath => World.Files.PersistentDataPath;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            var previous = Enter();
            try
            {
                if (_WallClockFollowsFrames)
                    WallClock.Advance(TimeSpan.FromSeconds(delta));
                World.RunFrame(delta);
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(previous);
            }
        }
    }

    /// <summary>Runs frames of <paramref name="delta"/> until at least <paramref name="seconds"/> have passed on the frame clock.</summary>
    public void StepSeconds(float seconds, float delta = DefaultDelta)
    {
        var frames = (int)Math.Ceiling(seconds / delta - 1e-4);
        Step(Math.Max(frames, 0), delta);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds after a frame; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float delta = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Step(1, delta);
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>Runs <paramref name="action"/> now as main-thread game code: the world current, its synchronisation context installed.</summary>
    public void Run(Action action)
    {
        var previous = Enter();
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Makes the world current on this thread with its context installed; returns the context to restore.</summary>
    private SynchronizationContext? Enter()
    {
        ObjectDisposedException.ThrowIf(_Disposed, this);
        if (World.TryGetCurrent() != World)
            World.MakeCurrent(World);
        World.MainThread.BindToCurrentThread();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.SynchronizationContext);
        return previous;
    }

    /// <inheritdoc cref="World.SetFocus"/>
    public void SetFocus(bool focused) => Run(() => World.SetFocus(focused));

    /// <inheritdoc cref="World.SetPaused"/>
    public void SetPaused(bool paused) => Run(() => World.SetPaused(paused));

    /// <inheritdoc cref="World.Quit"/>
    public void Quit() => Run(World.Quit);

    /// <summary>Gives back the world that was current before this host (if any) and deletes the temporary data folder (if the host made it).</summary>
    public void Dispose()
    {
        if (_Disposed)
            return;
        _Disposed = true;
        if (World.TryGetCurrent() == World)
            World.MakeCurrent(_Previous);
        if (_OwnsDataPath)
        {
            try { Directory.Delete(DataPath, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
