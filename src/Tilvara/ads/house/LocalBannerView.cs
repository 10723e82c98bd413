/*
 * Shows house ads in a banner that changes its picture on a timer. Initialize hides the object and
 * hooks the button, Show stores the list and callbacks and starts the rotation, and a tap acts on
 * the link drawn last.
 */
using System.Collections;
using Engine;
using Palvex.Essentials;

namespace Palvex.Ads;

/// <summary>The house banner: a picture drawn at random from the list every 60 seconds, opening its store page when tapped.</summary>
public sealed class LocalBannerView : Component
{
    public Button? _AdButton;
    public Image? _AdImage;
    private OnAdClickedEvent? _ClickCallback;
    private OnAdShownEvent? _ShowCallback;
    private LocalAdLink? _Link;
    private LocalAdInfo? _AdInfo;
    private Routine? _Rotation;

    public LocalAdLink? Link => _Link;

    public void Initialize()
    {
        GameObject.SetActive(false);
        _AdButton?.OnClick.AddListener(OnAdClicked);
        if (_AdImage is not null)
            _AdImage.PreserveAspect = true;
    }

    public void Show(LocalAdInfo adInfo, OnAdClickedEvent? onAdClick, OnAdShownEvent? onAdShown)
    {
        GameObject.SetActive(true);
        _AdInfo = adInfo;
        _ClickCallback = onAdClick;
        _ShowCallback = onAdShown;
        // Ends the loop of an earlier Show; otherwise two loops would swap pictures and report
        // shows side by side.
        StopRoutine(_Rotation);
        _Rotation = StartRoutine(Rotate());
    }

    public void Close() => GameObject.SetActive(false);

    public void OnAdClicked()
    {
        if (_Link is null)
            return;
        _ClickCallback?.Invoke(_Link.Name);
        PalvexSettings.Current.OpenUrl?.Invoke(_Link.GoogleLink);
    }

    private IEnumerator Rotate()
    {
        while (_AdInfo is not null)
        {
            // The list must hold a link, as Draw indexes into it; LocalAdInfo.IsValid rejects an
            // empty one. The same link may be drawn twice running.
            _Link = _AdInfo.Draw();
            if (_AdImage is not null)
                _AdImage.Sprite = _Link.Sprite;
            // Reported on each draw, even of the same picture: 150 seconds of rotation give three
            // reports, at 0, 60 and 120.
            _ShowCallback?.Invoke("Banner");
            yield return Wait.Seconds(60f);
        }
    }
}
