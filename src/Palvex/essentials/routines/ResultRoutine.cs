using System.Collections;
using System.Runtime.ExceptionServices;
using Engine;

namespace Palvex.Essentials;

/// <summary>A routine's typed result: the first <typeparamref name="T"/> its inner routine yields, or the error it raised.</summary>
/// <remarks>
/// The wrapper passes every other yielded value to the scheduler, so waits behave as if the inner routine ran
/// alone. Once a result arrives the inner routine is abandoned: whatever follows that yield never runs.
/// </remarks>
public sealed class ResultRoutine<T>
{
    private T _ReturnVal = default!;
    private Exception? _Error;

    /// <summary>The scheduler's handle of the running wrapper, when started through <see cref="ComponentExt.StartResultRoutine{T}"/>.</summary>
    public Routine? handle;

    /// <summary>The result; the default value while running or when none came. Raises the inner routine's error, if any, on every read.</summary>
    public T Value
    {
        get
        {
            if (_Error is not null)
                ExceptionDispatchInfo.Throw(_Error);
            return _ReturnVal;
        }
    }

    /// <summary>The wrapper routine over <paramref name="inner"/>; it does nothing until the scheduler advances it.</summary>
    public IEnumerator InternalRoutine(IEnumerator inner)
    {
        while (true)
        {
            object? yielded;
            bool failed = false;
            try
            {
                if (!inner.MoveNext())
                    yield break;
                yielded = inner.Current;
            }
            catch (Exception error)
            {
                Log.Exception(error);
                _Error = error;
                yielded = null;
                failed = true;
            }
            if (failed)
                yield break;
            if (yielded is T result)
            {
                _ReturnVal = result;
                yield break;
            }
            yield return yielded;
        }
    }
}
