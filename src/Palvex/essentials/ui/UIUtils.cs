using System.Numerics;
using Engine;

namespace Palvex.Essentials;

/// <summary>Helpers for UI layout rectangles.</summary>
public static class UIUtils
{
    /// <summary>
    /// The anchored position that puts the centre of <paramref name="to"/>'s rectangle on the centre of
    /// <paramref name="from"/>'s, both on a screen-space canvas.
    /// </summary>
    public static Vector2 SwitchToRect(RectTransform from, RectTransform to)
    {
        LocalRect fromRect = from.Rect;
        var fromPivotToCentre = new Vector2(fromRect.Width * 0.5f + fromRect.X, fromRect.Height * 0.5f + fromRect.Y);
        Vector2 screenPoint = RectTransformUtility.WorldToScreenPoint(null, from.Position) + fromPivotToCentre;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(to, screenPoint, null, out Vector2 localPoint))
            localPoint = Vector2.Zero;
        LocalRect toRect = to.Rect;
        var toPivotToCentre = new Vector2(toRect.Width * 0.5f + toRect.X, toRect.Height * 0.5f + toRect.Y);
        return to.AnchoredPosition + localPoint - toPivotToCentre;
    }
}
