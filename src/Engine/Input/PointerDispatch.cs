namespace Engine;

/// <summary>Finding the handler of a pointer event and calling it: on an object, on the nearest ancestor that handles it, or on every ancestor.</summary>
public static class PointerDispatch
{
    /// <summary>The object itself or its nearest ancestor with an active handler of <typeparamref name="T"/>; null when none.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        return null;
    }

    /// <summary>Calls every active handler of <typeparamref name="T"/> on <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed)
            return false;
        var handled = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                handled = true;
                try { call(handler, data); }
                catch (Exception e) { c.World.Log.Exception(e, c); }
            }
        }
        return handled;
    }

    /// <summary>Calls the nearest handler of <typeparamref name="T"/> at or above <paramref name="start"/>; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    /// <summary>Calls the handlers of <typeparamref name="T"/> on every ancestor of <paramref name="from"/> (not on itself), nearest first.</summary>
    public static void ExecuteOnAncestors<T>(GameObject from, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        for (var t = from.Transform.Parent; t is not null; t = t.Parent)
            Execute(t.GameObject, data, call);
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
            return false;
        foreach (var c in go.Components)
            if (c is T && c.IsActiveAndEnabled)
                return true;
        return false;
    }
}
