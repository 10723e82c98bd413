using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The JSON of a player record as it is written to its file: the engine's field-by-field JSON, with every value
/// that holds nothing written as an empty value of its declared type.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>a record-typed field that holds no record is written as a fresh record of that type (its constructor's
/// values), itself written by these rules, so its lists are empty arrays;</item>
/// <item>a list or array that holds nothing is written as <c>[]</c>;</item>
/// <item>a text that holds nothing is written as <c>""</c>.</item>
/// </list>
/// A file written this way therefore never holds <c>null</c> where the record has a field: a saved game that was
/// cleared reads back as a game without tiles, a missing list as an empty one. The record in memory is not changed.
/// </remarks>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions _Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON text of <paramref name="record"/> written by the rules above.</summary>
    public static string ToJson(object record)
    {
        JsonNode? node = JsonNode.Parse(Json.ToJson(record));
        node = Fill(node, record.GetType(), new HashSet<Type>());
        return node?.ToJsonString(_Writing) ?? "null";
    }

    private static JsonNode? Fill(JsonNode? node, Type type, HashSet<Type> making)
    {
        if (type == typeof(string))
            return node ?? JsonValue.Create("");
        if (ElementTypeOf(type) is { } element)
        {
            if (node is not JsonArray array)
                return node ?? new JsonArray();
            List<JsonNode?> items = array.ToList();
            array.Clear();
            foreach (JsonNode? item in items)
                array.Add(Fill(item, element, making));
            return array;
        }
        if (!IsRecord(type))
            return node;
        if (node is null)
        {
            // A record that holds itself (directly or further down) would never end: such a field stays null.
            if (!making.Add(type))
                return null;
            try
            {
                object? fresh = NewRecord(type);
                return fresh is null ? null : Fill(JsonNode.Parse(Json.ToJson(fresh)), type, making);
            }
            finally
            {
                making.Remove(type);
            }
        }
        if (node is not JsonObject obj)
            return node;
        var filled = new JsonObject();
        foreach (FieldInfo field in SavedFields(type))
        {
            obj.TryGetPropertyValue(field.Name, out JsonNode? value);
            obj.Remove(field.Name);
            filled[field.Name] = Fill(value, field.FieldType, making);
        }
        return filled;
    }

    private static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    // The engine's test of what it writes as an object of saved fields.
    private static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsPointer || type == typeof(string) || type.IsInterface || type.IsAbstract)
            return false;
        if (Nullable.GetUnderlyingType(type) is not null)
            return false;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            return false;
        // Serialisable dictionaries count too: the engine writes them as records of their two stored lists.
        return type.Assembly != typeof(object).Assembly;
    }

    private static object? NewRecord(Type type)
    {
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        ConstructorInfo? empty = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return empty?.Invoke(null) ?? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }

    // The engine's saved fields: public and [SerializeField] ones, base class first, in declaration order.
    private static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        var chain = new List<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (Type t in chain)
            foreach (FieldInfo field in t.GetFields(declared).OrderBy(f => f.MetadataToken))
                if (IsSaved(field))
                    yield return field;
    }

    private static bool IsSaved(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false))
            return false;
        if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() is null)
            return false;
        Type type = field.FieldType;
        return !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type) && !type.IsPointer;
    }
}
