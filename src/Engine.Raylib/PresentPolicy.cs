namespace Engine.Windowing;

/// <summary>
/// Decides when the host draws a frame and swaps it onto the screen: when it would look different from what is shown (while frames run back to back, at most at the target rate),
/// when a screenshot is asked for, after the window was refocused, and now and then while nothing moves, because a
/// window that was covered and uncovered is not always redrawn by the system. Otherwise the frame runs undrawn.
/// </summary>
internal sealed class PresentPolicy
{
    private const double RefreshSeconds = 1.0;

    private double _LastPresent = double.NegativeInfinity;
    private bool _Invalid = true;

    /// <summary>Whether this frame is to be drawn; a frame that changes something comes no sooner than <paramref name="minimumInterval"/> seconds after the last one drawn.</summary>
    public bool IsDue(Graphics graphics, int width, int height, double now, bool screenshot, double minimumInterval = 0) =>
        screenshot || _Invalid
        || (now - _LastPresent >= minimumInterval
            && (now - _LastPresent >= RefreshSeconds || !graphics.Presented.Shows(graphics.DrawList, width, height)));

    public void Presented(Graphics graphics, int width, int height, double now)
    {
        graphics.Presented.Remember(graphics.DrawList, width, height);
        _LastPresent = now;
        _Invalid = false;
    }

    public void Invalidate() => _Invalid = true;
}
