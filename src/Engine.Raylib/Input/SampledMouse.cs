using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Windowing.Input;

/// <summary>
/// The primary button as the window library reports it once per frame: where no display offers a way to see each
/// press and release, a press and its release that both arrive between two frames are not seen.
/// </summary>
internal sealed class SampledMouse : IMouseSource
{
    private bool _Held;

    public void Poll(InputEventQueue queue)
    {
        var held = IsMouseButtonDown(MouseButton.Left);
        if (held == _Held)
            return;
        _Held = held;
        var mouse = GetMousePosition();
        queue.EnqueuePointerButton(mouse.X, mouse.Y, held);
    }

    public (float X, float Y)? Position => null; // the window library follows the pointer itself

    public float TakeWheel() => 0f; // and reads the wheel itself

    public void Dispose()
    {
    }
}
