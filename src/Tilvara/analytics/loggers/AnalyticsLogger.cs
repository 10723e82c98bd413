using System.Diagnostics;
using System.Runtime.CompilerServices;
using Engine;

namespace Palvex.Analytics;

/// <summary>A back end of the analytics manager: turns its calls into calls of one analytics and crash-reporting service.</summary>
public abstract class AnalyticsLogger
{
    /// <summary>Enables the console echo of <see cref="Log(string, LoggerParameter[])"/>.</summary>
    public bool showEventsOnConsole = true;

    /// <summary>An authoring switch; nothing in the running game reads it.</summary>
    public bool dontSendEventsOnEditor = true;

    public abstract void LogScreen(string screenName);

    public abstract void LogEvent(string event_name);

    public abstract void LogEvent(string event_name, LoggerParameter[]? parameters);

    public abstract void LogEvent(string event_name, List<LoggerParameter>? parameters);

    public abstract void SetUserProperty(string name, string property);

    public abstract void LogException(Exception exception);

    public abstract void SetCustomKey(string key, string value);

    public abstract void CrashLog(string msg);

    /// <summary>Writes "[Type.Method][evt] [name:value]…" to the engine log, naming the back end's method that called it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    protected void Log(string evt, LoggerParameter[]? parameters) => Echo(evt, parameters);

    /// <inheritdoc cref="Log(string, LoggerParameter[])"/>
    [MethodImpl(MethodImplOptions.NoInlining)]
    protected void Log(string evt, List<LoggerParameter>? parameters) => Echo(evt, parameters);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Echo(string evt, IEnumerable<LoggerParameter>? parameters)
    {
        if (!showEventsOnConsole)
            return;
        // Frames: Echo, Log, the caller.
        var method = new StackFrame(2).GetMethod();
        string caller = (method?.DeclaringType?.Name ?? "?") + "." + (method?.Name ?? "?");
        string line = "[" + caller + "][" + evt + "]";
        if (parameters is not null)
            line += " " + string.Concat(parameters.Select(p => "[" + p + "]"));
        Engine.Log.Info(line);
    }
}
