using System.Text.Json;
using System.Text.Json.Serialization;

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
    private static readonly JsonSerializerOptions _Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions _Pretty = CreateOptions(indented: true);

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = indented,
            IndentSize = 4,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            MaxDepth = 128,
        };
        options.Converters.Add(new RecordConverterFactory());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>The JSON text of <paramref name="value"/> (null gives "null").</summary>
    public static string ToJson(object? value, bool pretty = false) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), pretty ? _Pretty : _Compact);

    /// <summary>A <typeparamref name="T"/> read from <paramref name="text"/>; default for empty text.</summary>
    /// <summary>The compact JSON of <paramref name="value"/> as UTF-8 bytes: the same text as <see cref="ToJson"/>, without the string.</summary>
    public static byte[] ToJsonUtf8(object? value) =>
        value is null ? "null"u8.ToArray() : JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), _Compact);

    public static T? FromJson<T>(string? text) => (T?)FromJson(text, typeof(T));

    /// <summary>An object of <paramref name="type"/> read from <paramref name="text"/>; null for empty text.</summary>
    public static object? FromJson(string? text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text))
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        try
        {
            return JsonSerializer.Deserialize(text, type, _Compact);
        }
        catch (JsonException e)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or FormatException or ArgumentException)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e);
        }
    }

    /// <summary>Reads the keys of <paramref name="text"/> into the existing record <paramref name="target"/>; fields with no key keep their values. Empty text changes nothing.</summary>
    public static void FromJsonOverwrite(string? text, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(text))
            return;
        var type = target.GetType();
        if (!new RecordConverterFactory().CanConvert(type))
            throw new ArgumentException($"{type.Name} is not a record that can be overwritten from JSON.", nameof(target));
        var converter = (IRecordPopulator)Activator.CreateInstance(typeof(Populator<>).MakeGenericType(type))!;
        try
        {
            converter.Populate(System.Text.Encoding.UTF8.GetBytes(text), target, _Compact);
        }
        catch (JsonException e)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or FormatException or ArgumentException)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e);
        }
    }

    private interface IRecordPopulator
    {
        void Populate(byte[] utf8, object target, JsonSerializerOptions options);
    }

    private sealed class Populator<T> : IRecordPopulator
    {
        private readonly RecordConverter<T> _Converter = new();

        public void Populate(byte[] utf8, object target, JsonSerializerOptions options)
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = options.MaxDepth });
            if (!reader.Read())
                return;
            _Converter.Populate(ref reader, target, options);
            if (reader.Read())
                throw new JsonException("Unexpected text after the JSON object.");
        }
    }
}
