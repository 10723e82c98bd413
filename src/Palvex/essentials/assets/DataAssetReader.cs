using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Engine;

namespace Palvex.Essentials;

/// <summary>Reads a bundle's JSON data asset as a record of the type the caller asks for.</summary>
/// <remarks>
/// JSON carries no type, so an asset counts as being of type <c>T</c> when it is a JSON object and, unless it is
/// empty, at least one of its keys is a stored field of <c>T</c>. A font set asked for as a language record, or a
/// text list asked for as a font set, is thereby none, as the callers expect of a wrong type, while a record that
/// gained or lost a field still reads.
/// </remarks>
internal static class DataAssetReader
{
    private static readonly ConcurrentDictionary<Type, HashSet<string>> _FieldNames = new();

    /// <summary>The asset read as <paramref name="type"/>; null when it is not of that type (logged when it is not even JSON).</summary>
    public static object? Read(TextAsset asset, Type type, string bundleName)
    {
        if (!IsRecordType(type))
            return null;
        try
        {
            using (var document = JsonDocument.Parse(asset.Text))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object || !HasFieldOf(document.RootElement, type))
                    return null;
            }
            object? record = Json.FromJson(asset.Text, type);
            if (record is DataAsset data)
                data.Name = asset.Name;
            return record;
        }
        catch (JsonException e)
        {
            Log.Error($"[AssetBundleManager] The asset {asset.Name} of the bundle {bundleName} is not a readable {type.Name}: {e.Message}");
            return null;
        }
    }

    private static bool IsRecordType(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && !typeof(EngineObject).IsAssignableFrom(type)
        && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static bool HasFieldOf(JsonElement root, Type type)
    {
        HashSet<string> fields = _FieldNames.GetOrAdd(type, StoredFieldNames);
        bool empty = true;
        foreach (JsonProperty property in root.EnumerateObject())
        {
            empty = false;
            if (fields.Contains(property.Name))
                return true;
        }
        return empty;
    }

    /// <summary>The names under which the engine's JSON stores the fields of <paramref name="type"/>.</summary>
    private static HashSet<string> StoredFieldNames(Type type)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(declared))
            {
                if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false))
                    continue;
                if (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false))
                    names.Add(field.Name);
            }
        }
        return names;
    }
}
