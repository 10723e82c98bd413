using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Where the game keeps its files: the persistent-data folder, the streaming-assets folder and the bundle platform name.</summary>
public sealed record FileLocations(string PersistentDataPath, string StreamingAssetsPath, string BundlePlatform)
{
    /// <summary>
    /// The desktop layout: data in the folder <paramref name="appFolderName"/> under $XDG_DATA_HOME or ~/.local/share
    /// (Windows: %LOCALAPPDATA%, macOS: ~/Library/Application Support), streaming assets in "StreamingAssets" beside
    /// the executable. Either folder can be overridden (for example by --data-dir).
    /// </summary>
    public static FileLocations ForDesktop(string appFolderName, string? dataDir = null, string? streamingAssetsDir = null) =>
        new(
            Path.GetFullPath(dataDir ?? DefaultDataPath(CurrentOs(), appFolderName, Environment.GetEnvironmentVariable)),
            Path.GetFullPath(streamingAssetsDir ?? DefaultStreamingAssetsPath),
            CurrentPlatformName);

    /// <summary>The bundle platform folder name of the running operating system.</summary>
    public static string CurrentPlatformName => PlatformName(CurrentOs());

    /// <summary>The "StreamingAssets" folder beside the executable, where the build packs the bundles.</summary>
    public static string DefaultStreamingAssetsPath => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));

    /// <summary>The bundle platform folder name of an operating system: "Linux", "Windows" or "OSX".</summary>
    public static string PlatformName(OSPlatform os) =>
        os == OSPlatform.Windows ? "Windows" : os == OSPlatform.OSX ? "OSX" : "Linux";

    /// <summary>The default persistent-data folder of the application <paramref name="appFolderName"/> for an operating system and environment.</summary>
    public static string DefaultDataPath(OSPlatform os, string appFolderName, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows)
        {
            var local = NonEmpty(environment("LOCALAPPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(local, appFolderName);
        }
        var home = Home(environment);
        if (os == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", appFolderName);
        return UnderXdg(environment, "XDG_DATA_HOME", Path.Combine(home, ".local", "share"), appFolderName);
    }

    /// <summary>
    /// The cache folder of the application <paramref name="appFolderName"/>: files it can make again, kept for the
    /// machine rather than a player (Linux: $XDG_CACHE_HOME or ~/.cache; Windows: a "Cache" folder in the data folder;
    /// macOS: ~/Library/Caches).
    /// </summary>
    public static string DefaultCachePath(OSPlatform os, string appFolderName, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows)
            return Path.Combine(DefaultDataPath(os, appFolderName, environment), "Cache");
        var home = Home(environment);
        if (os == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Caches", appFolderName);
        return UnderXdg(environment, "XDG_CACHE_HOME", Path.Combine(home, ".cache"), appFolderName);
    }

    /// <summary>The cache folder of <paramref name="appFolderName"/> on the running operating system.</summary>
    public static string DesktopCachePath(string appFolderName) =>
        Path.GetFullPath(DefaultCachePath(CurrentOs(), appFolderName, Environment.GetEnvironmentVariable));

    private static string Home(Func<string, string?> environment) =>
        NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // An XDG folder variable that is relative is invalid and must be ignored.
    private static string UnderXdg(Func<string, string?> environment, string variable, string fallback, string appFolderName) =>
        NonEmpty(environment(variable)) is { } xdg && Path.IsPathRooted(xdg) ? Path.Combine(xdg, appFolderName) : Path.Combine(fallback, appFolderName);

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
