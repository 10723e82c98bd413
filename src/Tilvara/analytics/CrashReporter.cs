using Sdk;

namespace Quenloft;

/// <summary>The crash reporter as the game's own code reaches it directly, beside the analytics front's fan-out.</summary>
public static class CrashReporter
{
    /// <summary>Sets a custom key sent with later reports.</summary>
    public static void SetCustomKey(string key, string value) => SdkServices.Current.CrashReporter.SetCustomKey(key, value);
}
