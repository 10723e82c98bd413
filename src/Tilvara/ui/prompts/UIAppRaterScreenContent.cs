using System.Globalization;
using System.Text;
using Engine;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Asks for 0 to 5 stars: five lead to the game's store page, fewer to a feedback mail the player writes here.
/// </summary>
public sealed class UIAppRaterScreenContent : AUIWindowContent
{
    public const string RateParameter = "Rate";
    private static readonly int _Rate = Animator.StringToHash(RateParameter);

    public GameObject? _RatePanel;
    public GameObject? _FeedbackPanel;
    public Animator? _RateAnimator;
    public Button? _Submit;
    public InputField? _FeedbackInputText;

    private int _CurrentRate;

    internal int CurrentRate => _CurrentRate;

    public override void OnPush(UIScreen.Data? data)
    {
        Instance.LogAppRater(APPRATER.OPEN_STORE, 0);
        _CurrentRate = 0;
        if (_Submit is not null)
            _Submit.Interactable = false;
        _RatePanel?.SetActive(true);
        _FeedbackPanel?.SetActive(false);
        _FeedbackInputText?.SetTextWithoutNotify("");
        _RateAnimator?.SetFloat(_Rate, 0f);
    }

    /// <summary>A star button: 0 to 5 stars; anything else is ignored.</summary>
    public void SetRate(int rate)
    {
        if (rate < 0 || rate > 5)
            return;
        _CurrentRate = rate;
        if (_Submit is not null)
            _Submit.Interactable = true;
        _RateAnimator?.SetFloat(_Rate, rate);
    }

    /// <summary>Five stars open the store page and close; fewer ask for feedback. The stars are saved either way.</summary>
    public void OnSendRate()
    {
        if (_CurrentRate == 5)
        {
            OnStoreOpen();
            _OnClose?.Invoke();
        }
        else
        {
            _RatePanel?.SetActive(false);
            _FeedbackPanel?.SetActive(true);
        }
        if (UserManager.HasInstance)
            UserManager.Instance.SetRateStars(_CurrentRate);
        Instance.LogAppRater(APPRATER.STARS, _CurrentRate);
    }

    /// <summary>The game's page in the store.</summary>
    public void OnStoreOpen() => OutsideLinks.OpenWebOnly(AppInfo.AppID);

    /// <summary>Sends the written feedback as a mail to the support address; nothing while the text is empty.</summary>
    public void OnSendFeedback()
    {
        var text = _FeedbackInputText?.Text ?? "";
        if (text.Length == 0)
            return;
        var subject = string.Format(CultureInfo.InvariantCulture, "Feedback {0}  Platform: {1}  Version: {2}", "Tilvara", AppInfo.AppPlatform, AppInfo.Version);
        OutsideLinks.Open(OutsideLinks.SupportMail(subject, text + " " + AppInfo.SystemInfo));
        Instance.LogAppRater(APPRATER.FEEDBACK, 0);
        _OnClose?.Invoke();
    }

    /// <summary>
    /// <paramref name="url"/> with each key and value of its query escaped ("+" written as "%20"); a query pair that is
    /// not exactly one key and one value is dropped.
    /// </summary>
    public static string SmartEscapeURL(string url)
    {
        var at = url.IndexOf('?', StringComparison.Ordinal);
        if (at < 0)
            return url;
        var result = new StringBuilder(url, 0, at + 1, url.Length);
        var pairs = url[(at + 1)..].Split('&');
        for (var i = 0; i < pairs.Length; i++)
        {
            var parts = pairs[i].Split('=');
            if (parts.Length != 2)
                continue;
            result.Append(Escape(parts[0])).Append('=').Append(Escape(parts[1]));
            if (i < pairs.Length - 1)
                result.Append('&');
        }
        return result.ToString();
    }

    private static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20", StringComparison.Ordinal);

    public override void OnPop()
    {
    }

    public override void OnFocus()
    {
    }

    public override void OnFocusLost()
    {
    }

    public override void OnRefresh()
    {
    }
}
