namespace Engine;

/// <summary>
/// One frame of a world: input → (main-thread queue, scene loads) → update → routines → late update → tweens →
/// draw → end of frame (end-of-frame routines, then deferred destruction). Systems added to a phase run in the
/// order added: in <see cref="FramePhase.Input"/>, <see cref="FramePhase.Tweens"/> and
/// <see cref="FramePhase.Draw"/> they are the phase; in the other phases they run after the engine's own work.
/// A system that throws is logged and the frame goes on.
/// </summary>
public sealed class FrameLoop
{
    private readonly World _World;
    private readonly Dictionary<FramePhase, List<IFrameSystem>> _Systems = new();
    // What each phase runs, copied only when systems are added or removed: a system may do either while its phase runs.
    private readonly Dictionary<FramePhase, IFrameSystem[]> _Running = new();

    internal FrameLoop(World world) => _World = world;

    /// <summary>The phase being run, or <see cref="FramePhase.Idle"/> between frames.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Adds a system to a phase.</summary>
    public void Add(FramePhase phase, IFrameSystem system)
    {
        if (phase == FramePhase.Idle)
            throw new ArgumentException("Systems run in a frame phase, not between frames.", nameof(phase));
        if (!_Systems.TryGetValue(phase, out var list))
            _Systems[phase] = list = new List<IFrameSystem>();
        list.Add(system);
        _Running.Remove(phase);
    }

    /// <summary>Adds a callback as a system of a phase and returns it (for <see cref="Remove"/>).</summary>
    public IFrameSystem Add(FramePhase phase, Action<World> run)
    {
        var system = new CallbackSystem(run);
        Add(phase, system);
        return system;
    }

    /// <summary>Removes a system from every phase.</summary>
    public void Remove(IFrameSystem system)
    {
        foreach (var (phase, list) in _Systems)
        {
            if (list.Remove(system))
                _Running.Remove(phase);
        }
    }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    internal void RunFrame(float deltaSeconds)
    {
        if (Phase != FramePhase.Idle)
            throw new InvalidOperationException("A frame cannot start inside another frame.");
        var world = _World;
        var objects = world.Objects;
        world.Time.BeginFrame(deltaSeconds);
        try
        {
            Phase = FramePhase.Input;
            RunSystems(FramePhase.Input);
            world.MainThread.Drain();
            world.Scenes.ProcessLoads();

            Phase = FramePhase.Update;
            objects.RunStarts();
            objects.RunUpdates();
            RunSystems(FramePhase.Update);

            Phase = FramePhase.Routines;
            world.Routines.RunFrame();
            RunSystems(FramePhase.Routines);

            Phase = FramePhase.LateUpdate;
            objects.RunLateUpdates();
            RunSystems(FramePhase.LateUpdate);

            Phase = FramePhase.Tweens;
            RunSystems(FramePhase.Tweens);

            Phase = FramePhase.Draw;
            RunSystems(FramePhase.Draw);

            Phase = FramePhase.EndOfFrame;
            world.Routines.RunEndOfFrame();
            RunSystems(FramePhase.EndOfFrame);
            objects.FlushDestroys();
        }
        finally
        {
            Phase = FramePhase.Idle;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (!_Running.TryGetValue(phase, out var systems))
        {
            if (!_Systems.TryGetValue(phase, out var list))
                return;
            _Running[phase] = systems = list.ToArray();
        }
        foreach (var system in systems)
        {
            try
            {
                system.RunFrame(_World);
            }
            catch (Exception e)
            {
                _World.Log.Exception(e);
            }
        }
    }

    private sealed class CallbackSystem(Action<World> run) : IFrameSystem
    {
        public void RunFrame(World world) => run(world);
    }
}
