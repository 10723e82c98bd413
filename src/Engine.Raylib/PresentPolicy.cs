namespace Engine.Windowing;

/// <summary>
/// Decides when the host draws a frame and swaps it onto the screen: when it would look different from what is shown,
/// when a screenshot is asked for, after the window was refocused, and now and then while nothing moves, because a
/// window that was covered and uncovered is not always redrawn by the system. Otherwise the frame runs undrawn.
/// </summary>
internal sealed class PresentPolicy
{
    private const double RefreshSeconds = 1.0;

    private double _LastPresent = double.NegativeInfinity;
    private bool _Invalid = true;

    public bool IsDue(Graphics graphics, int width, int height, double now, bool screenshot) =>
        screenshot || _Invalid || now - _LastPresent >= RefreshSeconds || !graphics.Presented.Shows(graphics.DrawList, width, height);

    public void Presented(Graphics graphics, int width, int height, double now)
    {
        graphics.Presented.Remember(graphics.DrawList, width, height);
        _LastPresent = now;
        _Invalid = false;
    }

    public void Invalidate() => _Invalid = true;
}
