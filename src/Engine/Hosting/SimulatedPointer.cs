using System.Numerics;

namespace Engine;

/// <summary>
/// Drives a headless world's pointer as a player's mouse would, one frame per step: positions are screen pixels
/// from the lower left, y upwards, as pointer events report them.
/// <code>
/// var pointer = new SimulatedPointer(host);
/// pointer.Click(new Vector2(270, 480));
/// pointer.Drag(new Vector2(100, 100), new Vector2(300, 100), frames: 10);
/// </code>
/// </summary>
public sealed class SimulatedPointer(HeadlessHost host)
{
    private Vector2 _Position;
    private bool _Held;

    /// <summary>Moves the pointer (button as it is) and runs a frame.</summary>
    public void MoveTo(Vector2 position)
    {
        _Position = position;
        Apply();
    }

    /// <summary>Presses the button at <paramref name="position"/> and runs a frame.</summary>
    public void Press(Vector2 position)
    {
        _Position = position;
        _Held = true;
        Apply();
    }

    /// <summary>Releases the button where the pointer is and runs a frame.</summary>
    public void Release()
    {
        _Held = false;
        Apply();
    }

    /// <summary>Presses and releases at <paramref name="position"/> (two frames).</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> even steps to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        if (release)
            Release();
    }

    /// <summary>Turns the wheel by <paramref name="amount"/> for one frame.</summary>
    public void Scroll(float amount)
    {
        host.Run(() => host.World.State<InputState>().BeginFrame(Array.Empty<Key>(), amount, ""));
        Apply();
        host.Run(() => host.World.State<InputState>().BeginFrame(Array.Empty<Key>(), 0f, ""));
    }

    private void Apply()
    {
        host.Run(() =>
        {
            var height = host.World.State<ScreenState>().Height;
            host.World.State<InputState>().SetPointer(_Position.X, height - _Position.Y, _Held);
        });
        host.Step();
    }
}
