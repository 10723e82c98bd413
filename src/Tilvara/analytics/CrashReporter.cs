using Engine;

namespace Quenloft;

/// <summary>The crash reporter, as far as the statistics reach it. A stand-in until the crash reporter lands: it logs each key.</summary>
public static class CrashReporter
{
    /// <summary>Sets a custom key sent with later reports.</summary>
    public static void SetCustomKey(string key, string value) => Log.Info($"[CrashReporter] {key} = {value}");
}
