/*
 * Turns a value in memory into JSON tokens by recursion. Write picks a branch from the JsonShape
 * of the declared type; nullables, sequences, dictionaries and records then call it again with the
 * type of their element or field. A record's fields and keys come from its cached RecordContract,
 * and an empty field is replaced by what RecordFactory offers in its place. The two share
 * RecordFactory.WriteDepth, a per-thread count of the records being written, which ends the
 * filling-in of types that contain themselves. Tokens go straight to the caller's writer, which is
 * not flushed here.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Writes a value as JSON by the shape of its declared type: records as objects of their saved fields, lists and
/// arrays as arrays, dictionaries as objects, enums and numbers as numbers (a float that is not finite as its named
/// literal), dates in ISO 8601. A value declared as <see cref="object"/> or as an interface is written as its own type.
/// </summary>
internal static class JsonValueWriter
{
    /// <summary>
    /// Null is settled before any shape is looked up, so it is written as a JSON null whatever the
    /// declared type, and the branches below can cast without a null check.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, object? value, Type declared)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        // JSON read into a value of any type is written back as it was read.
        if (value is JsonElement element)
        {
            element.WriteTo(writer);
            return;
        }
        // The declared type decides first, and the value's own type only when the declaration says
        // too little: a boxed int 5 declared as object is written as the number 5. The second
        // lookup happens once, so a value whose own shape is still open ends in the default branch
        // and throws.
        var shape = JsonShape.Of(declared);
        if (shape.Kind is JsonShapeKind.Any or JsonShapeKind.Runtime)
            shape = JsonShape.Of(value.GetType());
        switch (shape.Kind)
        {
            case JsonShapeKind.String:
                writer.WriteStringValue((string)value);
                break;
            case JsonShapeKind.Boolean:
                writer.WriteBooleanValue((bool)value);
                break;
            // The casts unbox, which needs the exact type: a boxed long cast to int throws
            // InvalidCastException instead of converting. Each kind must therefore stand for the
            // very type its branch casts to.
            case JsonShapeKind.Int32:
                writer.WriteNumberValue((int)value);
                break;
            case JsonShapeKind.Int64:
                writer.WriteNumberValue((long)value);
                break;
            case JsonShapeKind.Single:
                WriteFloat(writer, (float)value);
                break;
            case JsonShapeKind.Double:
                WriteDouble(writer, (double)value);
                break;
            case JsonShapeKind.OtherNumber:
                WriteOtherNumber(writer, value);
                break;
            case JsonShapeKind.Char:
                writer.WriteStringValue(value.ToString());
                break;
            case JsonShapeKind.DateTime:
                writer.WriteStringValue((DateTime)value);
                break;
            case JsonShapeKind.DateTimeOffset:
                writer.WriteStringValue((DateTimeOffset)value);
                break;
            case JsonShapeKind.TimeSpan:
                // The "c" format is the same in every culture: 1 day, 2 hours, 3 minutes and 4
                // seconds become "1.02:03:04".
                writer.WriteStringValue(((TimeSpan)value).ToString("c", CultureInfo.InvariantCulture));
                break;
            case JsonShapeKind.Guid:
                writer.WriteStringValue((Guid)value);
                break;
            case JsonShapeKind.Enum:
                WriteEnum(writer, value);
                break;
            // Boxing an int? that holds 5 gives a plain boxed int, and an empty one gives null,
            // which has already been written. Only the underlying type is left to dispatch on.
            case JsonShapeKind.Nullable:
                Write(writer, value, shape.Element!);
                break;
            case JsonShapeKind.Array:
            case JsonShapeKind.List:
                WriteSequence(writer, (IEnumerable)value, shape.Element!);
                break;
            case JsonShapeKind.Dictionary:
                WriteDictionary(writer, (IEnumerable)value, shape.Element!);
                break;
            case JsonShapeKind.Record:
                WriteRecord(writer, value, shape);
                break;
            default:
                throw Unsupported(shape.Type);
        }
    }

    public static NotSupportedException Unsupported(Type type) =>
        new($"Serialization and deserialization of '{type.FullName}' instances is not supported.");

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // WriteNumberValue throws on NaN and the infinities, since JSON has no number for them, so
        // these go out as strings.
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(NamedLiteral(float.IsNaN(value), float.IsPositiveInfinity(value)));
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(NamedLiteral(double.IsNaN(value), double.IsPositiveInfinity(value)));
    }

    /// <summary>
    /// Callers pass only values that are not finite, so when both flags are false negative infinity
    /// is the one case left.
    /// </summary>
    private static string NamedLiteral(bool nan, bool positiveInfinity) => nan ? "NaN" : positiveInfinity ? "Infinity" : "-Infinity";

    private static void WriteOtherNumber(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case decimal d:
                writer.WriteNumberValue(d);
                break;
            // A ulong needs its own case because values above long.MaxValue would overflow in the
            // ToInt64 of the default branch, which serves the remaining number types.
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            case uint u:
                writer.WriteNumberValue(u);
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void WriteEnum(Utf8JsonWriter writer, object value)
    {
        // Neither conversion covers both kinds of enum: ToUInt64 throws on a member of -1, and
        // ToInt64 throws on a ulong member above long.MaxValue.
        if (JsonShape.IsUnsignedEnum(value.GetType()))
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    private static void WriteSequence(Utf8JsonWriter writer, IEnumerable items, Type element)
    {
        writer.WriteStartArray();
        foreach (var item in items)
            Write(writer, item, element);
        writer.WriteEndArray();
    }

    private static void WriteDictionary(Utf8JsonWriter writer, IEnumerable dictionary, Type valueType)
    {
        writer.WriteStartObject();
        // The non-generic interface is needed because its enumerator yields DictionaryEntry,
        // whatever the key and value types. A type with only the generic dictionary interface is
        // refused.
        var entries = dictionary as IDictionary;
        if (entries is null)
            throw Unsupported(dictionary.GetType());
        foreach (DictionaryEntry entry in entries)
        {
            writer.WritePropertyName(KeyText(entry.Key));
            Write(writer, entry.Value, valueType);
        }
        writer.WriteEndObject();
    }

    // Keys are written as texts: numbers in invariant form, enums by name (their number when they have none).
    private static string KeyText(object key) => key switch
    {
        string text => text,
        Enum e => e.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };

    private static void WriteRecord(Utf8JsonWriter writer, object record, JsonShape shape)
    {
        // Vectors are the most numerous values of a saved game (every tile's place): written without reflection.
        switch (record)
        {
            case Vector2 v:
                WriteComponents(writer, v.X, v.Y, null, null);
                return;
            case Vector3 v:
                WriteComponents(writer, v.X, v.Y, v.Z, null);
                return;
            case Vector4 v:
                WriteComponents(writer, v.X, v.Y, v.Z, v.W);
                return;
            case Quaternion q:
                WriteComponents(writer, q.X, q.Y, q.Z, q.W);
                return;
        }
        // The callback must run before any field is read, so that what it stores in the fields is
        // what gets saved. For a struct it changes the same boxed copy that GetValue reads below.
        if (record is ISerializationCallbackReceiver receiver)
            receiver.OnBeforeSerialize();
        var contract = shape.Contract;
        writer.WriteStartObject();
        RecordFactory.WriteDepth++;
        try
        {
            var fields = contract.Fields;
            for (var i = 0; i < fields.Length; i++)
            {
                var field = fields[i];
                // Names and Fields run in parallel, so one index gives a field and its key.
                writer.WritePropertyName(contract.Names[i]);
                var fieldValue = field.GetValue(record) ?? RecordFactory.StandInForNull(field.FieldType);
                if (!TryWriteSimple(writer, fieldValue))
                    Write(writer, fieldValue, field.FieldType);
            }
        }
        finally
        {
            RecordFactory.WriteDepth--;
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// A null z or w leaves the key out, while a zero is still written: a Vector2 of 1 and 2 gives
    /// {"x":1,"y":2}. The keys must stay equal to the lower-case names RecordContract builds for
    /// these types, by which they are found again on reading.
    /// </summary>
    private static void WriteComponents(Utf8JsonWriter writer, float x, float y, float? z, float? w)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        WriteFloat(writer, x);
        writer.WritePropertyName("y");
        WriteFloat(writer, y);
        if (z is { } zValue)
        {
            writer.WritePropertyName("z");
            WriteFloat(writer, zValue);
        }
        if (w is { } wValue)
        {
            writer.WritePropertyName("w");
            WriteFloat(writer, wValue);
        }
        writer.WriteEndObject();
    }

    // The values most fields hold, without looking up their shape.
    private static bool TryWriteSimple(Utf8JsonWriter writer, object? value)
    {
        // Matching goes by the boxed value's own type, so an enum does not pass as int and takes
        // the full route through Write. So do null and floats that are not finite, which false
        // hands back with nothing written.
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
}
