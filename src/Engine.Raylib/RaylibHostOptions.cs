namespace Engine.Windowing;

/// <summary>How a <see cref="RaylibHost"/> opens its window.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>The window's title.</summary>
    public required string Title { get; init; }

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The longest frame the game clock is told about; longer stalls (window drags, debugger) are cut.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;
}
