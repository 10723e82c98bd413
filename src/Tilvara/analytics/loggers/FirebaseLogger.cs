using Sdk;

namespace Palvex.Analytics;

/// <summary>The back end of the game's analytics service and crash reporter.</summary>
public sealed class FirebaseLogger : AnalyticsLogger
{
    /// <summary>The service's standard screen-view event and its screen-name parameter.</summary>
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenNameParam = "screen_name";

    /// <summary>The game's own screen event, sent after the standard one, with the screen as "type".</summary>
    public const string ScreenEvent = "SCREEN";
    public const string ScreenTypeParam = "type";

    public override void LogScreen(string screenName)
    {
        Analytics.LogEvent(ScreenViewEvent, new Dictionary<string, object> { [ScreenNameParam] = screenName });
        Analytics.LogEvent(ScreenEvent, new Dictionary<string, object> { [ScreenTypeParam] = screenName });
    }

    public override void LogEvent(string event_name) => Analytics.LogEvent(event_name);

    public override void LogEvent(string event_name, LoggerParameter[]? parameters) =>
        Analytics.LogEvent(event_name, Convert(parameters));

    public override void LogEvent(string event_name, List<LoggerParameter>? parameters) =>
        Analytics.LogEvent(event_name, Convert(parameters));

    public override void SetUserProperty(string name, string property) => Analytics.SetUserProperty(name, property);

    public override void LogException(Exception exception) => Crash.RecordException(exception);

    public override void SetCustomKey(string key, string value) => Crash.SetCustomKey(key, value);

    public override void CrashLog(string msg) => Crash.Log(msg);

    private static IAnalyticsService Analytics => SdkServices.Current.Analytics;

    private static ICrashReporter Crash => SdkServices.Current.CrashReporter;

    /// <summary>The service's parameters, in order; a parameter of any other value type is left out.</summary>
    private static Dictionary<string, object> Convert(IEnumerable<LoggerParameter>? parameters)
    {
        var converted = new Dictionary<string, object>(StringComparer.Ordinal);
        if (parameters is null)
            return converted;
        foreach (LoggerParameter parameter in parameters)
        {
            object? value = parameter.ValueType switch
            {
                LoggerParameter.ParamValueType.STRING => parameter.ValueString,
                LoggerParameter.ParamValueType.LONG => parameter.ValueLong,
                LoggerParameter.ParamValueType.DOUBLE => parameter.ValueDouble,
                _ => null,
            };
            if (value is not null)
                converted[parameter.ParameterName] = value;
        }
        return converted;
    }
}
