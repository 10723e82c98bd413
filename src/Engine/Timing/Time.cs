namespace Engine;

/// <summary>Game code's view of the current world's frame clock (<see cref="World.Time"/>).</summary>
public static class Time
{
    private static FrameClock Clock => World.Current.Time;

    /// <inheritdoc cref="FrameClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;

    /// <inheritdoc cref="FrameClock.UnscaledDeltaTime"/>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <inheritdoc cref="FrameClock.CurrentTime"/>
    public static float CurrentTime => Clock.CurrentTime;

    /// <inheritdoc cref="FrameClock.RealtimeSinceStartup"/>
    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    /// <inheritdoc cref="FrameClock.FrameCount"/>
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="FrameClock.TargetFrameRate"/>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    /// <inheritdoc cref="FrameClock.BackToBack"/>
    public static bool BackToBack
    {
        get => Clock.BackToBack;
        set => Clock.BackToBack = value;
    }

    /// <inheritdoc cref="FrameClock.TimeScale"/>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
