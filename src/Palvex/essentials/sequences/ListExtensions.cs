using Engine;

namespace Palvex.Essentials;

/// <summary>Functions over lists read and written by position.</summary>
public static class ListExtensions
{
    /// <summary>One step of <see cref="Reduce{T, R}"/>: the element, the value so far and the element's position.</summary>
    public delegate R ReduceFunction<T, R>(T t, R previous, int index);

    /// <summary>Calls <paramref name="action"/> on every element by position, tolerating removals made by the action.</summary>
    /// <remarks>
    /// The length is read again before every step, so elements appended by the action are visited in the same walk.
    /// When the action removed the current element or one before it, the element that slid into its place is
    /// visited next instead of being skipped.
    /// </remarks>
    public static void ForEachRemovalSafe<T>(this IList<T> list, Action<T> action) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            int lengthBefore = list.Count;
            T element = list[i];
            action(element);
            if (i >= list.Count)
                return;
            if (list.Count < lengthBefore && !ReferenceEquals(list[i], element))
                i--;
        }
    }

    /// <summary>Folds the list from <paramref name="initial"/>, handing each element's position to <paramref name="r"/>.</summary>
    /// <remarks>The list must not change during the fold; its own enumerator fails the walk if it does.</remarks>
    public static R Reduce<T, R>(this IList<T> list, ReduceFunction<T, R> r, R initial)
    {
        R previous = initial;
        int index = 0;
        foreach (T element in list)
        {
            previous = r(element, previous, index);
            index++;
        }
        return previous;
    }

    /// <summary>Reorders the list in place into one cycle through all positions, drawing from the engine's random source.</summary>
    /// <remarks>
    /// Each position k from the back swaps with a position drawn from 0 to k − 1, never with itself: no element
    /// stays where it was (a two-element list always comes out swapped). This is not a uniform shuffle.
    /// </remarks>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int k = n - 1;
            int j = Rand.Range(0, k);
            (list[j], list[k]) = (list[k], list[j]);
        }
    }
}
