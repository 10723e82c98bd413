using System.Collections.Concurrent;
using System.Numerics;

namespace Engine;

/// <summary>How a type is written and read as JSON.</summary>
internal enum JsonShapeKind
{
    String,
    Boolean,
    Int32,
    Int64,
    Single,
    Double,
    /// <summary>The other numbers of the base library (bytes, shorts, unsigned, decimal).</summary>
    OtherNumber,
    Char,
    DateTime,
    DateTimeOffset,
    TimeSpan,
    Guid,
    Enum,
    Nullable,
    Array,
    List,
    Dictionary,
    Record,
    /// <summary>Any JSON value: written as the value's own type, read as a <see cref="System.Text.Json.JsonElement"/>.</summary>
    Any,
    /// <summary>A declared interface or abstract type that is no collection: written as the value's own type.</summary>
    Runtime,
    Unsupported,
}

/// <summary>
/// What the JSON of a type is made of, worked out once per type: its kind, the element, key and value types of a
/// collection, the saved fields of a record. Walking values by shape needs no serializer generated per type, so
/// natively compiled builds read and write every record the same way.
/// </summary>
internal sealed class JsonShape
{
    private static readonly ConcurrentDictionary<Type, JsonShape> _Cache = new();
    private static readonly Type[] _Vectors = { typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion) };

    private RecordContract? _Contract;

    private JsonShape(Type type, JsonShapeKind kind, Type? element = null, Type? key = null)
    {
        Type = type;
        Kind = kind;
        Element = element;
        Key = key;
    }

    public Type Type { get; }

    public JsonShapeKind Kind { get; }

    /// <summary>The element type of an array or list, the value type of a dictionary, the underlying type of a nullable.</summary>
    public Type? Element { get; }

    /// <summary>The key type of a dictionary.</summary>
    public Type? Key { get; }

    /// <summary>The saved fields of a record.</summary>
    public RecordContract Contract => _Contract ??= RecordContract.Of(Type);

    public static JsonShape Of(Type type) => _Cache.GetOrAdd(type, static t => Classify(t));

    /// <summary>Whether <paramref name="type"/> is one of our records (or a numeric vector), written as an object of its saved fields.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsPointer || type == typeof(string) || type.IsInterface || type.IsAbstract)
            return false;
        if (Nullable.GetUnderlyingType(type) is not null)
            return false;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            return false;
        if (IsVector(type))
            return true;
        // Types of the base library (collections, dates, ...) keep their usual JSON form.
        return type.Assembly != typeof(object).Assembly;
    }

    /// <summary>Whether the values of enum <paramref name="type"/> are unsigned numbers (written and read as such).</summary>
    public static bool IsUnsignedEnum(Type type)
    {
        var underlying = Enum.GetUnderlyingType(type);
        return underlying == typeof(ulong) || underlying == typeof(uint) || underlying == typeof(ushort) || underlying == typeof(byte);
    }

    /// <summary>Whether <paramref name="type"/> is one of the numeric vectors, whose components are written under lower-case names.</summary>
    public static bool IsVector(Type type) => Array.IndexOf(_Vectors, type) >= 0;

    private static JsonShape Classify(Type type)
    {
        if (type == typeof(object) || type == typeof(System.Text.Json.JsonElement))
            return new JsonShape(type, JsonShapeKind.Any);
        if (IsRecord(type))
            return new JsonShape(type, JsonShapeKind.Record);
        if (type.IsEnum)
            return new JsonShape(type, JsonShapeKind.Enum);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return new JsonShape(type, JsonShapeKind.Nullable, underlying);
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? new JsonShape(type, JsonShapeKind.Array, type.GetElementType()) : Unsupported(type);
        if (ScalarKind(type) is { } scalar)
            return new JsonShape(type, scalar);
        if (DictionaryTypes(type) is { } pair)
            return new JsonShape(type, JsonShapeKind.Dictionary, pair.Value, pair.Key);
        if (ListElement(type) is { } element)
            return new JsonShape(type, JsonShapeKind.List, element);
        if (type.IsInterface || type.IsAbstract)
            return new JsonShape(type, JsonShapeKind.Runtime);
        return Unsupported(type);
    }

    private static JsonShape Unsupported(Type type) => new(type, JsonShapeKind.Unsupported);

    private static JsonShapeKind? ScalarKind(Type type)
    {
        if (type == typeof(string)) return JsonShapeKind.String;
        if (type == typeof(bool)) return JsonShapeKind.Boolean;
        if (type == typeof(int)) return JsonShapeKind.Int32;
        if (type == typeof(long)) return JsonShapeKind.Int64;
        if (type == typeof(float)) return JsonShapeKind.Single;
        if (type == typeof(double)) return JsonShapeKind.Double;
        if (type == typeof(byte) || type == typeof(sbyte) || type == typeof(short) || type == typeof(ushort)
            || type == typeof(uint) || type == typeof(ulong) || type == typeof(decimal))
            return JsonShapeKind.OtherNumber;
        if (type == typeof(char)) return JsonShapeKind.Char;
        if (type == typeof(DateTime)) return JsonShapeKind.DateTime;
        if (type == typeof(DateTimeOffset)) return JsonShapeKind.DateTimeOffset;
        if (type == typeof(TimeSpan)) return JsonShapeKind.TimeSpan;
        if (type == typeof(Guid)) return JsonShapeKind.Guid;
        return null;
    }

    // Dictionary<K,V> and the dictionary interfaces a field may be declared as.
    private static (Type Key, Type Value)? DictionaryTypes(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            return (arguments[0], arguments[1]);
        }
        return null;
    }

    // List<T> and the sequence interfaces a field may be declared as (read back as a List<T>).
    private static Type? ListElement(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>))
            return type.GetGenericArguments()[0];
        return null;
    }
}
