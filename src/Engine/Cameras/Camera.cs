using System.Numerics;

namespace Engine;

/// <summary>
/// The view onto the world. The camera looks along +z without turning; world drawing is orthographic, at the scale
/// a perspective camera of <see cref="FieldOfView"/> has on the board plane z = 0 from where it stands (so moving the
/// camera back to a distance d zooms out as that camera would). Screen points are in pixels from the lower-left
/// corner, y upwards; their z is the distance along the view. With <see cref="Orthographic"/> the scale is set by
/// <see cref="OrthographicSize"/> instead.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Whether the camera's scale comes from <see cref="OrthographicSize"/> instead of its distance.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the frame is cleared to.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Layers whose colliders pointer events reach through this camera.</summary>
    public int EventMask { get; set; } = ~0;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => FindMain(World.Current);

    internal static Camera? FindMain(World world)
    {
        Camera? first = null;
        var all = world.AllObjects;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.ActiveInHierarchy || go.GetComponent<Camera>() is not { Enabled: true } camera)
                continue;
            if (go.CompareTag(MainCameraTag))
                return camera;
            first ??= camera;
        }
        return first;
    }

    private ScreenState ScreenSize => World.State<ScreenState>();

    /// <summary>Half the view's height in world units at <paramref name="depth"/> in front of the camera.</summary>
    public float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : Math.Max(depth, 1e-4f) * MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>Window pixels per world unit on the board plane z = 0.</summary>
    public float PixelsPerUnit => ScreenSize.Height / 2f / HalfHeightAt(-Transform.Position.Z);

    /// <summary>The camera distance from the board plane that gives <paramref name="pixelsPerUnit"/> on a screen <paramref name="screenHeight"/> pixels tall.</summary>
    public float DistanceForPixelsPerUnit(float pixelsPerUnit, float screenHeight) =>
        screenHeight / 2f / pixelsPerUnit / MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>A world point on the screen: x, y in pixels from the lower left; z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        var depth = world.Z - c.Z;
        var unitsToPixels = ScreenSize.Height / 2f / HalfHeightAt(depth);
        return new Vector3(ScreenSize.Width / 2f + (world.X - c.X) * unitsToPixels, ScreenSize.Height / 2f + (world.Y - c.Y) * unitsToPixels, depth);
    }

    /// <summary>The world point under a screen point (x, y in pixels from the lower left) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        var pixelsToUnits = HalfHeightAt(screen.Z) / (ScreenSize.Height / 2f);
        return new Vector3(c.X + (screen.X - ScreenSize.Width / 2f) * pixelsToUnits, c.Y + (screen.Y - ScreenSize.Height / 2f) * pixelsToUnits, c.Z + screen.Z);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        if (Orthographic)
            return new Ray(ScreenToWorldPoint(screen with { Z = 0f }), Vector3.UnitZ);
        var origin = Transform.Position;
        var through = ScreenToWorldPoint(screen with { Z = 1f });
        return new Ray(origin, Vector3.Normalize(through - origin));
    }
}
