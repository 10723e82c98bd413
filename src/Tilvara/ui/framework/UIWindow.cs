using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// The frame of a screen: shows its root with the "Intro" clip (or the controller's "ON" parameter), hides it after
/// the "Outro", and carries the close action that the frame's close and background buttons call. At low quality
/// the animations are skipped unless <see cref="ForceAnimation"/> is set.
/// </summary>
public sealed class UIWindow : Component
{
    /// <summary>The id of the controller's boolean parameter "ON".</summary>
    public static readonly int Hidden = Animator.StringToHash("ON");

    /// <summary>The frame shown while the screen is live.</summary>
    public GameObject? _Root;

    /// <summary>Plays "ON" true on the way in and false on the way out, when set.</summary>
    public Animator? _Animator;

    /// <summary>Plays the clips "Intro" and "Outro", when set.</summary>
    public Animation? _Animation;

    /// <summary>The part of the frame that holds the content.</summary>
    public RectTransform? _Container;

    public Button? _CloseButton;

    public Button? _BGButton;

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

    public RectTransform? Container => _Container;

    public Button? CloseButton => _CloseButton;

    public Button? BGButton => _BGButton;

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
        if (_Animation is { IsActiveAndEnabled: true })
            _Animation.Play("Intro");
        if (_Animator is { IsActiveAndEnabled: true })
            _Animator.SetBool(Hidden, true);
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
        _Animation?.Play("Intro");
        _Animator?.SetBool(Hidden, true);
    }

    private void PlayOutro()
    {
        OutroCount++;
        if (_Animator is { IsActiveAndEnabled: true })
            _Animator.SetBool(Hidden, false);
        _Animation?.Play("Outro");
    }
}
