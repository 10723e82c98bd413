namespace Palvex.Analytics;

/// <summary>A placeholder back end for another mobile-services platform: it accepts events and screens without sending them and supports nothing else.</summary>
/// <remarks>Its unsupported operations throw; the analytics manager isolates each back end, so listing it costs a log line, not the caller.</remarks>
public sealed class HMSLogger : AnalyticsLogger
{
    public override void LogScreen(string screenName)
    {
    }

    public override void LogEvent(string event_name)
    {
    }

    public override void LogEvent(string event_name, LoggerParameter[]? parameters)
    {
    }

    public override void LogEvent(string event_name, List<LoggerParameter>? parameters)
    {
    }

    public override void SetUserProperty(string name, string property) => throw new NotSupportedException();

    public override void LogException(Exception exception) => throw new NotSupportedException();

    public override void SetCustomKey(string key, string value) => throw new NotSupportedException();

    public override void CrashLog(string msg) => throw new NotSupportedException();
}
