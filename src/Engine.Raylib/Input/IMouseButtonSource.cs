namespace Engine.Windowing.Input;

/// <summary>Where the presses and releases of the primary mouse button come from.</summary>
internal interface IMouseButtonSource : IDisposable
{
    /// <summary>Hands the presses and releases since the last call to the queue, in order, at window points.</summary>
    void Poll(InputEventQueue queue);

    /// <summary>Wheel notches this source took from the window library since the last call (positive: away from the user).</summary>
    float TakeWheel();
}
