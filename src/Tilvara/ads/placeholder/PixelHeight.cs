using Engine;

namespace Palvex.Ads;

/// <summary>
/// Keeps a placeholder's height at a fixed number of screen pixels while the window is resized: the room the screens
/// keep free for the banner is counted in pixels when the banner arrives, so the strip must not grow or shrink with
/// the canvas' scale.
/// </summary>
internal sealed class PixelHeight : Component
{
    private float _Scale = -1f;

    public float Pixels { get; set; }

    protected override void Update()
    {
        float scale = PlaceholderCanvas.Scale;
        if (scale == _Scale || Transform is not RectTransform rect)
            return;
        _Scale = scale;
        rect.SizeDelta = rect.SizeDelta with { Y = Pixels / scale };
    }
}
