using Engine;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Palvex.Ads;

/// <summary>
/// The game's own placeholder creatives for the stand-in ads network, each plainly labelled as a placeholder: a
/// strip at the banner's edge, and a full-screen card with a close button (a rewarded card counts down first).
/// </summary>
public sealed class PlaceholderAdPresenter : IAdPresenter
{
    public static readonly Color BannerColor = Color.FromHex("#2D3B55");
    public static readonly Color CardColor = Color.FromHex("#FFF8E8");

    private GameObject? _Banner;
    private PlaceholderCard? _Card;

    /// <summary>The strip's height: a phone's standard banner, 50 of its 360 width units.</summary>
    public static float BannerHeightPixels(int screenWidth) => MathF.Max(50f, MathF.Round(screenWidth * 50f / 360f));

    public float ShowBanner(BannerPosition position)
    {
        HideBanner();
        Canvas canvas = PlaceholderCanvas.Get();
        float pixels = BannerHeightPixels(Screen.Width);
        float height = pixels / PlaceholderCanvas.Scale;
        bool top = position == BannerPosition.Top;
        var strip = UIBuild.Fill(canvas.Transform, "PlaceholderBanner", BannerColor).Band(top ? 1f : 0f, 0f, height);
        strip.RaycastTarget = true;
        strip.GameObject.AddComponent<PixelHeight>().Pixels = pixels;
        var label = UIBuild.Text(strip.Transform, "Label", MathF.Min(56f, height * 0.45f), UIBuild.Cream).Stretch(24, 8, 24, 8);
        ScreenText.Set(label, "AD_PLACEHOLDER_LABEL");
        _Banner = strip.GameObject;
        return pixels;
    }

    public void HideBanner()
    {
        if (_Banner.IsAlive())
            EngineObject.Destroy(_Banner!);
        _Banner = null;
    }

    public void ShowFullScreen(AdFormat format, float countdownSeconds, Action onClose)
    {
        if (_Card.IsAlive())
            _Card!.CloseNow();
        _Card = PlaceholderCard.Build(format, countdownSeconds, onClose);
    }
}
