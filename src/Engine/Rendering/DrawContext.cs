using System.Numerics;

namespace Engine;

/// <summary>What a drawable needs while the draw list is built: the list, the window size and, for world drawables, the camera's mapping.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    /// <summary>The camera world drawables are seen through (null: none is drawn).</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Window pixels per world unit on the camera's board plane.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>A world point on the window, origin at the top left (the board plane's scale for every depth).</summary>
    public Vector2 WorldToWindow(Vector3 world)
    {
        var camera = Camera;
        if (camera is null)
            return new Vector2(world.X, ScreenHeight - world.Y);
        var c = camera.Transform.Position;
        return new Vector2(ScreenWidth / 2f + (world.X - c.X) * PixelsPerUnit, ScreenHeight / 2f - (world.Y - c.Y) * PixelsPerUnit);
    }

    /// <summary>A screen point (origin at the lower left, y upwards) on the window.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X, ScreenHeight - screen.Y);
}
