namespace Engine;

/// <summary>The size of the window's drawing area in pixels, set by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
}

/// <summary>Game code's view of the current world's screen.</summary>
public static class Screen
{
    private static ScreenState State => World.Current.State<ScreenState>();

    /// <summary>Drawing-area width in pixels.</summary>
    public static int Width => State.Width;

    /// <summary>Drawing-area height in pixels.</summary>
    public static int Height => State.Height;

    /// <summary>The part of the screen free of notches and system bars: the whole window on desktop.</summary>
    public static RectF SafeArea => new(0, 0, State.Width, State.Height);
}
