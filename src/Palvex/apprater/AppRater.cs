using System.Globalization;
using Engine;
using Palvex.Essentials;

namespace Palvex.AppRater;

/// <summary>
/// The star-rating panel: it asks for 0 to 5 stars, sends five stars on to the store page through a callback, and
/// offers everyone else a feedback form whose text goes as a prepared mail, every part escaped, to the support
/// address. Its objects stand in a scene; it survives scene loads.
/// </summary>
public sealed partial class AppRater : SceneSingleton<AppRater>
{
    /// <summary>The subject of the feedback mail: product name, platform and version.</summary>
    public const string FeedbackSubject = "Feedback {0}  Platform: {1}  Version: {2}";

    /// <summary>The panel's root, active only while the panel is open.</summary>
    public GameObject? _Root;

    public AppRaterPanelDict _Panels = new();
    public AppRaterStarsDict _Stars = new();
    public Button? _SendRateBtn;

    /// <summary>The feedback form's text.</summary>
    public Label? _Feedback;

    private AppRaterState _State;
    private AppRaterState _PrevState;
    private int _CurrentStars = -1;
    private readonly Dictionary<AppRaterState, RectTransform?> _Transfs = new();
    private AppRaterStarsGivenCallback? _OnStarsGiven;
    private AppRaterClosedCallback? _OnClosed;
    private AppRaterOpenStoreCallback? _OnOpenStore;

    /// <summary>What the panel shows.</summary>
    public AppRaterState State => _State;

    /// <summary>What the panel showed before its last change.</summary>
    public AppRaterState PreviousState => _PrevState;

    /// <summary>The stars chosen since the panel opened; -1 for none.</summary>
    public int CurrentStars => _CurrentStars;

    protected override void Start()
    {
        _Root?.SetActive(false);
        _State = AppRaterState.None;
        foreach (var (state, panel) in _Panels)
            _Transfs[state] = panel.Transform as RectTransform;
    }

    /// <summary>Opens the panel on the stars, with the callbacks subscribed (a callback given again is subscribed once).</summary>
    public void Show(AppRaterStarsGivenCallback? onStarsGiven, AppRaterClosedCallback? onClosed, AppRaterOpenStoreCallback? onOpenStore)
    {
        if (onStarsGiven is not null)
        {
            _OnStarsGiven -= onStarsGiven;
            _OnStarsGiven += onStarsGiven;
        }
        if (onClosed is not null)
        {
            _OnClosed -= onClosed;
            _OnClosed += onClosed;
        }
        if (onOpenStore is not null)
        {
            _OnOpenStore -= onOpenStore;
            _OnOpenStore += onOpenStore;
        }
        _Root?.SetActive(true);
        ChangeState(AppRaterState.InAppRate);
    }

    /// <summary>Closes the panel.</summary>
    public void Hide()
    {
        _Root?.SetActive(false);
        ChangeState(AppRaterState.None);
    }

    /// <summary>A star button: chooses <paramref name="starC"/> stars (0 to 5; anything else is ignored).</summary>
    public void OnStarButtonClicked(int starC)
    {
        if ((uint)starC > 5)
            return;
        foreach (var (number, image) in _Stars)
            image.Enabled = number <= starC;
        _CurrentStars = starC;
        if (_SendRateBtn is not null)
            _SendRateBtn.Interactable = true;
    }

    /// <summary>The close button: tells the closed callback, then closes.</summary>
    public void OnCloseButtonClicked()
    {
        _OnClosed?.Invoke();
        ChangeState(AppRaterState.None);
    }

    /// <summary>The send button of the stars: five stars close the panel and open the store; fewer go on to the feedback form.</summary>
    public void OnSendRate()
    {
        if (_CurrentStars == 5)
        {
            ChangeState(AppRaterState.None);
            _OnOpenStore?.Invoke();
        }
        else
        {
            ChangeState(AppRaterState.Feedback);
        }
        _OnStarsGiven?.Invoke(_CurrentStars);
    }

    /// <summary>The send button of the feedback form: with a text, closes the panel and opens a mail of it to the support address.</summary>
    public void OnSendFeedback()
    {
        string? text = _Feedback.IsAlive() ? _Feedback!.Text : null;
        if (string.IsNullOrEmpty(text))
            return;
        PalvexSettings settings = PalvexSettings.Current;
        string subject = string.Format(CultureInfo.InvariantCulture, FeedbackSubject, settings.ProductName, Application.BundlePlatform, settings.ApplicationVersion);
        ChangeState(AppRaterState.None);
        if (string.IsNullOrEmpty(settings.SupportAddress))
        {
            Log.Error("[AppRater] No support address is set; the feedback is not sent.");
            return;
        }
        settings.Open(MailLink.Build(settings.SupportAddress, subject, text));
    }

    /// <summary>Escapes every key and value of the query part of <paramref name="url"/>.</summary>
    public static string SmartEscapeURL(string url) => EmailHelper.SmartEscapeURL(url);

    private void ChangeState(AppRaterState state)
    {
        _PrevState = _State;
        _State = state;
        if (state == AppRaterState.None)
        {
            _Root?.SetActive(false);
            return;
        }
        _Panels[state].SetActive(true);
        if (state == AppRaterState.InAppRate)
        {
            if (_SendRateBtn is not null)
                _SendRateBtn.Interactable = false;
            _CurrentStars = -1;
        }
    }
}
