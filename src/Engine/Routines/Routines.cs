using System.Collections;

namespace Engine;

/// <summary>Game code's view of the current world's global routines (<see cref="World.Routines"/>).</summary>
public static class Routines
{
    /// <inheritdoc cref="RoutineScheduler.Start(IEnumerator)"/>
    public static Routine Start(IEnumerator routine) => World.Current.Routines.Start(routine);

    /// <inheritdoc cref="RoutineScheduler.Start(string, IEnumerator)"/>
    public static Routine Start(string name, IEnumerator routine) => World.Current.Routines.Start(name, routine);

    /// <inheritdoc cref="RoutineScheduler.Kill"/>
    public static bool Kill(string name) => World.Current.Routines.Kill(name);

    /// <inheritdoc cref="RoutineScheduler.IsRunning"/>
    public static bool IsRunning(string name) => World.Current.Routines.IsRunning(name);

    /// <inheritdoc cref="RoutineScheduler.Invoke"/>
    public static Routine Invoke(Action callback, float delay) => World.Current.Routines.Invoke(callback, delay);
}
