namespace Engine;

/// <summary>
/// Game code's way into the current world's log (<see cref="World.Log"/>). With no world running
/// (static initialisers, tools) lines go to the console.
/// </summary>
public static class Log
{
    private static readonly ConsoleLogSink _Fallback = new();

    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, null, context);

    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, null, context);

    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, null, context);

    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception, context);

    private static void Write(LogLevel level, string message, Exception? exception, EngineObject? context)
    {
        if (World.TryGetCurrent() is { } world)
            world.Log.Write(level, message, exception, context);
        else
            _Fallback.Write(new LogEntry(level, message, exception, context?.Name, DateTime.UtcNow, 0));
    }
}
