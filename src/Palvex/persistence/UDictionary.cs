using Engine;

namespace Palvex.Essentials;

/// <summary>A dictionary the engine's JSON can store, as two parallel lists <c>keys</c> and <c>values</c>.</summary>
/// <remarks>
/// The map is the working state. The lists are rebuilt from it just before each write and read into it just
/// after each read; in between they may be stale. A stored table whose lists do not match is logged and kept as
/// far as it is consistent (pairs up to the shorter list, the first of duplicate keys), so one bad table never
/// costs the rest of a saved record.
/// </remarks>
public class UDictionary<K, V> : Dictionary<K, V>, ISerializationCallbackReceiver where K : notnull
{
    // Lower-case names: they are the keys of the stored form.
    [SerializeField] private List<K> keys = new();
    [SerializeField] private List<V> values = new();

    /// <summary>The stored key list itself (as of the last write or read), not a view of the map.</summary>
    public new List<K> Keys => keys;

    /// <summary>The stored value list itself (as of the last write or read), not a view of the map.</summary>
    public new List<V> Values => values;

    /// <summary>Appends a pair to the stored lists only; the map changes at the next read. The map's own <c>Add(key, value)</c> is the usual way.</summary>
    public void Add(KeyValuePair<K, V> pair)
    {
        keys.Add(pair.Key);
        values.Add(pair.Value);
    }

    /// <summary>Mirrors the map into the stored lists, pair by pair in enumeration order.</summary>
    public virtual void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (KeyValuePair<K, V> pair in this)
        {
            keys.Add(pair.Key);
            values.Add(pair.Value);
        }
    }

    /// <summary>Rebuilds the map from the stored lists; the lists stay as they were read.</summary>
    public virtual void OnAfterDeserialize()
    {
        Clear();
        if (keys.Count != values.Count)
            Problem($"there are {keys.Count} keys and {values.Count} values after deserialization. Make sure that both key and value types are serializable.");
        int pairs = Math.Min(keys.Count, values.Count);
        for (int i = 0; i < pairs; i++)
        {
            K key = keys[i];
            if (key is null)
            {
                Problem($"the key at position {i} is missing; its pair was left out.");
                continue;
            }
            if (!TryAdd(key, values[i]))
                Problem($"An item with the same key has already been added. Key: {key}");
        }
    }

    private void Problem(string message)
    {
        Log.Error($"[{GetType().Name}] {message}");
        RecordReadScope.Report(message);
    }
}
