using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The saved fields of a record type, in declaration order with base-class fields first.</summary>
internal sealed class RecordContract
{
    private static readonly ConcurrentDictionary<Type, RecordContract> _Cache = new();

    private RecordContract(Type type, FieldInfo[] fields)
    {
        Type = type;
        Fields = fields;
        // The numeric vectors keep the engine's lower-case component names ({"x":..,"y":..}); upper case is read too.
        var lowerCase = type.Namespace == "System.Numerics";
        Names = fields.Select(f => lowerCase ? char.ToLowerInvariant(f.Name[0]) + f.Name[1..] : f.Name).ToArray();
        ByName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        for (var i = 0; i < fields.Length; i++)
        {
            ByName.TryAdd(Names[i], fields[i]);
            ByName.TryAdd(fields[i].Name, fields[i]);
        }
    }

    public Type Type { get; }

    public FieldInfo[] Fields { get; }

    /// <summary>The JSON key of each field of <see cref="Fields"/>.</summary>
    public string[] Names { get; }

    public Dictionary<string, FieldInfo> ByName { get; }

    public static RecordContract Of(Type type) => _Cache.GetOrAdd(type, static t => new RecordContract(t, Collect(t)));

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            // Metadata order is declaration order; sort by token to be sure where the runtime keeps tokens (natively
            // compiled code has none and lists fields in declaration order; the sort is stable).
            foreach (var field in t.GetFields(declared).OrderBy(f => f.HasMetadataToken() ? f.MetadataToken : 0))
                if (IsSaved(field))
                    fields.Add(field);
        }
        return fields.ToArray();
    }

    private static bool IsSaved(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false))
            return false;
        if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() is null)
            return false;
        var type = field.FieldType;
        // Scene objects and callbacks are references into a running game, not data.
        return !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type) && !type.IsPointer;
    }
}
