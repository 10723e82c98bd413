namespace Engine;

/// <summary>How a <see cref="HeadlessHost"/> sets up its world.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>Persistent-data folder; null makes a fresh temporary folder, deleted when the host is disposed.</summary>
    public string? DataPath { get; init; }

    /// <summary>
    /// Streaming-assets folder; default <see cref="FileLocations.DefaultStreamingAssetsPath"/>, the bundles the build
    /// packed beside the test binaries. Every test reads that folder, so none may write there: a test that writes
    /// bundles gives its host a folder of its own.
    /// </summary>
    public string? StreamingAssetsPath { get; init; }

    /// <summary>Where the wall clock starts (UTC).</summary>
    public DateTime StartUtc { get; init; } = new(2024, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>How far the wall clock's local time is ahead of UTC.</summary>
    public TimeSpan LocalOffset { get; init; }

    /// <summary>Whether each stepped frame also moves the wall clock forward by its delta.</summary>
    public bool WallClockFollowsFrames { get; init; } = true;

    /// <summary>Seed of the world's random source.</summary>
    public int RandomSeed { get; init; } = 12345;

    /// <summary>Also write the log to the console (off by default: tests read <see cref="HeadlessHost.LogCapture"/>).</summary>
    public bool LogToConsole { get; init; }
}
