/*
 * Drives the queue that turns events arriving between frames into the input state a frame sees.
 * The constructor builds a button at the canvas's centre and a key watcher, both logging to _Seen.
 * Tests enqueue events, and Tick then lets ApplyFrame write the next share into InputState and
 * steps the host so that components react to it. A burst may spread over several frames, so tests
 * tick until Pending is zero before they read _Seen.
 */
using System.Numerics;

namespace Engine.Tests.Input;

/// <summary>Presses, releases and keys that reach the window between two frames, however many and however quick.</summary>
public sealed class InputEventQueueTests : HostFixture
{
    private readonly InputEventQueue _Queue = new();
    private readonly List<string> _Seen = new();

    private sealed class Counter : Component, IPointerClickHandler
    {
        public List<string> Log = null!;
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }

    private sealed class KeyWatcher : Component
    {
        public List<string> Log = null!;
        protected override void Update()
        {
            // Two keys that went down in the same frame would be logged in this array's order, not
            // in the order they arrived.
            foreach (var key in new[] { Key.Escape, Key.Enter })
                if (Engine.Input.GetKeyDown(key))
                    Log.Add(key.ToString());
        }
    }

    public InputEventQueueTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = new GameObject("Button");
        var rect = button.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, false);
        // Equal anchors pin the button to the canvas's centre and make SizeDelta its actual size,
        // so a click at half the screen's width and height lands on it.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200, 200);
        button.AddComponent<Image>();
        button.AddComponent<Counter>().Log = _Seen;
        new GameObject("Keys").AddComponent<KeyWatcher>().Log = _Seen;
        Host.Step();
    }

    // One host tick: what arrived since the last one is handed to the frame, as the window host does.
    private void Tick()
    {
        // Must come before the step, because the frame reads the InputState that is filled here.
        Host.Run(() => _Queue.ApplyFrame(Host.World.State<InputState>(), 0f, 0f, 0f, ""));
        Host.Step();
    }

    private void Click(int times)
    {
        var centre = (X: Host.World.State<ScreenState>().Width / 2f, Y: Host.World.State<ScreenState>().Height / 2f);
        for (var i = 0; i < times; i++)
        {
            _Queue.EnqueuePointerButton(centre.X, centre.Y, down: true);
            _Queue.EnqueuePointerButton(centre.X, centre.Y, down: false);
        }
    }

    private void TickUntilDrained()
    {
        // The bound makes a queue that never drains fail the test's comparison instead of hanging.
        // Twenty clicks are 40 events, which fit even at one event a frame.
        for (var i = 0; i < 100 && _Queue.Pending > 0; i++)
            Tick();
        // One more frame with nothing queued, so that late effects of the last event, or unwanted
        // extra ones, reach the log.
        Tick();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Every_click_that_arrives_within_one_frame_counts(int clicks)
    {
        Click(clicks);
        TickUntilDrained();
        Assert.Equal(clicks, _Seen.Count(s => s == "click"));
    }

    [Fact]
    public void Keys_and_clicks_keep_their_order_and_a_key_tapped_twice_in_a_frame_counts_twice()
    {
        _Queue.EnqueueKey(Key.Escape);
        // GetKeyDown can report a key just once a frame, so two log entries mean that the taps
        // were given to separate frames.
        _Queue.EnqueueKey(Key.Escape);
        Click(1);
        _Queue.EnqueueKey(Key.Enter);
        TickUntilDrained();
        Assert.Equal(new[] { "Escape", "Escape", "click", "Enter" }, _Seen);
    }

    [Fact]
    public void The_pointer_follows_the_live_position_while_no_button_changes()
    {
        Host.Run(() => _Queue.ApplyFrame(Host.World.State<InputState>(), 12f, 34f, 0f, ""));
        var input = Host.World.State<InputState>();
        Assert.Equal((12f, 34f, false), (input.PointerX, input.PointerY, input.PointerHeld));
        _Queue.EnqueuePointerButton(50f, 60f, down: true);
        // The queued press brings its own position, so (50, 60) wins over the live (12, 34) for
        // this frame. With the queue empty again, the next call returns to the live position and
        // the button stays held.
        Host.Run(() => _Queue.ApplyFrame(input, 12f, 34f, 0f, ""));
        Assert.Equal((50f, 60f, true), (input.PointerX, input.PointerY, input.PointerHeld));
        Host.Run(() => _Queue.ApplyFrame(input, 70f, 80f, 0f, ""));
        Assert.Equal((70f, 80f, true), (input.PointerX, input.PointerY, input.PointerHeld));
    }
}
