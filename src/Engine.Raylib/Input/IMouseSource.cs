namespace Engine.Windowing.Input;

/// <summary>Where the mouse's presses and releases of the primary button, its position and its wheel come from.</summary>
internal interface IMouseSource : IDisposable
{
    /// <summary>Hands the presses and releases since the last call to the queue, in order, at window points.</summary>
    void Poll(InputEventQueue queue);

    /// <summary>The pointer's latest window point, or null where the window library's own is to be read.</summary>
    (float X, float Y)? Position { get; }

    /// <summary>Wheel notches this source took from the window library since the last call (positive: away from the user).</summary>
    float TakeWheel();
}
