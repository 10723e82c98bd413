using System.Numerics;

namespace Engine;

/// <summary>How a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over the whole world, by sort order among overlay canvases.</summary>
    ScreenSpaceOverlay,

    /// <summary>In screen space, but sorted with the world's drawables by sorting order (a background under the board, a HUD over it).</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a UI tree: its rect transform covers the screen (in reference pixels when a <see cref="CanvasScaler"/>
/// is on it), and the graphics below it are drawn in hierarchy order. A canvas under another is part of it unless it
/// sets <see cref="OverrideSorting"/>, in which case it is drawn as its own layer at its own <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    private RenderMode _RenderMode;

    /// <summary>How the canvas is drawn (a nested canvas follows its root).</summary>
    public RenderMode RenderMode
    {
        get => IsRootCanvas ? _RenderMode : RootCanvas._RenderMode;
        set => _RenderMode = value;
    }

    /// <summary>Its place among canvases (overlay) or among world drawables (camera space).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas is drawn as its own layer at <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera a camera-space canvas belongs to (kept for the game's binding; drawing is in screen space).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit (from the scaler on the root canvas).</summary>
    public float ScaleFactor => IsRootCanvas ? _ScaleFactor : RootCanvas._ScaleFactor;

    private float _ScaleFactor = 1f;

    /// <summary>Whether no canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The topmost canvas of this canvas's tree (itself at the root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas;
        }
    }

    internal bool IsRootOrOverriding => IsRootCanvas || OverrideSorting;

    /// <summary>The canvas's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    private Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c)
                    return c;
            return null;
        }
    }

    protected override void Awake()
    {
        if (Transform is not Engine.RectTransform)
            GameObject.AddComponent<RectTransform>();
        if (IsRootCanvas)
            FitScreen(World.State<ScreenState>());
    }

    /// <summary>Places a root canvas over the screen at the scaler's factor.</summary>
    internal void FitScreen(ScreenState screen)
    {
        if (!IsRootCanvas || Transform is not Engine.RectTransform rect)
            return;
        var scale = GetComponent<CanvasScaler>()?.ScaleFor(screen.Width, screen.Height) ?? 1f;
        if (scale <= 0f || float.IsNaN(scale))
            scale = 1f;
        _ScaleFactor = scale;
        rect.PlaceAsRoot(new Vector2(screen.Width / scale, screen.Height / scale), new Vector2(screen.Width / 2f, screen.Height / 2f), scale);
    }

    /// <summary>Adds this canvas's graphics to the draw list, skipping nested canvases that draw as their own layer.</summary>
    internal void Emit(DrawContext context)
    {
        var (alpha, clip) = CanvasWalk.Inherited(Transform);
        CanvasWalk.Emit(this, Transform, alpha, clip, context);
    }
}
