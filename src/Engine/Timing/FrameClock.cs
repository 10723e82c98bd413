namespace Engine;

/// <summary>The frame clock of a world: advanced once per frame by the host, read by game code through <see cref="Time"/>.</summary>
public sealed class FrameClock
{
    private double _CurrentTime;
    private double _Realtime;

    /// <summary>Scaled seconds the current frame advanced the clock by.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started, as of the start of the current frame.</summary>
    public float CurrentTime => (float)_CurrentTime;

    /// <summary>Real seconds since the world started, as of the start of the current frame.</summary>
    public float RealtimeSinceStartup => (float)_Realtime;

    /// <summary>Number of frames begun so far; 0 before the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; 0 or less means as fast as the host can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// While set, the host starts each frame as soon as the previous one has run instead of keeping to
    /// <see cref="TargetFrameRate"/>, and still puts frames on the screen no more often than that rate. For stretches
    /// of frames that wait for nothing but the next frame, such as the steps of start-up; time-based waits are unaffected.
    /// </summary>
    public bool BackToBack { get; set; }

    /// <summary>Factor from real to scaled time; 1 by default.</summary>
    public float TimeScale { get; set; } = 1f;

    internal double CurrentTimePrecise => _CurrentTime;
    internal double RealtimePrecise => _Realtime;

    /// <summary>Begins a new frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta))
            unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        _Realtime += unscaledDelta;
        _CurrentTime += DeltaTime;
        FrameCount++;
    }
}
