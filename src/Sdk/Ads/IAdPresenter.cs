namespace Sdk;

/// <summary>Where the stand-in network's creatives appear: a banner strip, and one full-screen card at a time.</summary>
public interface IAdPresenter
{
    /// <summary>Shows the banner strip at <paramref name="position"/>; the strip's height in screen pixels.</summary>
    float ShowBanner(BannerPosition position);

    void HideBanner();

    /// <summary>
    /// Shows a full-screen card of <paramref name="format"/>. With a countdown above 0 the card can be closed only once
    /// it has run out; <paramref name="onClose"/> runs once, when the card is closed.
    /// </summary>
    void ShowFullScreen(AdFormat format, float countdownSeconds, Action onClose);
}
