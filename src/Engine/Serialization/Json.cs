using System.Buffers;
using System.Text.Json;

namespace Engine;

/// <summary>
/// JSON of plain records by field name, the form every saved record, remote value and backend body uses:
/// <list type="bullet">
/// <item>a record's public fields and its private/protected fields marked <see cref="SerializeFieldAttribute"/> are
/// written under their field names, in declaration order, base-class fields first; properties, readonly fields,
/// <see cref="NonSerializedAttribute"/> fields and references to scene objects are not;</item>
/// <item>reading starts from the record's parameterless constructor: a key missing from the text leaves the
/// constructor's value, unknown keys are ignored;</item>
/// <item>enums and 64-bit integers are numbers; nested records, lists and arrays of them nest;</item>
/// <item>a record implementing <see cref="ISerializationCallbackReceiver"/> is told before writing and after reading;</item>
/// <item>empty or blank text reads as nothing (null/default); text that is not JSON of the type throws a <see cref="JsonException"/>.</item>
/// </list>
/// </summary>
public static class Json
{
    private const int MaxDepth = 128;

    private static readonly JsonWriterOptions _Compact = WriterOptions(indented: false);
    private static readonly JsonWriterOptions _Pretty = WriterOptions(indented: true);
    private static readonly JsonReaderOptions _Reading = new() { MaxDepth = MaxDepth };

    private static JsonWriterOptions WriterOptions(bool indented) => new()
    {
        Indented = indented,
        IndentSize = 4,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    /// <summary>The JSON text of <paramref name="value"/> (null gives "null").</summary>
    public static string ToJson(object? value, bool pretty = false) =>
        value is null ? "null" : System.Text.Encoding.UTF8.GetString(Write(value, pretty ? _Pretty : _Compact).WrittenSpan);

    /// <summary>The compact JSON of <paramref name="value"/> as UTF-8 bytes: the same text as <see cref="ToJson"/>, without the string.</summary>
    public static byte[] ToJsonUtf8(object? value) =>
        value is null ? "null"u8.ToArray() : Write(value, _Compact).WrittenSpan.ToArray();

    private static ArrayBufferWriter<byte> Write(object value, JsonWriterOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, options))
            JsonValueWriter.Write(writer, value, value.GetType());
        return buffer;
    }

    /// <summary>A <typeparamref name="T"/> read from <paramref name="text"/>; default for empty text.</summary>
    public static T? FromJson<T>(string? text) => (T?)FromJson(text, typeof(T));

    /// <summary>An object of <paramref name="type"/> read from <paramref name="text"/>; null for empty text.</summary>
    public static object? FromJson(string? text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text))
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        return Reading(type, () =>
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text), _Reading);
            reader.Read();
            var value = JsonValueReader.Read(ref reader, type);
            EndOfText(ref reader);
            return value;
        });
    }

    /// <summary>Reads the keys of <paramref name="text"/> into the existing record <paramref name="target"/>; fields with no key keep their values. Empty text changes nothing.</summary>
    public static void FromJsonOverwrite(string? text, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(text))
            return;
        var type = target.GetType();
        if (!JsonShape.IsRecord(type))
            throw new ArgumentException($"{type.Name} is not a record that can be overwritten from JSON.", nameof(target));
        Reading(type, () =>
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text), _Reading);
            if (!reader.Read())
                return null;
            JsonValueReader.Populate(ref reader, target, JsonShape.Of(type).Contract);
            EndOfText(ref reader);
            return null;
        });
    }

    // Nothing but white space may follow the value (the reader itself rejects anything else after it).
    private static void EndOfText(ref Utf8JsonReader reader)
    {
        if (reader.Read())
            throw new JsonException("Unexpected text after the JSON value.");
    }

    // Every way a text can fail to be the type's JSON becomes one JsonException that names the type.
    private static object? Reading(Type type, Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (JsonException e)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or FormatException or ArgumentException or OverflowException)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e);
        }
    }
}
