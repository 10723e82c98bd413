using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Palvex.Essentials;

/// <summary>A logger that tags each entry with the class that called it.</summary>
public static class CDebug
{
    private const string DefaultColor = "#FFFFFF";

    /// <summary>Logs <paramref name="logMsg"/> as information, marked with the calling class and its <see cref="LogAttribute"/>.</summary>
    /// <remarks>When the calling class cannot be told, the message is logged alone.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(string logMsg, EngineObject? context = null)
    {
        string entry;
        try
        {
            Type caller = new StackFrame(1).GetMethod()!.DeclaringType!;
            LogAttribute? attribute = caller.GetCustomAttribute<LogAttribute>();
            if (attribute is null)
                Console.WriteLine("The attribute was not found.");
            string color = attribute?.Color ?? DefaultColor;
            string filter = attribute?.Filter ?? "";
            string prefix = filter.Length > 0 ? "#" + filter + "#" : "";
            entry = prefix + "<Color=" + color + ">[" + caller.Name + "]</color> " + logMsg;
        }
        catch (Exception)
        {
            entry = logMsg;
        }
        Engine.Log.Info(entry, context);
    }

    /// <summary>Logs "[tag] message" as a warning; the tag is the class around the caller's class (empty for a top-level class).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(string logMsg, EngineObject? context = null) =>
        Engine.Log.Warning("[" + OuterTag() + "] " + logMsg, context);

    /// <summary>Logs "[tag] message" as an error; the tag is the class around the caller's class (empty for a top-level class).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(string logMsg, EngineObject? context = null) =>
        Engine.Log.Error("[" + OuterTag() + "] " + logMsg, context);

    /// <summary>Writes <paramref name="exception"/> to the engine log as an exception entry.</summary>
    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    /// <summary>Does nothing.</summary>
    public static void Assert(bool condition)
    {
    }

    // Frame 0 is this method, 1 LogWarning/LogError, 2 their caller.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string OuterTag() => new StackFrame(2).GetMethod()!.DeclaringType!.DeclaringType?.Name ?? "";
}
