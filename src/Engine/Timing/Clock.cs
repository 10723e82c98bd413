namespace Engine;

/// <summary>Game code's view of the current world's wall clock (<see cref="World.Clock"/>).</summary>
public static class Clock
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => World.Current.Clock.Now;

    /// <summary>The UTC date and time.</summary>
    public static DateTime UtcNow => World.Current.Clock.UtcNow;
}
