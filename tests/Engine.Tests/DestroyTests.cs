/*
 * Pins down when destruction takes effect and which hooks it runs. Destroy waits for the end of
 * the frame, while DestroyImmediate acts inside the call, children included. HookRecorder
 * components log their hooks as "Name.Hook", and the tests compare those logs, with Host.Step
 * advancing one frame at a time. The small nested components trigger destruction from within
 * Update or stand in for an object seen through an interface.
 */
namespace Engine.Tests;

public sealed class DestroyTests : HostFixture
{
    private sealed class Killer : Component
    {
        public EngineObject? Target;
        public bool? TargetAliveAfterDestroy;

        protected override void Update()
        {
            if (Target is null)
                return;
            Destroy(Target);
            // Read in the same Update, so it records whether the target outlives the call itself.
            TargetAliveAfterDestroy = EngineObject.IsAlive(Target);
            Target = null;
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var victim = new GameObject("Victim");
        var recorder = victim.AddComponent<HookRecorder>();
        var killer = new GameObject("Killer").AddComponent<Killer>();
        killer.Target = victim;
        var drawnAlive = false;
        // Draw runs late in the frame; seeing the victim alive here shows that removal comes after
        // drawing.
        Host.World.Loop.Add(FramePhase.Draw, _ => drawnAlive = victim.IsAlive());

        Host.Step();

        Assert.True(killer.TargetAliveAfterDestroy);
        Assert.True(drawnAlive);
        Assert.Contains("Victim.LateUpdate", recorder.Calls);
        // The last two entries fix the order: disable first, then destroy.
        Assert.Equal(new[] { "Victim.OnDisable", "Victim.OnDestroy" }, recorder.Calls.TakeLast(2));
        Assert.False(victim.IsAlive());
        Assert.False(recorder.IsAlive());
        Assert.Null(GameObject.Find("Victim", includeInactive: true));
    }

    [Fact]
    public void DestroyImmediate_takes_the_object_and_its_children_at_once()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var childHooks = child.AddComponent<HookRecorder>();

        EngineObject.DestroyImmediate(parent);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // All four hooks ran without a single step, so neither creation nor immediate destruction
        // waits for a frame.
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable", "Child.OnDisable", "Child.OnDestroy" }, childHooks.Calls);
        Assert.DoesNotContain(parent, Host.World.Scenes.ActiveScene.RootObjects);
        Assert.Empty(Host.World.AllObjects);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var go = new GameObject("Go");
        var recorder = go.AddComponent<HookRecorder>();
        EngineObject.Destroy(recorder);
        // Before the step the component can still be found, as its removal is only queued.
        Assert.Same(recorder, go.GetComponent<HookRecorder>());
        Host.Step();
        Assert.Null(go.GetComponent<HookRecorder>());
        Assert.True(go.IsAlive());
        Assert.Equal("Go.OnDestroy", recorder.Calls[^1]);
    }

    [Fact]
    public void A_destroyed_object_counts_as_none()
    {
        GameObject? never = null;
        var go = new GameObject("Go");
        var component = go.AddComponent<HookRecorder>();
        // Held as an interface, the component reaches IsAlive without its engine type, so the
        // check has to look at the object at run time.
        IObserverLike asInterface = go.AddComponent<Observer>();
        Assert.True(go.IsAlive());
        Assert.True(EngineObject.IsAlive(asInterface));

        EngineObject.DestroyImmediate(go);

        Assert.False(never.IsAlive());
        Assert.False(go.IsAlive());
        Assert.False(component.IsAlive());
        // The reference itself is not null here; it counts as dead because its object was
        // destroyed.
        Assert.False(EngineObject.IsAlive(asInterface));
        Assert.False(EngineObject.IsAlive(null));
        // A plain object that is not null has no destroyed state, so it counts as alive.
        Assert.True(EngineObject.IsAlive("not an engine object"));
        Assert.Null(EngineObject.FindObjectOfType<HookRecorder>(includeInactive: true));
    }

    private interface IObserverLike
    {
    }

    private sealed class Observer : Component, IObserverLike
    {
    }

    [Fact]
    public void Destroy_requested_twice_runs_the_hooks_once()
    {
        var go = new GameObject("Go");
        var recorder = go.AddComponent<HookRecorder>();
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        Host.Step();
        // A further request on an object already destroyed must not run the hook again either.
        EngineObject.DestroyImmediate(go);
        Assert.Single(recorder.Calls, "Go.OnDestroy");
    }

    [Fact]
    public void A_component_of_an_object_that_was_never_active_gets_no_destroy_hook()
    {
        var go = new GameObject("Go");
        // Deactivated before the component is added, so Awake never runs, and without it OnDestroy
        // is left out too.
        go.SetActive(false);
        var recorder = go.AddComponent<HookRecorder>();
        EngineObject.DestroyImmediate(go);
        Assert.Empty(recorder.Calls);
    }

    private sealed class ImmediateKiller : Component
    {
        public GameObject? Target;

        protected override void Update()
        {
            // Target is null in frames with nothing to destroy, so the call also runs with null.
            DestroyImmediate(Target);
            Target = null;
        }
    }

    [Fact]
    public void An_object_destroyed_at_once_during_the_update_phase_misses_the_rest_of_it()
    {
        var first = new GameObject("First").AddComponent<HookRecorder>();
        var killer = new GameObject("Killer").AddComponent<ImmediateKiller>();
        var victim = new GameObject("Victim").AddComponent<HookRecorder>();
        var last = new GameObject("Last").AddComponent<HookRecorder>();
        // This step and the Clear calls below keep the hooks of creation and the first frame out
        // of the compared logs.
        Host.Step();
        killer.Target = victim.GameObject;
        first.Calls.Clear();
        victim.Calls.Clear();
        last.Calls.Clear();

        Host.Step(2);

        // Killer was created before Victim and updates first, so Victim gets neither Update nor
        // LateUpdate in that frame.
        Assert.Equal(new[] { "Victim.OnDisable", "Victim.OnDestroy" }, victim.Calls);
        Assert.Equal(new[] { "First.Update", "First.LateUpdate", "First.Update", "First.LateUpdate" }, first.Calls);
        // Last comes after the removed object; its log must match First's, which shows that
        // removal in mid-phase skips or repeats no neighbour.
        Assert.Equal(first.Calls.Select(c => c.Replace("First", "Last")), last.Calls);
    }
}
