using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads and writes records (classes and structs of our own, plus the numeric vectors) as JSON objects of their
/// saved fields. Everything else (numbers, strings, enums as numbers, lists, arrays, dictionaries of the base
/// library) is left to System.Text.Json.
/// </summary>
internal sealed class RecordConverterFactory : JsonConverterFactory
{
    private static readonly Type[] _Vectors = { typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion) };

    public override bool CanConvert(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsPointer || type == typeof(string) || type.IsInterface || type.IsAbstract)
            return false;
        if (Nullable.GetUnderlyingType(type) is not null)
            return false;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            return false;
        if (Array.IndexOf(_Vectors, type) >= 0)
            return true;
        // Types of the base library (collections, dates, ...) keep their usual JSON form.
        return type.Assembly != typeof(object).Assembly;
    }

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(RecordConverter<>).MakeGenericType(type))!;
}

internal sealed class RecordConverter<T> : JsonConverter<T>
{
    private readonly RecordContract _Contract = RecordContract.Of(typeof(T));
    private (JsonSerializerOptions Options, System.Text.Json.Serialization.Metadata.JsonTypeInfo[] Infos)? _TypeInfos;

    // What the serializer needs for each field, looked up once per options instead of at every value.
    private System.Text.Json.Serialization.Metadata.JsonTypeInfo[] TypeInfosFor(JsonSerializerOptions options)
    {
        if (_TypeInfos is { } known && ReferenceEquals(known.Options, options))
            return known.Infos;
        var infos = Array.ConvertAll(_Contract.Fields, f => options.GetTypeInfo(f.FieldType));
        _TypeInfos = (options, infos);
        return infos;
    }

    private static void WriteComponents(Utf8JsonWriter writer, JsonSerializerOptions options, float x, float y, float? z, float? w)
    {
        writer.WriteStartObject();
        WriteComponent(writer, options, "x", x);
        WriteComponent(writer, options, "y", y);
        if (z is { } zValue)
            WriteComponent(writer, options, "z", zValue);
        if (w is { } wValue)
            WriteComponent(writer, options, "w", wValue);
        writer.WriteEndObject();
    }

    private static void WriteComponent(Utf8JsonWriter writer, JsonSerializerOptions options, string name, float value)
    {
        writer.WritePropertyName(name);
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            JsonSerializer.Serialize(writer, value, options);
    }

    // The values most fields hold, written as the serializer's own converters write them; the rest go through it.
    private static bool TryWriteSimple(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case int i:
                writer.WriteNumberValue(i);
                return true;
            case long l:
                writer.WriteNumberValue(l);
                return true;
            case bool b:
                writer.WriteBooleanValue(b);
                return true;
            case string text:
                writer.WriteStringValue(text);
                return true;
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                return true;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                return true;
            default:
                return false;
        }
    }

    public override bool HandleNull => false;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return default;
        var record = RecordFactory.Create(typeof(T));
        Populate(ref reader, record, options);
        return (T)record;
    }

    /// <summary>Reads an object's keys into <paramref name="record"/>; keys it does not know are skipped, fields with no key keep their value.</summary>
    public void Populate(ref Utf8JsonReader reader, object record, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected a JSON object for {typeof(T).Name}, found {reader.TokenType}.");
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                if (record is ISerializationCallbackReceiver receiver)
                    receiver.OnAfterDeserialize();
                return;
            }
            var name = reader.GetString()!;
            reader.Read();
            if (!_Contract.ByName.TryGetValue(name, out var field))
            {
                reader.Skip();
                continue;
            }
            var value = JsonSerializer.Deserialize(ref reader, field.FieldType, options);
            if (value is null && field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) is null)
                continue;
            field.SetValue(record, value);
        }
        throw new JsonException($"Unexpected end of JSON inside {typeof(T).Name}.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        // Vectors are the most numerous values of a saved game (every tile's place): written without reflection.
        if (typeof(T) == typeof(Vector2))
        {
            var v = (Vector2)(object)value!;
            WriteComponents(writer, options, v.X, v.Y, null, null);
            return;
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v = (Vector3)(object)value!;
            WriteComponents(writer, options, v.X, v.Y, v.Z, null);
            return;
        }
        if (typeof(T) == typeof(Vector4))
        {
            var v = (Vector4)(object)value!;
            WriteComponents(writer, options, v.X, v.Y, v.Z, v.W);
            return;
        }
        object record = value!;
        if (record is ISerializationCallbackReceiver receiver)
            receiver.OnBeforeSerialize();
        writer.WriteStartObject();
        RecordFactory.WriteDepth++;
        try
        {
            var fields = _Contract.Fields;
            var infos = TypeInfosFor(options);
            for (var i = 0; i < fields.Length; i++)
            {
                var field = fields[i];
                writer.WritePropertyName(_Contract.Names[i]);
                var fieldValue = field.GetValue(record) ?? RecordFactory.StandInForNull(field.FieldType);
                if (!TryWriteSimple(writer, fieldValue))
                    JsonSerializer.Serialize(writer, fieldValue, infos[i]);
            }
        }
        finally
        {
            RecordFactory.WriteDepth--;
        }
        writer.WriteEndObject();
    }
}

internal static class RecordFactory
{
    /// <summary>How deep nested records go before an empty record field is written as null (guards self-nesting types).</summary>
    private const int MaxStandInDepth = 10;

    [ThreadStatic]
    internal static int WriteDepth;

    /// <summary>
    /// What an empty field is written as: a text as "", a list or array as [], a record as a record of its
    /// defaults; anything else stays null. Saved files then always hold every nested record, as readers expect.
    /// </summary>
    public static object? StandInForNull(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        if (WriteDepth < MaxStandInDepth && !type.IsValueType && new RecordConverterFactory().CanConvert(type))
            return Create(type);
        return null;
    }

    /// <summary>A new record through its parameterless constructor (so unset fields keep the constructor's values), or an empty one if it has none.</summary>
    public static object Create(Type type)
    {
        if (type.IsValueType || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            return Activator.CreateInstance(type, nonPublic: true)!;
        return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }
}
