using System.Collections;

namespace Engine;

/// <summary>
/// A read-only view of an engine list (an object's components, a transform's children) whose <c>foreach</c> does not
/// allocate: the frame's walks over the hierarchy go through it many thousand times a frame.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _Items;

    internal ListView(List<T> items) => _Items = items;

    public int Count => _Items.Count;

    public T this[int index] => _Items[index];

    public List<T>.Enumerator GetEnumerator() => _Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _Items.GetEnumerator();
}
