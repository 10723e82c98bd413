using System.Text;
using Engine.Windowing.X11;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing.Input;

/// <summary>
/// Gathers the window's input into the engine's input of each frame: the primary button's presses and releases
/// from the best source the display offers, the keys from the window library's queue of presses (so a quick tap
/// counts) and its repeats, the wheel and the typed text; and what tests inject as a player's click or key.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly InputEventQueue _Queue = new();
    private readonly StringBuilder _Typed = new();
    private IMouseSource? _Mouse;

    /// <summary>Chooses the button source once the window is open; returns a line for the log that says which.</summary>
    public string Open()
    {
        if (OperatingSystem.IsLinux())
        {
            if (X11Mouse.TryOpen(out var reason) is { } watcher)
            {
                _Mouse = watcher;
                return "[Window] Mouse buttons read from the X input extension, every press and release where it happened";
            }
            _Mouse = new SampledMouse();
            return "[Window] Mouse buttons sampled once a frame (" + reason + "): a click quicker than a frame may be missed";
        }
        _Mouse = new SampledMouse();
        return "[Window] Mouse buttons sampled once a frame";
    }

    /// <summary>A press and release at a window point, as a player's click. Any thread.</summary>
    public void InjectClick(float x, float y)
    {
        _Queue.EnqueuePointerButton(x, y, down: true);
        _Queue.EnqueuePointerButton(x, y, down: false);
    }

    /// <summary>A key press, as a player's. Any thread.</summary>
    public void InjectKey(Key key) => _Queue.EnqueueKey(key);

    /// <summary>Reads what arrived since the last frame and writes this frame's share of it into <paramref name="input"/>.</summary>
    public void ReadFrame(InputState input)
    {
        _Mouse?.Poll(_Queue);
        for (var pressed = (KeyboardKey)GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)GetKeyPressed())
            if (KeyMap.TryGetValue(pressed, out var key))
                _Queue.EnqueueKey(key);
        foreach (var (raylibKey, key) in KeyMap)
            if (IsKeyPressedRepeat(raylibKey))
                _Queue.EnqueueKey(key);

        _Typed.Clear();
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            _Typed.Append(char.ConvertFromUtf32(c));
        var (x, y) = _Mouse?.Position ?? (GetMousePosition().X, GetMousePosition().Y);
        _Queue.ApplyFrame(input, x, y, GetMouseWheelMove() + (_Mouse?.TakeWheel() ?? 0f), _Typed.Length == 0 ? "" : _Typed.ToString());
    }

    public void Dispose() => _Mouse?.Dispose();

    private static readonly Dictionary<KeyboardKey, Key> KeyMap = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.Tab] = Key.Tab,
    };
}
