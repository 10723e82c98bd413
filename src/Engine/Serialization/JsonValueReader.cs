/*
 * Turns JSON tokens into boxed objects by recursive descent: Read picks a branch from the type's
 * JsonShape, and the record, array, list and dictionary branches call Read again for their parts.
 * One reader is passed by reference through every level. Each method starts with the reader on the
 * first token of its value and leaves it on the last, which is what lets the enclosing loop find
 * the next item. Wrong tokens surface as exceptions of several types, which Json gathers into one
 * JsonException.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads a value of a type from JSON by its shape, the way <see cref="JsonValueWriter"/> writes it. A record starts
/// from its parameterless constructor and takes the keys it knows; anything of the wrong kind throws.
/// </summary>
internal static class JsonValueReader
{
    /// <summary>Reads the value the reader stands on (its first token already read) as a <paramref name="type"/>.</summary>
    public static object? Read(ref Utf8JsonReader reader, Type type)
    {
        var shape = JsonShape.Of(type);
        // Null is settled before the switch, so the branches below only meet real values.
        if (reader.TokenType == JsonTokenType.Null)
            return ReadNull(shape);
        switch (shape.Kind)
        {
            case JsonShapeKind.String:
                return reader.TokenType == JsonTokenType.String ? reader.GetString() : throw Mismatch(ref reader, type);
            case JsonShapeKind.Boolean:
                // The typed getters do the checking here: a wrong token throws
                // InvalidOperationException, and a number that does not fit, such as 2147483648
                // for an int, throws FormatException.
                return reader.GetBoolean();
            case JsonShapeKind.Int32:
                return reader.GetInt32();
            case JsonShapeKind.Int64:
                return reader.GetInt64();
            case JsonShapeKind.Single:
                return reader.TokenType == JsonTokenType.String ? (float)NamedLiteral(ref reader, type) : reader.GetSingle();
            case JsonShapeKind.Double:
                return reader.TokenType == JsonTokenType.String ? NamedLiteral(ref reader, type) : reader.GetDouble();
            case JsonShapeKind.OtherNumber:
                return ReadOtherNumber(ref reader, type);
            case JsonShapeKind.Char:
                // Length counts UTF-16 units, so a character needing a surrogate pair is rejected.
                return reader.GetString() is { Length: 1 } one ? one[0] : throw Mismatch(ref reader, type);
            case JsonShapeKind.DateTime:
                return reader.GetDateTime();
            case JsonShapeKind.DateTimeOffset:
                return reader.GetDateTimeOffset();
            case JsonShapeKind.TimeSpan:
                // The "c" format is the constant, culture-free one: "1.02:03:04" is one day, two
                // hours, three minutes and four seconds.
                return TimeSpan.ParseExact(reader.GetString() ?? "", "c", CultureInfo.InvariantCulture);
            case JsonShapeKind.Guid:
                return reader.GetGuid();
            case JsonShapeKind.Enum:
                return ReadEnum(ref reader, type);
            case JsonShapeKind.Nullable:
                // A boxed underlying value unboxes to its nullable type as it is, so no wrapping
                // is needed.
                return Read(ref reader, shape.Element!);
            case JsonShapeKind.Array:
                return ReadArray(ref reader, shape.Element!);
            case JsonShapeKind.List:
                return ReadList(ref reader, shape);
            case JsonShapeKind.Dictionary:
                return ReadDictionary(ref reader, shape);
            // Vectors also have the kind Record, so this guarded case must stay ahead of the
            // general one.
            case JsonShapeKind.Record when JsonShape.IsVector(type):
                return ReadVector(ref reader, type);
            case JsonShapeKind.Record:
                var record = RecordFactory.Create(type);
                Populate(ref reader, record, shape.Contract);
                return record;
            case JsonShapeKind.Any:
                // An object field therefore receives a JsonElement, not a number or string: 5
                // comes back as an element holding 5.
                return JsonElement.ParseValue(ref reader);
            default:
                // Runtime and Unsupported shapes end here: an interface or abstract type does not
                // tell which class to create.
                throw JsonValueWriter.Unsupported(type);
        }
    }

    /// <summary>Reads an object's keys into <paramref name="record"/>; keys it does not know are skipped, fields with no key keep their value.</summary>
    public static void Populate(ref Utf8JsonReader reader, object record, RecordContract contract)
    {
        // Fields are set as their keys arrive, so a failure midway leaves the earlier ones changed
        // in the record. A key that appears twice keeps its last value.
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected a JSON object for {contract.Type.Name}, found {reader.TokenType}.");
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                // Nested records reach their own closing brace first, so their callback runs
                // before that of the record holding them.
                if (record is ISerializationCallbackReceiver receiver)
                    receiver.OnAfterDeserialize();
                return;
            }
            var name = reader.GetString()!;
            reader.Read();
            if (!contract.ByName.TryGetValue(name, out var field))
            {
                // Skip jumps to the end of an object or array and does nothing on a scalar, so the
                // next Read lands on the following key either way.
                reader.Skip();
                continue;
            }
            var value = Read(ref reader, field.FieldType);
            if (value is null && field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) is null)
                continue;
            field.SetValue(record, value);
        }
        throw new JsonException($"Unexpected end of JSON inside {contract.Type.Name}.");
    }

    // A vector's components by their lower- or upper-case names, read without reflection (as they are written); a
    // missing component is zero and other keys are skipped.
    private static object ReadVector(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected a JSON object for {type.Name}, found {reader.TokenType}.");
        // With {"x":1,"y":2} a Vector3 becomes (1, 2, 0). A quaternion without "w" gets 0 there,
        // not the 1 of the identity.
        Span<float> components = stackalloc float[4];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var index = reader.GetString() switch
            {
                "x" or "X" => 0,
                "y" or "Y" => 1,
                "z" or "Z" => 2,
                "w" or "W" => 3,
                _ => -1,
            };
            reader.Read();
            if (index < 0)
                reader.Skip();
            else
                components[index] = (float)Read(ref reader, typeof(float))!;
        }
        if (type == typeof(Vector2))
            return new Vector2(components[0], components[1]);
        if (type == typeof(Vector3))
            return new Vector3(components[0], components[1], components[2]);
        if (type == typeof(Vector4))
            return new Vector4(components[0], components[1], components[2], components[3]);
        return new Quaternion(components[0], components[1], components[2], components[3]);
    }

    // Null reads as nothing for what can be nothing, as the zero value for a record struct, and is an error for a number or flag.
    private static object? ReadNull(JsonShape shape)
    {
        if (!shape.Type.IsValueType || shape.Kind == JsonShapeKind.Nullable)
            return null;
        // No constructor or field initializer runs here, so null can give a different struct than
        // {} does, which goes through RecordFactory.
        if (shape.Kind == JsonShapeKind.Record)
            return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(shape.Type);
        throw new JsonException($"The JSON value null could not be converted to {shape.Type.FullName}.");
    }

    private static JsonException Mismatch(ref Utf8JsonReader reader, Type type) =>
        new($"The JSON value could not be converted to {type.FullName}: found {reader.TokenType}.");

    /// <summary>
    /// The match is exact and case-sensitive; a quoted number such as "1.5" is refused.
    /// </summary>
    private static double NamedLiteral(ref Utf8JsonReader reader, Type type) => reader.GetString() switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => throw Mismatch(ref reader, type),
    };

    private static object ReadOtherNumber(ref Utf8JsonReader reader, Type type)
    {
        if (type == typeof(byte)) return reader.GetByte();
        if (type == typeof(sbyte)) return reader.GetSByte();
        if (type == typeof(short)) return reader.GetInt16();
        if (type == typeof(ushort)) return reader.GetUInt16();
        if (type == typeof(uint)) return reader.GetUInt32();
        if (type == typeof(ulong)) return reader.GetUInt64();
        // Decimal is the one type of this kind left after the tests above.
        return reader.GetDecimal();
    }

    private static object ReadEnum(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw Mismatch(ref reader, type);
        // Unsigned enums go through ulong so that values above long.MaxValue survive; a negative
        // number for one throws.
        if (JsonShape.IsUnsignedEnum(type))
            return Enum.ToObject(type, reader.GetUInt64());
        return Enum.ToObject(type, reader.GetInt64());
    }

    private static Array ReadArray(ref Utf8JsonReader reader, Type element)
    {
        // The length is unknown until the closing bracket, so items gather in a growing list and
        // are then copied into an array of the exact type.
        var items = new ArrayList();
        ReadElements(ref reader, element, items);
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    private static IList ReadList(ref Utf8JsonReader reader, JsonShape shape)
    {
        // The declared type may be an interface, so the factory gets the element type as well.
        var list = RecordFactory.CreateList(shape.Type, shape.Element!);
        ReadElements(ref reader, shape.Element!, list);
        return list;
    }

    private static void ReadElements(ref Utf8JsonReader reader, Type element, IList into)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"Expected a JSON array of {element.Name}, found {reader.TokenType}.");
        // A nested array is consumed whole by Read, its closing bracket included, so the EndArray
        // seen here belongs to this array. In [[1],[2]] the loop adds two items.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            into.Add(Read(ref reader, element));
    }

    private static IDictionary ReadDictionary(ref Utf8JsonReader reader, JsonShape shape)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Mismatch(ref reader, shape.Type);
        var dictionary = RecordFactory.CreateDictionary(shape.Type, shape.Key!, shape.Element!);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = ParseKey(reader.GetString()!, shape.Key!);
            reader.Read();
            // Assigning through the indexer lets a repeated key replace the earlier value, where
            // Add would throw.
            dictionary[key] = Read(ref reader, shape.Element!);
        }
        return dictionary;
    }

    private static object ParseKey(string text, Type keyType)
    {
        if (keyType == typeof(string) || keyType == typeof(object))
            return text;
        // Unlike enum values, which must be numbers, an enum key is text, and Enum.Parse takes a
        // member name or its number.
        if (keyType.IsEnum)
            return Enum.Parse(keyType, text);
        // The invariant culture keeps number keys independent of the machine's settings: "1.5" is
        // one and a half everywhere.
        return Convert.ChangeType(text, keyType, CultureInfo.InvariantCulture);
    }
}
