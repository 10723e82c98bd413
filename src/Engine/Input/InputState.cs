namespace Engine;

/// <summary>
/// The raw input of the current frame, written by the host at the start of each frame (pointer position in
/// screen pixels, the primary button, wheel, keys pressed and typed text). Higher layers turn it into pointer events.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _KeysPressed = new();

    public float PointerX { get; private set; }
    public float PointerY { get; private set; }

    /// <summary>Whether the primary button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Whether the primary button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Whether the primary button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool WasPressed(Key key) => _KeysPressed.Contains(key);

    /// <summary>Sets the pointer state of this frame; pressed and released are derived from the previous frame.</summary>
    public void SetPointer(float x, float y, bool held)
    {
        PointerPressed = held && !PointerHeld;
        PointerReleased = !held && PointerHeld;
        PointerHeld = held;
        PointerX = x;
        PointerY = y;
    }

    /// <summary>Starts a new frame of keys, wheel and text.</summary>
    public void BeginFrame(IEnumerable<Key> keysPressed, float wheel, string typedText)
    {
        _KeysPressed.Clear();
        if (keysPressed is List<Key> list)
        {
            foreach (var key in list) // the host's own list, walked without an enumerator on the heap
                _KeysPressed.Add(key);
        }
        else
        {
            _KeysPressed.UnionWith(keysPressed);
        }
        Wheel = wheel;
        TypedText = typedText;
    }
}

/// <summary>Game code's view of the current world's input.</summary>
public static class Input
{
    /// <summary>The current world's raw input.</summary>
    public static InputState State => World.Current.State<InputState>();

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool GetKeyDown(Key key) => State.WasPressed(key);
}

/// <summary>The pointer as game code reads it: screen pixels from the lower left, y upwards.</summary>
public static class Pointer
{
    /// <summary>Where the pointer is.</summary>
    public static System.Numerics.Vector3 Position
    {
        get
        {
            var world = World.Current;
            var input = world.State<InputState>();
            return new System.Numerics.Vector3(input.PointerX, world.State<ScreenState>().Height - input.PointerY, 0f);
        }
    }

    /// <summary>Whether the primary button is held.</summary>
    public static bool IsHeld => Input.State.PointerHeld;
}
