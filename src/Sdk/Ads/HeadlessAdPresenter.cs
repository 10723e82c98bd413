namespace Sdk;

/// <summary>
/// A presenter that draws nothing: it keeps the card that is up until someone closes it, so a test (or a world
/// without a window) can play the player's part.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    private Action? _OnClose;

    /// <summary>The banner strip's height in pixels when it shows.</summary>
    public float BannerHeight = 84f;

    public bool BannerShowing { get; private set; }

    /// <summary>The format of the card that is up, or none.</summary>
    public AdFormat? Showing { get; private set; }

    public int Shows { get; private set; }

    public float ShowBanner(BannerPosition position)
    {
        BannerShowing = true;
        return BannerHeight;
    }

    public void HideBanner() => BannerShowing = false;

    public void ShowFullScreen(AdFormat format, float countdownSeconds, Action onClose)
    {
        Showing = format;
        Shows++;
        _OnClose = onClose;
    }

    /// <summary>The player closes the card.</summary>
    public void Close()
    {
        Action? close = _OnClose;
        _OnClose = null;
        Showing = null;
        close?.Invoke();
    }
}
