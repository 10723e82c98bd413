/*
 * Pins the order of the phases in a frame and the state that belongs to a world: clocks, random
 * source, objects, templates and typed state. Tests step a host by hand and read the result
 * afterwards. Opening a second HeadlessHost makes its world the current one until it is disposed,
 * and static calls such as Clock, Rand and GameObject.Find answer for the current world. The order
 * in which hosts are opened and disposed therefore matters.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class FrameLoopTests : HostFixture
{
    private sealed class Phases : Component
    {
        public List<string> Order = new();

        protected override void Start() => StartRoutine(Loop());
        protected override void Update() => Order.Add("update");
        protected override void LateUpdate() => Order.Add("late update");

        private IEnumerator Loop()
        {
            // One turn spans one frame: it resumes in the routine phase, waits for the end of that
            // frame, then yields null until the next.
            while (true)
            {
                yield return null;
                Order.Add("routines");
                yield return Wait.EndOfFrame;
                Order.Add("end of frame");
            }
        }
    }

    [Fact]
    public void A_frame_runs_input_update_routines_late_update_tweens_draw_end_of_frame()
    {
        var phases = new GameObject("Phases").AddComponent<Phases>();
        var order = phases.Order;
        var loop = Host.World.Loop;
        loop.Add(FramePhase.Input, _ => order.Add("input"));
        loop.Add(FramePhase.Tweens, _ => order.Add("tweens"));
        // Reads the phase from inside the callback, to show that Phase names the running phase and
        // not just the idle state checked at the end.
        loop.Add(FramePhase.Draw, w => order.Add($"draw in {w.Loop.Phase}"));
        Host.World.MainThread.Post(() => order.Add("main-thread queue"));
        // A warm-up frame: Start runs and the routine gets going here. Its entries are cleared so
        // that the second frame is compared on its own.
        Host.Step();
        order.Clear();
        // Posted work runs once, so it has to be posted again for the measured frame.
        Host.World.MainThread.Post(() => order.Add("main-thread queue"));

        Host.Step();

        Assert.Equal(new[]
        {
            "input", "main-thread queue", "update", "routines", "late update", "tweens", "draw in Draw", "end of frame",
        }, order);
        Assert.Equal(FramePhase.Idle, loop.Phase);
    }

    [Fact]
    public void A_throwing_system_is_logged_and_the_frame_goes_on()
    {
        var drawn = 0;
        var loop = Host.World.Loop;
        // Tweens run before Draw, so the draw count shows that the phases after the failure still
        // run.
        loop.Add(FramePhase.Tweens, _ => throw new InvalidOperationException("tween broke"));
        var draw = loop.Add(FramePhase.Draw, _ => drawn++);
        Host.Step(2);
        // Two frames draw and the third does not, so drawn stays at 2, while the throwing system
        // stays registered and is logged in all 3.
        loop.Remove(draw);
        Host.Step();
        Assert.Equal(2, drawn);
        Assert.Equal(3, Host.LogCapture.OfLevel(LogLevel.Exception).Count(e => e.Message.Contains("tween broke")));
    }

    [Fact]
    public void The_frame_clock_counts_frames_and_scaled_time()
    {
        var clock = Host.World.Time;
        Assert.Equal(0, Time.FrameCount);
        Host.Step(10, 0.1f);
        // Ten frames of 0.1 s give 1 s of scaled time. The next five add nothing to it at scale 0,
        // but bring real time to 1.5 s and the frame count to 15.
        clock.TimeScale = 0f;
        Host.Step(5, 0.1f);
        Assert.Equal(15, Time.FrameCount);
        Assert.Equal(1f, Time.CurrentTime, 4);
        Assert.Equal(1.5f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void The_wall_clock_is_injected_and_follows_the_stepped_frames()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            StartUtc = new DateTime(2025, 12, 31, 23, 0, 0, DateTimeKind.Utc),
            LocalOffset = TimeSpan.FromHours(2),
        });
        // 23:00 UTC plus the two-hour offset is 01:00 on the next day, here also the next year.
        Assert.Equal(new DateTime(2026, 1, 1, 1, 0, 0), Clock.Now);
        Assert.Equal(DateTimeKind.Local, Clock.Now.Kind);
        Assert.Equal(DateTimeKind.Utc, Clock.UtcNow.Kind);
        host.Step(60);
        // Sixty default steps move the wall clock by one second, so a default step is 1/60 s; the
        // tolerance absorbs rounding.
        Assert.Equal(new DateTime(2025, 12, 31, 23, 0, 1), Clock.UtcNow, TimeSpan.FromMilliseconds(1));
        host.WallClock.SetLocal(new DateTime(2026, 2, 1, 0, 0, 0));
        // Setting local midnight takes the offset off again: 00:00 minus two hours is 22:00 the
        // day before.
        Assert.Equal(new DateTime(2026, 1, 31, 22, 0, 0), Clock.UtcNow);
    }

    [Fact]
    public void The_random_source_is_seeded()
    {
        var first = Enumerable.Range(0, 5).Select(_ => Rand.Range(0, 1000)).ToArray();
        // The new host starts the random sequence afresh, so the same five draws must repeat.
        using var again = new HeadlessHost();
        var second = Enumerable.Range(0, 5).Select(_ => Rand.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(3, Rand.Range(3, 3));
    }

    [Fact]
    public void Each_host_has_its_own_clean_world()
    {
        new GameObject("Left behind");
        Templates.Register("T", () => new GameObject("T"));
        using (var other = new HeadlessHost())
        {
            Assert.Same(other.World, World.Current);
            Assert.Null(GameObject.Find("Left behind"));
            Assert.Null(Templates.Find("T"));
        }
        // Disposing the inner host brings the outer world back as current, with its objects
        // intact.
        Assert.Same(Host.World, World.Current);
        Assert.NotNull(GameObject.Find("Left behind"));
    }

    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void World_state_starts_fresh_with_each_world()
    {
        Host.World.State<Counter>().Value = 5;
        // Within one world State returns the same instance, so the value set a line earlier is
        // still there.
        Assert.Equal(5, Host.World.State<Counter>().Value);
        using var other = new HeadlessHost();
        Assert.Equal(0, other.World.State<Counter>().Value);
    }

    private sealed class Ticker : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void Hosts_stepping_on_parallel_threads_keep_to_their_own_worlds()
    {
        var results = new bool[4];
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
        {
            using var host = new HeadlessHost();
            var ticker = new GameObject("Ticker" + i).AddComponent<Ticker>();
            host.Step(200);
            // Evaluated on the worker thread, because the current world is looked up per thread.
            // An object count of 1 shows that nothing leaked in from the other hosts.
            results[i] = ticker.Updates == 200 && World.Current == host.World && host.World.AllObjects.Count == 1
                && GameObject.Find("Ticker" + i) == ticker.GameObject;
        })).ToList();
        threads.ForEach(t => t.Start());
        // The results are read after all threads have ended; each thread writes just its own slot.
        threads.ForEach(t => t.Join());
        Assert.All(results, Assert.True);
        Assert.Same(Host.World, World.Current);
    }
}
