namespace Palvex.Essentials;

/// <summary>Sequence functions over anything that can be walked from first to last.</summary>
/// <remarks>
/// "Not found" is the element type's default value. <see cref="Filter{T}"/>, <see cref="Map{S, D}"/> and
/// <see cref="DistinctBy{TSource, TKey}"/> are lazy: nothing is read until the result is walked.
/// Several names match LINQ operators; code outside this namespace that imports both may need to call these
/// through the class name.
/// </remarks>
public static class IEnumerableExtensions
{
    /// <summary>True when every element passes; true for an empty sequence.</summary>
    public static bool All<T>(this IEnumerable<T> list, Predicate<T> Predicate)
    {
        foreach (T element in list)
        {
            if (!Predicate(element))
                return false;
        }
        return true;
    }

    /// <summary>True when some element passes; false for an empty sequence.</summary>
    public static bool Any<T>(this IEnumerable<T> list, Predicate<T> Predicate)
    {
        foreach (T element in list)
        {
            if (Predicate(element))
                return true;
        }
        return false;
    }

    /// <summary>True when no element passes; true for an empty sequence.</summary>
    public static bool None<T>(this IEnumerable<T> list, Predicate<T> Predicate) => !list.Any(Predicate);

    /// <summary>The first element that passes, else the default value of <typeparamref name="T"/>.</summary>
    public static T Find<T>(this IEnumerable<T> list, Predicate<T> Predicate)
    {
        foreach (T element in list)
        {
            if (Predicate(element))
                return element;
        }
        return default!;
    }

    /// <summary>The first element that says it equals <paramref name="toFind"/>, else the default value.</summary>
    /// <remarks>Each element is asked for its equality, so the sequence must hold no null element.</remarks>
    public static T Find<T>(this IEnumerable<T> list, T toFind)
    {
        foreach (T element in list)
        {
            if (element!.Equals(toFind))
                return element;
        }
        return default!;
    }

    /// <summary>Calls <paramref name="action"/> on every element in order.</summary>
    public static void ForEach<T>(this IEnumerable<T> list, Action<T> action)
    {
        foreach (T element in list)
            action(element);
    }

    /// <summary>Calls <paramref name="action"/> on every element in order with its position, 0 for the first.</summary>
    public static void ForEach<T>(this IEnumerable<T> list, Action<T, int> action)
    {
        int position = 0;
        foreach (T element in list)
            action(element, position++);
    }

    /// <summary>Lazily, the elements that pass, in order.</summary>
    public static IEnumerable<T> Filter<T>(this IEnumerable<T> list, Predicate<T> Predicate)
    {
        foreach (T element in list)
        {
            if (Predicate(element))
                yield return element;
        }
    }

    /// <summary>Lazily, <paramref name="MapFunc"/> of every element, in order.</summary>
    public static IEnumerable<D> Map<S, D>(this IEnumerable<S> source, Func<S, D> MapFunc)
    {
        foreach (S element in source)
            yield return MapFunc(element);
    }

    /// <summary>A new list of <paramref name="MapFunc"/> of every element that passes <paramref name="Predicate"/>.</summary>
    public static List<D> MapFilter<S, D>(this IEnumerable<S> source, Predicate<S> Predicate, Func<S, D> MapFunc)
    {
        var result = new List<D>();
        foreach (S element in source)
        {
            if (Predicate(element))
                result.Add(MapFunc(element));
        }
        return result;
    }

    /// <summary>Folds the sequence from <paramref name="initialValue"/>: each step gets the element and the value so far.</summary>
    public static A Reduce<T, A>(this IEnumerable<T> list, Func<T, A, A> Accumulator, A initialValue)
    {
        A accumulated = initialValue;
        foreach (T element in list)
            accumulated = Accumulator(element, accumulated);
        return accumulated;
    }

    /// <summary>A new array holding every element in order.</summary>
    public static T[] ToArray<T>(this IEnumerable<T> enumerable)
    {
        var gathered = new List<T>();
        foreach (T element in enumerable)
            gathered.Add(element);
        return gathered.ToArray();
    }

    /// <summary>A new array of the elements that are not null (an empty optional value counts as null).</summary>
    public static T[] WithoutNull<T>(this T[] array)
    {
        var gathered = new List<T>(array.Length);
        foreach (T element in array)
        {
            if (element is not null)
                gathered.Add(element);
        }
        return gathered.ToArray();
    }

    /// <summary>Lazily, the first element of each key, in order.</summary>
    /// <remarks>
    /// The set of seen keys belongs to the returned sequence and is shared by all its walks, so a second walk
    /// of the same result gives nothing.
    /// </remarks>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(this IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        var seenKeys = new HashSet<TKey>();
        return FirstOfEachKey(source, keySelector, seenKeys);
    }

    private static IEnumerable<TSource> FirstOfEachKey<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> keySelector, HashSet<TKey> seenKeys)
    {
        foreach (TSource element in source)
        {
            if (seenKeys.Add(keySelector(element)))
                yield return element;
        }
    }
}
