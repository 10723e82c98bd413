using Palvex.Essentials;

namespace Palvex.Flux;

/// <summary>Helpers of the flux stores.</summary>
public static class FluxExtensions
{
    /// <summary>Walks <paramref name="list"/> by position so that removals made by <paramref name="action"/> skip nobody.</summary>
    /// <remarks>A plain static call, so that it never competes with the list extension of the same name.</remarks>
    public static void ForEachRemovalSafe<T>(IList<T> list, Action<T> action) where T : class =>
        ListExtensions.ForEachRemovalSafe(list, action);
}
