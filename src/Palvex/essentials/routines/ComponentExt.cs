using System.Collections;
using Engine;

namespace Palvex.Essentials;

/// <summary>Routine helpers on components: delayed calls and routines with a typed result.</summary>
public static class ComponentExt
{
    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds, or at the end of the frame when the delay is not positive.</summary>
    /// <remarks>The call is bound to <paramref name="component"/>: it never happens if the component is disabled or destroyed first.</remarks>
    public static void DelayedInvoke(this Component component, Action? callback, float delay) =>
        component.StartRoutine(Delayed(callback, delay));

    /// <summary>Starts <paramref name="routine"/> on <paramref name="obj"/>; its first yielded <typeparamref name="T"/> becomes the result.</summary>
    public static ResultRoutine<T> StartResultRoutine<T>(this Component obj, IEnumerator routine)
    {
        var result = new ResultRoutine<T>();
        result.handle = obj.StartRoutine(result.InternalRoutine(routine));
        return result;
    }

    private static IEnumerator Delayed(Action? callback, float delay)
    {
        if (delay <= 0f)
            yield return Wait.EndOfFrame;
        else
            yield return Wait.Seconds(delay);
        callback?.Invoke();
    }
}
