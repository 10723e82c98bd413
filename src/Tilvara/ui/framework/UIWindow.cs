using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The frame of a screen: shows its root with an intro, hides it after an outro, and carries the close action
/// that the frame's close and background buttons call. At low quality the animations are skipped unless
/// <see cref="ForceAnimation"/> is set.
/// </summary>
public sealed class UIWindow : Component
{
    private const float _IntroSeconds = 0.25f;
    private const float _ClosedScale = 0.85f;

    /// <summary>The frame shown while the screen is live.</summary>
    public GameObject? _Root;

    /// <summary>The part that scales in and out; none shows and hides without animation.</summary>
    public Transform? _Container;

    public GameObject? _CloseGO;

    /// <summary>Seconds the outro lasts before the root is hidden.</summary>
    public float _HideDelay = 0.3f;

    /// <summary>Animate even at low quality.</summary>
    public bool ForceAnimation = true;

    private bool _HasDoneOutAnimation;
    private Action? _OnClose;
    private string _TitleKey = "";

    /// <summary>Times the intro and the outro were played (for checks of the quality rule).</summary>
    internal int IntroCount { get; private set; }

    internal int OutroCount { get; private set; }

    public GameObject? Root => _Root;

    public Transform? Container => _Container;

    /// <summary>Raised with the new title's text key.</summary>
    public event Action<string>? TitleKeyChanged;

    /// <summary>What the content calls to change the frame's title (a text key).</summary>
    public Action<string> TitleChanged => SetTitle;

    public string TitleKey => _TitleKey;

    /// <summary>Keeps the close action and hides the frame until the first push.</summary>
    public void OnSetup(Action onClose)
    {
        _OnClose = onClose;
        _Root?.SetActive(false);
    }

    public void OnPush(UIScreen.Data? data)
    {
        _Root?.SetActive(true);
        if (WindowQuality.IsLow && !ForceAnimation && !_HasDoneOutAnimation)
            return;
        _HasDoneOutAnimation = false;
        PlayIntro();
    }

    public void OnPop()
    {
        if (WindowQuality.IsLow && !ForceAnimation)
        {
            _Root?.SetActive(false);
            return;
        }
        PlayOutro();
        _HasDoneOutAnimation = true;
        Invoke(() => _Root?.SetActive(false), _HideDelay);
    }

    /// <summary>Runs the close action (the screen's <see cref="UIScreen.OnClose"/>).</summary>
    public void OnClose() => _OnClose?.Invoke();

    public void OnFocus()
    {
    }

    public void OnFocusLost()
    {
    }

    public void OnRefresh()
    {
    }

    private void SetTitle(string key)
    {
        _TitleKey = key;
        TitleKeyChanged?.Invoke(key);
    }

    private void PlayIntro()
    {
        IntroCount++;
        if (_Container is null)
            return;
        _Container.KillTweens();
        _Container.LocalScale = new Vector3(_ClosedScale, _ClosedScale, 1f);
        _Container.TweenScale(Vector3.One, _IntroSeconds).SetEase(Ease.OutBack);
    }

    private void PlayOutro()
    {
        OutroCount++;
        if (_Container is null)
            return;
        _Container.KillTweens();
        _Container.TweenScale(new Vector3(_ClosedScale, _ClosedScale, 1f), _HideDelay).SetEase(Ease.InBack);
    }
}
