namespace Engine;

/// <summary>What a host injects into a new world. Anything left null gets the desktop default.</summary>
public sealed class WorldOptions
{
    /// <summary>The folders; default <see cref="FileLocations.ForDesktop"/>.</summary>
    public FileLocations? Files { get; init; }

    /// <summary>The wall clock; default the machine's clock.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>The general random source; default an unseeded one.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>Log sinks to start with.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();
}
