using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Where the game keeps its files: the persistent-data folder, the streaming-assets folder and the bundle platform name.</summary>
public sealed record FileLocations(string PersistentDataPath, string StreamingAssetsPath, string BundlePlatform)
{
    /// <summary>Name of the application's folder under the user's data folder.</summary>
    public const string AppFolderName = "Tilvara";

    /// <summary>
    /// The desktop layout: data in $XDG_DATA_HOME/Tilvara or ~/.local/share/Tilvara (Windows: %LOCALAPPDATA%\Tilvara,
    /// macOS: ~/Library/Application Support/Tilvara), streaming assets in "StreamingAssets" beside the executable.
    /// Either folder can be overridden (for example by --data-dir).
    /// </summary>
    public static FileLocations ForDesktop(string? dataDir = null, string? streamingAssetsDir = null) =>
        new(
            Path.GetFullPath(dataDir ?? DefaultDataPath(CurrentOs(), Environment.GetEnvironmentVariable)),
            Path.GetFullPath(streamingAssetsDir ?? DefaultStreamingAssetsPath),
            PlatformName(CurrentOs()));

    /// <summary>The "StreamingAssets" folder beside the executable, where the build packs the bundles.</summary>
    public static string DefaultStreamingAssetsPath => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));

    /// <summary>The bundle platform folder name of an operating system: "Linux", "Windows" or "OSX".</summary>
    public static string PlatformName(OSPlatform os) =>
        os == OSPlatform.Windows ? "Windows" : os == OSPlatform.OSX ? "OSX" : "Linux";

    /// <summary>The default persistent-data folder for an operating system and environment.</summary>
    public static string DefaultDataPath(OSPlatform os, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows)
        {
            var local = NonEmpty(environment("LOCALAPPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(local, AppFolderName);
        }
        var home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (os == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        // XDG: a relative value is invalid and must be ignored.
        var xdg = NonEmpty(environment("XDG_DATA_HOME"));
        if (xdg is not null && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
