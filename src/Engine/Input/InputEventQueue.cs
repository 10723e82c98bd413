namespace Engine;

/// <summary>
/// The presses and releases a window delivered between frames, in arrival order, handed to the frames so that none
/// is lost: a click whose press and release both arrive within one frame becomes a press in one frame and a release
/// in the next. A frame takes either one change of the primary button or a run of distinct key presses, and stops
/// before whatever would be the second of its kind, so every event keeps its place in the order. Any thread may
/// enqueue; the main thread applies.
/// </summary>
public sealed class InputEventQueue
{
    private readonly Queue<InputEvent> _Events = new();
    private readonly HashSet<Key> _FrameKeys = new();
    private readonly List<Key> _Keys = new();
    private bool _Held;

    /// <summary>The primary button went down (<paramref name="down"/>) or up at a window point (pixels from the top left).</summary>
    public void EnqueuePointerButton(float x, float y, bool down)
    {
        lock (_Events)
            _Events.Enqueue(new InputEvent(InputEventKind.PointerButton, x, y, down, default));
    }

    /// <summary>A key went down (or repeated while held).</summary>
    public void EnqueueKey(Key key)
    {
        lock (_Events)
            _Events.Enqueue(new InputEvent(InputEventKind.Key, 0f, 0f, true, key));
    }

    /// <summary>Events still waiting for a frame.</summary>
    public int Pending
    {
        get { lock (_Events) return _Events.Count; }
    }

    /// <summary>
    /// Writes this frame's input: the next button change (at its own point) or else the live pointer at
    /// (<paramref name="pointerX"/>, <paramref name="pointerY"/>), the keys this frame takes, the wheel and the typed text.
    /// </summary>
    public void ApplyFrame(InputState input, float pointerX, float pointerY, float wheel, string typedText)
    {
        _FrameKeys.Clear();
        _Keys.Clear();
        InputEvent? button = null;
        lock (_Events)
        {
            while (_Events.TryPeek(out var next))
            {
                if (next.Kind == InputEventKind.PointerButton)
                {
                    if (_Keys.Count > 0)
                        break;
                    _Events.Dequeue();
                    if (next.Down == _Held)
                        continue; // no change: a second press without its release between
                    button = next;
                    break;
                }
                if (!_FrameKeys.Add(next.Key))
                    break;
                _Keys.Add(next.Key);
                _Events.Dequeue();
            }
        }
        if (button is { } change)
        {
            _Held = change.Down;
            input.SetPointer(change.X, change.Y, change.Down);
        }
        else
        {
            input.SetPointer(pointerX, pointerY, _Held);
        }
        input.BeginFrame(_Keys, wheel, typedText);
    }

    private enum InputEventKind
    {
        PointerButton,
        Key,
    }

    private readonly record struct InputEvent(InputEventKind Kind, float X, float Y, bool Down, Key Key);
}
