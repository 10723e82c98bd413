/*
 * Shows one house ad at a time and reports what the player does with it. Initialize must run
 * before Show, because it hides the object as well as wiring the buttons. Show keeps the callbacks
 * and the drawn link, which the button handlers use later.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>The full-screen house ad: a picture that opens its store page when tapped, and a close button.</summary>
public sealed class LocalInterstitialView : Component
{
    public Button? _CloseButton;
    public Button? _AdButton;
    public Image? _AdImage;
    private Action? _CloseCallback;
    private OnAdClickedEvent? _ClickCallback;
    private OnAdShownEvent? _ShowCallback;
    private LocalAdLink? _Link;

    public LocalAdLink? Link => _Link;

    public void Initialize()
    {
        GameObject.SetActive(false);
        _CloseButton?.OnClick.AddListener(Close);
        _AdButton?.OnClick.AddListener(OnAdClicked);
        if (_AdImage is not null)
            _AdImage.PreserveAspect = true;
    }

    public void Show(LocalAdInfo adInfo, Action? onClosed, OnAdClickedEvent? onAdClick, OnAdShownEvent? onAdShown)
    {
        GameObject.SetActive(true);
        _CloseCallback = onClosed;
        _ClickCallback = onAdClick;
        _ShowCallback = onAdShown;
        _Link = adInfo.Draw();
        if (_AdImage is not null)
            _AdImage.Sprite = _Link.Sprite;
        _ShowCallback?.Invoke("Interstitial");
    }

    public void Close()
    {
        GameObject.SetActive(false);
        _CloseCallback?.Invoke();
    }

    public void OnAdClicked()
    {
        // Closing comes first, so the close callback runs before the click is reported and the
        // page opens. Close leaves _Link set, which the lines below need.
        Close();
        if (_Link is null)
            return;
        _ClickCallback?.Invoke(_Link.Name);
        PalvexSettings.Current.OpenUrl?.Invoke(_Link.GoogleLink);
    }
}
