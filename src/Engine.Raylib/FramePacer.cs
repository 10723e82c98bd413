using System.Diagnostics;

namespace Engine.Windowing;

/// <summary>
/// Keeps the frame loop at a target rate by sleeping out what is left of each frame, whether or not the frame was
/// drawn, and measures how long each frame really lasted. A rate of 0 or below runs frames back to back.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _Clock = Stopwatch.StartNew();
    private double _FrameStart;
    private double _NextFrame;

    /// <summary>Frames per second to keep to.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => _Clock.Elapsed.TotalSeconds;

    /// <summary>Starts a frame and returns how long the previous one lasted, in seconds.</summary>
    public float BeginFrame()
    {
        var now = _Clock.Elapsed.TotalSeconds;
        var delta = now - _FrameStart;
        _FrameStart = now;
        return (float)delta;
    }

    /// <summary>Sleeps until the next frame is due; with <paramref name="backToBack"/> the next frame is due now.</summary>
    public void WaitForNextFrame(bool backToBack = false)
    {
        var now = _Clock.Elapsed.TotalSeconds;
        if (backToBack)
        {
            _NextFrame = now;
            return;
        }
        if (TargetFrameRate <= 0)
            return;
        var period = 1.0 / TargetFrameRate;
        // Due times follow on from each other so the rate holds on average; after a long stall they start afresh.
        _NextFrame = _NextFrame + period < now - period ? now : _NextFrame + period;
        var wait = _NextFrame - now;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
