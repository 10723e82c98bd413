namespace Engine;

/// <summary>What a host injects into a new world. Anything left null gets the desktop default.</summary>
public sealed class WorldOptions
{
    /// <summary>The folders; default the desktop layout under the running program's name.</summary>
    public FileLocations? Files { get; init; }

    /// <summary>The wall clock; default the machine's clock.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>The general random source; default an unseeded one.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>Log sinks to start with.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();

    /// <summary>Name of the log file in the persistent-data folder (rotated to "game.1.log").</summary>
    public const string LogFileName = "game.log";

    /// <summary>
    /// The desktop game's options: the data folder <paramref name="dataDir"/> and the streaming assets (default beside
    /// the executable), the machine's clocks, and the log to the console and to a rotating file in the data folder.
    /// </summary>
    public static WorldOptions ForDesktop(string dataDir, string? streamingAssetsDir = null)
    {
        var files = new FileLocations(
            Path.GetFullPath(dataDir),
            Path.GetFullPath(streamingAssetsDir ?? FileLocations.DefaultStreamingAssetsPath),
            FileLocations.CurrentPlatformName);
        return new WorldOptions
        {
            Files = files,
            LogSinks = new ILogSink[]
            {
                new ConsoleLogSink(),
                new RotatingFileLogSink(Path.Combine(files.PersistentDataPath, LogFileName)),
            },
        };
    }
}
