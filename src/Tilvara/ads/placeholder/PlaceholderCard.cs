/*
 * Builds a modal ad card, counts down its waiting time and hands control back through one
 * callback. Build draws the card and stores the callback and the seconds left; Update lowers those
 * seconds each frame, then swaps the countdown text for the close button. The button and the back
 * key go through Close, which refuses while time is left, whereas CloseNow skips that check and
 * lets the presenter replace a card still open.
 */
using Engine;
using Palvex.Localization;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Palvex.Ads;

/// <summary>A full-screen placeholder ad: a shade that takes every touch, a labelled card, and its close button (after the countdown, if any).</summary>
internal sealed class PlaceholderCard : Component
{
    private Action? _OnClose;
    private float _Left;
    private int _ShownSeconds = -1;
    private Label? _Countdown;
    private GameObject? _Close;

    public static PlaceholderCard Build(AdFormat format, float countdownSeconds, Action onClose)
    {
        var root = PlaceholderCanvas.Cover("PlaceholderAd_" + format, new Color(0.06f, 0.08f, 0.12f, 0.96f));
        var card = root.GameObject.AddComponent<PlaceholderCard>();
        var panel = UIBuild.Fill(root, "Card", PlaceholderAdPresenter.CardColor, 36).Centered(0.5f, 0.5f, 0, 0, 880, 1100);
        var title = UIBuild.Text(panel.Transform, "Title", 84, UIBuild.Ink, font: FontKeyEnum.HEAVY).At(0.5f, 1f, 0, -90, 800, 140);
        ScreenText.Set(title, "AD_PLACEHOLDER_LABEL");
        var picture = UIBuild.Fill(panel.Transform, "Picture", PlaceholderAdPresenter.BannerColor, 24).At(0.5f, 1f, 0, -260, 720, 360);
        ScreenText.SetLiteral(UIBuild.Text(picture.Transform, "Name", 110, UIBuild.Gold, font: FontKeyEnum.HEAVY).Stretch(30, 30, 30, 30), "Tilvara", FontKeyEnum.HEAVY);
        var text = UIBuild.Text(panel.Transform, "Text", 50).At(0.5f, 0.5f, 0, -120, 780, 240);
        ScreenText.Set(text, "AD_PLACEHOLDER_TEXT");
        var (close, label) = UIBuild.TextButton(panel.Transform, "Close", "button_green", 60, card.Close);
        close.Centered(0.5f, 0f, 0, 130, 520, 150);
        ScreenText.Set(label, "AD_PLACEHOLDER_CLOSE");
        card._Close = close.GameObject;
        card._OnClose = onClose;
        card._Left = countdownSeconds;
        // With zero or less, no text is made, the button shows at once and Update stops early on
        // the null _Countdown. Otherwise the text takes the button's place until the time is up.
        if (countdownSeconds > 0f)
        {
            card._Countdown = UIBuild.Text(panel.Transform, "Countdown", 64, UIBuild.Ink, font: FontKeyEnum.HEAVY).Centered(0.5f, 0f, 0, 130, 700, 150);
            close.GameObject.SetActive(false);
            card.ShowCountdown();
        }
        return card;
    }

    protected override void Update()
    {
        // The back key closes the card, as it closes a full-screen ad on a phone (not before its countdown has run out).
        if (Input.GetKeyDown(Key.Escape))
            Close();
        if (_Countdown is null || _Left <= 0f)
            return;
        _Left -= Time.UnscaledDeltaTime;
        if (_Left > 0f)
        {
            ShowCountdown();
            return;
        }
        _Countdown.GameObject.SetActive(false);
        _Close?.SetActive(true);
    }

    private void ShowCountdown()
    {
        // Rounds up, so 4.2 s left reads 5 and the text never shows 0 while waiting. It is
        // rewritten only when the whole second changes; the initial -1 lets the first call
        // through.
        int seconds = (int)MathF.Ceiling(_Left);
        if (seconds == _ShownSeconds)
            return;
        _ShownSeconds = seconds;
        ScreenText.Set(_Countdown, "AD_PLACEHOLDER_REWARD_IN", seconds);
    }

    /// <summary>The player closes the card.</summary>
    public void Close()
    {
        if (_Left > 0f)
            return;
        CloseNow();
    }

    /// <summary>Closes the card, with its close callback, whatever the countdown says.</summary>
    public void CloseNow()
    {
        // The callback is taken out and cleared before it runs, so a second or nested call finds
        // null and onClose runs at most once.
        Action? close = _OnClose;
        _OnClose = null;
        Destroy(GameObject);
        close?.Invoke();
    }
}
