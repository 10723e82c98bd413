using System.Globalization;
using System.Text.Json;

namespace Sdk;

/// <summary>
/// The desktop's analytics service: every event, user property, consent value and collection switch becomes one
/// JSON line of <c>&lt;data&gt;/analytics/events.jsonl</c>, echoed to the engine log when <see cref="EchoToLog"/> is set.
/// </summary>
/// <remarks>
/// Lines: <c>{"time":…,"kind":"event","name":…,"params":{name:value,…}}</c> (texts as strings, integers as
/// numbers, floating-point values always with a decimal point), <c>{"kind":"user_property","name":…,"value":…}</c>,
/// <c>{"kind":"consent","consent":{"AdStorage":"Denied",…}}</c> and <c>{"kind":"collection","enabled":…}</c>.
/// The crash reporter stand-in adds its custom keys and exceptions to the same file.
/// </remarks>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    /// <summary>Folder of the file inside the data folder.</summary>
    public const string FolderName = "analytics";

    /// <summary>The file's name inside its folder.</summary>
    public const string FileName = "events.jsonl";

    public LocalAnalyticsService(JsonLineJournal journal) => Journal = journal;

    /// <summary>The file the lines go to.</summary>
    public JsonLineJournal Journal { get; }

    /// <summary>Also write each line to the engine log (information level); on in debug builds.</summary>
    public bool EchoToLog { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        Echo(Journal.Append("collection", w => w.WriteBoolean("enabled", enabled)));

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Echo(Journal.Append("event", w =>
        {
            w.WriteString("name", name);
            w.WriteStartObject("params");
            if (parameters is not null)
                foreach (var (key, value) in parameters)
                {
                    w.WritePropertyName(key);
                    WriteValue(w, value);
                }
            w.WriteEndObject();
        }));

    public void SetUserProperty(string name, string value) =>
        Echo(Journal.Append("user_property", w =>
        {
            w.WriteString("name", name);
            w.WriteString("value", value);
        }));

    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> consent) =>
        Echo(Journal.Append("consent", w =>
        {
            w.WriteStartObject("consent");
            foreach (ConsentType type in Enum.GetValues<ConsentType>())
                if (consent.TryGetValue(type, out ConsentStatus status))
                    w.WriteString(type.ToString(), status.ToString());
            w.WriteEndObject();
        }));

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string text:
                w.WriteStringValue(text);
                break;
            case long or int or short or byte or uint or ulong:
                w.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case double or float:
                double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                if (!double.IsFinite(number))
                {
                    w.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
                    break;
                }
                // A decimal point keeps 4.0 apart from the integer 4 when the line is read back.
                string digits = number.ToString("R", CultureInfo.InvariantCulture);
                w.WriteRawValue(digits.IndexOfAny(['.', 'E', 'e']) < 0 ? digits + ".0" : digits);
                break;
            case bool flag:
                w.WriteBooleanValue(flag);
                break;
            default:
                w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Echo(string line)
    {
        if (EchoToLog)
            Engine.Log.Info("[Analytics] " + line);
    }
}
