using System.Numerics;
using Engine;

namespace Palvex.Essentials;

/// <summary>
/// A UI panel whose anchors follow the screen's safe area, with room kept at the bottom for a banner. The room is
/// the last <see cref="AdjustScreen"/> asked for, kept through later changes of the panel's size (a window
/// resize); before the first call it is the standard banner's 150 pixels.
/// </summary>
public sealed class SafeAreaPanel : Component, IRectTransformDimensionsListener
{
    /// <summary>The bottom room, in screen pixels, kept before <see cref="AdjustScreen"/> has been called.</summary>
    public const float DefaultBannerReserve = 150f;

    private RectTransform? _PanelRect;
    private float _Reserve = DefaultBannerReserve;

    /// <summary>Re-anchors the panel to the safe area, keeping <paramref name="bannerHeight"/> screen pixels at the bottom when <paramref name="useBanner"/> is set and none otherwise.</summary>
    public void AdjustScreen(bool useBanner = false, float bannerHeight = 150f)
    {
        _Reserve = useBanner ? bannerHeight : 0f;
        Apply();
    }

    void IRectTransformDimensionsListener.OnRectTransformDimensionsChange() => Apply();

    /// <summary>The anchors of a panel over <paramref name="safeArea"/> (pixels, origin at the screen's lower left) on a screen of <paramref name="width"/> × <paramref name="height"/>, with <paramref name="reserve"/> pixels kept at the bottom.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(RectF safeArea, float width, float height, float reserve) =>
        (new Vector2(safeArea.X / width, (safeArea.Y + reserve) / height),
         new Vector2((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height));

    private void Apply()
    {
        int width = Screen.Width, height = Screen.Height;
        // A minimised window has no size; the panel waits for the next one.
        if (width <= 0 || height <= 0)
            return;
        RectF area = Screen.SafeArea;
        // The engine measures the safe area from the top left; the anchors count from the bottom.
        var fromBottom = new RectF(area.X, height - area.Bottom, area.Width, area.Height);
        var (min, max) = Anchors(fromBottom, width, height, _Reserve);
        RectTransform panel = PanelRect;
        panel.AnchorMin = min;
        panel.AnchorMax = max;
    }

    private RectTransform PanelRect
    {
        get
        {
            if (!_PanelRect.IsAlive())
                _PanelRect = Transform as RectTransform ?? GameObject.AddComponent<RectTransform>();
            return _PanelRect!;
        }
    }
}
