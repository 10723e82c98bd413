using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Keeps the whole 1080 × 1920 reference inside the window: scales by the height in wide windows and by the width in tall ones.</summary>
public sealed class ReferenceFit : Component
{
    protected override void Update()
    {
        if (GetComponent<CanvasScaler>() is not { } scaler || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var wide = Screen.Width * scaler.ReferenceResolution.Y > Screen.Height * scaler.ReferenceResolution.X;
        scaler.MatchWidthOrHeight = wide ? 1f : 0f;
    }
}
