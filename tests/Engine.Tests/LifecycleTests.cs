/*
 * Checks which lifecycle hooks a component receives, in what order and in which frame. Each test
 * builds objects, moves time on with Host.Step, and compares the names a HookRecorder gathered in
 * Calls with an exact list, so a missing, extra or misplaced hook fails it. Calls keeps growing
 * until it is cleared, which is why tests clear it before the part they want to look at. Small
 * private components cover what a recorder cannot: running code during Update, throwing from
 * hooks, and hiding Update instead of overriding it.
 */
namespace Engine.Tests;

public sealed class LifecycleTests : HostFixture
{
    [Fact]
    public void Hooks_run_in_order_over_a_components_life()
    {
        var go = new GameObject("A");
        var a = go.AddComponent<HookRecorder>();
        // Both hooks run inside AddComponent, before any frame; Start waits for the first step.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, a.Calls);

        Host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, a.Calls);

        // With the list emptied, a second Start in the next frame would show up as an extra entry.
        a.Calls.Clear();
        Host.Step();
        Assert.Equal(new[] { "A.Update", "A.LateUpdate" }, a.Calls);

        a.Calls.Clear();
        // No step follows, so both hooks must have run by the time this call returns.
        EngineObject.DestroyImmediate(go);
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, a.Calls);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_even_after_re_enabling()
    {
        var a = new GameObject("A").AddComponent<HookRecorder>();
        Host.Step();
        // Toggling records OnDisable and OnEnable; the clear below drops them so that only the
        // frame's own hooks are compared.
        a.Enabled = false;
        a.Enabled = true;
        a.Calls.Clear();
        Host.Step();
        Assert.Equal(new[] { "A.Update", "A.LateUpdate" }, a.Calls);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled()
    {
        var a = new GameObject("A").AddComponent<HookRecorder>();
        // Awake and OnEnable ran in AddComponent, so disabling here adds OnDisable but cannot undo
        // the awakening.
        a.Enabled = false;
        Host.Step();
        Assert.DoesNotContain("A.Start", a.Calls);
        a.Enabled = true;
        Host.Step();
        // OnEnable appears twice and Awake once: enabling again repeats the first but not the
        // second, and the delayed Start still comes before Update.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, a.Calls);
    }

    [Fact]
    public void A_component_added_during_update_starts_and_updates_from_the_next_frame()
    {
        HookRecorder? added = null;
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        // The callback runs in both frames, and ??= makes it create B only in the first. A plain
        // assignment would replace B in frame two with a new object that has not started yet.
        spawner.OnUpdate = () => added ??= new GameObject("B").AddComponent<HookRecorder>();
        Host.Step();
        // B was made in the middle of frame one's Update, yet gets neither Update nor LateUpdate
        // in that frame; only the hooks of its creation have run.
        Assert.Equal(new[] { "B.Awake", "B.OnEnable" }, added!.Calls);
        Host.Step();
        Assert.Equal(new[] { "B.Awake", "B.OnEnable", "B.Start", "B.Update", "B.LateUpdate" }, added.Calls);
    }

    /// <summary>
    /// Lets a test run its own code from within the update of a frame, which code placed between
    /// steps cannot do.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Action? OnUpdate;

        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void Creation_hook_of_a_component_on_an_inactive_object_waits_for_activation()
    {
        var go = new GameObject("A");
        // This has to come before AddComponent, which would otherwise call Awake at once.
        go.SetActive(false);
        var a = go.AddComponent<HookRecorder>();
        Host.Step();
        Assert.Empty(a.Calls);

        go.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, a.Calls);
        go.SetActive(false);
        Assert.Equal("A.OnDisable", a.Calls[^1]);
    }

    [Fact]
    public void Activating_a_parent_wakes_its_children_parent_first_and_skips_inactive_ones()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        var p = parent.AddComponent<HookRecorder>();
        var child = new GameObject("C");
        // C is active itself but now hangs under an inactive parent, so the recorder added next
        // gets no hooks until P is activated.
        child.Transform.SetParent(parent.Transform);
        var c = child.AddComponent<HookRecorder>();
        var hidden = new GameObject("H");
        hidden.Transform.SetParent(parent.Transform);
        // H is switched off in its own right, so activating P must leave it asleep.
        hidden.SetActive(false);
        var h = hidden.AddComponent<HookRecorder>();
        var calls = new List<string>();
        // One shared list gives the order across objects, which three separate lists could not
        // show. It must be in place before the activation below, as hooks are recorded in
        // whichever list is set when they run.
        p.Calls = c.Calls = h.Calls = calls;

        parent.SetActive(true);

        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable" }, calls);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_object_and_the_frame_goes_on()
    {
        // Awake throws inside AddComponent, yet the component is still returned and goes on to
        // receive Start and Update.
        var thrower = new GameObject("Thrower").AddComponent<Thrower>();
        var after = new GameObject("After").AddComponent<HookRecorder>();
        Host.Step(2);

        Assert.Equal(2, thrower.Updates);
        Assert.Contains("After.Update", after.Calls);
        var logged = Host.LogCapture.OfLevel(LogLevel.Exception);
        Assert.Contains(logged, e => e.Context == "Thrower" && e.Message.Contains("awake failed"));
        // Two frames give two entries: a component whose Update threw is called again in the next
        // frame.
        Assert.Equal(2, logged.Count(e => e.Context == "Thrower" && e.Message.Contains("update failed")));
        Assert.Contains(logged, e => e.Context == "Thrower" && e.Message.Contains("start failed"));
    }

    private sealed class Thrower : Component
    {
        public int Updates;

        protected override void Awake() => throw new InvalidOperationException("awake failed");
        protected override void Start() => throw new InvalidOperationException("start failed");

        protected override void Update()
        {
            // Counted before the throw, so Updates holds the number of calls, not of successes.
            Updates++;
            throw new InvalidOperationException("update failed");
        }
    }

    [Fact]
    public void Pause_focus_and_quit_reach_active_enabled_components_then_quit_tears_everything_down()
    {
        var a = new GameObject("A").AddComponent<HookRecorder>();
        var off = new GameObject("Off").AddComponent<HookRecorder>();
        off.Enabled = false;
        Host.Step();
        a.Calls.Clear();
        off.Calls.Clear();

        Host.SetPaused(true);
        // Repeating the current state sends nothing, hence a single Pause(True) in the expected
        // list.
        Host.SetPaused(true);
        Host.SetFocus(false);
        Host.SetFocus(true);
        Host.Quit();

        Assert.Equal(new[] { "A.Pause(True)", "A.Focus(False)", "A.Focus(True)", "A.Quit", "A.OnDisable", "A.OnDestroy" }, a.Calls);
        // Being disabled, it hears nothing of pause, focus or quit, and has no OnDisable left to
        // run; OnDestroy still comes because it was awake.
        Assert.Equal(new[] { "Off.OnDestroy" }, off.Calls);
        Assert.True(Host.World.App.IsQuitting);
        Assert.False(a.IsAlive());
    }

    [Fact]
    public void Hidden_update_method_without_override_is_not_called()
    {
        var hider = new GameObject("H").AddComponent<Hider>();
        Host.Step();
        Assert.Equal(0, hider.Calls);
        // The hider is not even registered for updates, so the zero above does not come from a
        // call that landed in the base method.
        Assert.Equal(0, Host.World.Objects.UpdaterCount);
    }

#pragma warning disable CS0114 // hiding on purpose: a method without "override" must not become a hook
    private sealed class Hider : Component
    {
        public int Calls;

        public void Update() => Calls++;
    }
#pragma warning restore CS0114
}
