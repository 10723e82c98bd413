/*
 * Checks three prompts: the language choice, the rating request and the sign-in offer. Each class
 * has its own ScreenWorld and calls the screen's methods as its buttons would. The rating and
 * sign-in tests first put the home screen on the stack, so that a prompt which closes leaves
 * MainMenu behind and one which stays open can be told apart. Results are read from the saved user
 * and config data, the recorded links and the stack.
 */
using Palvex.Localization;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class LanguageScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Returns every checked code and not just the first, so a mark left behind on the former
    /// language makes the comparison fail.
    /// </summary>
    private string[] Checked(UILanguageScreenContent screen) =>
        screen._LanguagesBtn.Where(p => p.Value._CheckMark!.ActiveSelf).Select(p => p.Key).ToArray();

    [Fact]
    public void Every_offered_language_has_a_button_and_the_saved_one_is_checked()
    {
        // The saved language is set before the push, because the screen places its check mark when
        // it opens.
        _World.Run(() => _World.Store.ConfigData.LanguageCode = "pt-br");
        var screen = _World.Push<UILanguageScreenContent>(ScreenIDs.LanguageScreen);
        // Both sides are sorted, as only the set of languages matters here and not the order of
        // the buttons.
        Assert.Equal(GameLanguages.Codes.OrderBy(c => c), screen._LanguagesBtn.Select(p => p.Key).OrderBy(c => c));
        Assert.Equal(new[] { "pt-br" }, Checked(screen));
    }

    [Fact]
    public void Choosing_a_language_switches_the_texts_saves_it_and_moves_the_check_mark()
    {
        var screen = _World.Push<UILanguageScreenContent>(ScreenIDs.LanguageScreen);
        _World.Run(() => screen.SetNewLang("de"));
        Assert.Equal("de", _World.Run(() => LocalizationManager.Instance.CurrentLanguageCode));
        // Loads the config afresh from its file, which proves that the choice was written and not
        // just held in memory.
        Assert.Equal("de", _World.Run(() => ConfigData.Load(ConfigData.FileName)).LanguageCode);
        Assert.Equal(new[] { "de" }, Checked(screen));
        Assert.Equal("Sprache", screen.Transform.Find("Ribbon/Title")?.GetComponent<Engine.Label>()?.Text);

        // Choosing the current language again must not clear its mark or add another.
        _World.Run(() => screen.SetNewLang("de"));
        Assert.Equal(new[] { "de" }, Checked(screen));
    }

    /// <summary>
    /// The second code begins with a valid language but continues as a path. It is refused as a
    /// whole and not cut down to "de".
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("de/../../etc")]
    public void A_code_the_game_does_not_offer_is_refused(string code)
    {
        var screen = _World.Push<UILanguageScreenContent>(ScreenIDs.LanguageScreen);
        var before = _World.Store.ConfigData.LanguageCode;
        _World.Run(() => screen.SetNewLang(code));
        Assert.Equal(before, _World.Store.ConfigData.LanguageCode);
    }
}

public sealed class RatingScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();
    /// <summary>
    /// Filled by the link opener set in the constructor, so no real browser or mail program is
    /// started.
    /// </summary>
    private readonly List<string> _Links = new();

    public RatingScreenTests() => _World.Run(() => LinkOpener.Use(_Links.Add));

    public void Dispose() => _World.Dispose();

    private UIAppRaterScreenContent Open()
    {
        _World.Run(() => UIManager.Instance.QueuePush(ScreenIDs.HomeScreen));
        _World.Settle();
        return _World.Push<UIAppRaterScreenContent>(ScreenIDs.AppRater);
    }

    /// <summary>
    /// Presses of 6 and -1 are ignored, so submit stays disabled. After 4 then 6 the rate remains
    /// 4. A rate of 0 is a real choice: the number equals the starting value, and only the enabled
    /// button shows the difference.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6 }, false, 0)]
    [InlineData(new[] { -1 }, false, 0)]
    [InlineData(new[] { 4, 6 }, true, 4)]
    [InlineData(new[] { 0 }, true, 0)]
    public void Only_a_rate_of_0_to_5_counts_and_enables_submit(int[] presses, bool enabled, int rate)
    {
        var screen = Open();
        foreach (var press in presses)
            _World.Run(() => screen.SetRate(press));
        Assert.Equal((enabled, rate), (screen._Submit!.Interactable, screen.CurrentRate));
    }

    [Fact]
    public void Five_stars_open_the_store_page_close_and_keep_five()
    {
        var screen = Open();
        _World.Run(() => screen.SetRate(5));
        _World.Run(screen.OnSendRate);
        _World.Settle();
        // Five stars lead straight to the store page, with no feedback step between.
        Assert.Equal(new[] { AppInfo.AppID }, _Links);
        Assert.Equal(5, _World.Run(() => UserManager.Instance.UserData!.RateStars));
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
    }

    [Fact]
    public void Fewer_stars_ask_for_feedback_which_is_sent_escaped_only_when_written()
    {
        var screen = Open();
        _World.Run(() => screen.SetRate(2));
        _World.Run(screen.OnSendRate);
        Assert.True(screen._FeedbackPanel!.ActiveSelf);
        Assert.False(screen._RatePanel!.ActiveSelf);
        // The feedback is still blank, so no mail is composed.
        _World.Run(screen.OnSendFeedback);
        Assert.Empty(_Links);

        // The text holds characters with a meaning of their own in a link. Unescaped, the
        // ampersand would end the body and the hash would cut off the rest.
        _World.Run(() => screen._FeedbackInputText!.Text = "Too hard & 100% \"fun\" #1");
        _World.Run(screen.OnSendFeedback);
        _World.Settle();
        var link = Assert.Single(_Links);
        Assert.StartsWith("mailto:support@quenloft.com?subject=Feedback%20Tilvara%20%20Platform%3A%20", link);
        // Skips the 6 characters of "&body=" and decodes all that follows, which works because the
        // body is the last part of the link. The text is followed by a space and further content,
        // hence StartsWith.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.StartsWith("Too hard & 100% \"fun\" #1 ", body);
        // The feedback path keeps 1 as the saved rating, not the 2 that was pressed.
        Assert.Equal(1, _World.Run(() => UserManager.Instance.UserData!.RateStars));
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
    }

    /// <summary>
    /// Spaces in keys and values become %20. A part without an equals sign is dropped, but the
    /// separator before it stays, so "x=1&amp;broken" gives "x=1&amp;". A part with two equals
    /// signs is dropped too, so "a=1=2&amp;b=2" gives "b=2".
    /// </summary>
    [Theory]
    [InlineData("https://a.b/c", "https://a.b/c")]
    [InlineData("https://a.b/c?k ey=v al&x=1", "https://a.b/c?k%20ey=v%20al&x=1")]
    [InlineData("https://a.b/c?x=1&broken", "https://a.b/c?x=1&")]
    [InlineData("https://a.b/c?a=1=2&b=2", "https://a.b/c?b=2")]
    public void SmartEscapeURL_escapes_keys_and_values_and_drops_odd_pairs(string url, string escaped) =>
        Assert.Equal(escaped, UIAppRaterScreenContent.SmartEscapeURL(url));
}

public sealed class SignInOfferTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Puts the home screen beneath the offer, so the tests can see whether the offer closed.
    /// </summary>
    private UIGoogleSignInScreenContent Open()
    {
        _World.Run(() => UIManager.Instance.QueuePush(ScreenIDs.HomeScreen));
        _World.Settle();
        return _World.Push<UIGoogleSignInScreenContent>(ScreenIDs.GoogleSignInScreen);
    }

    [Fact]
    public void The_offer_names_the_remote_reward_and_is_marked_seen()
    {
        var offer = Open();
        Assert.Equal("Get 300 coins", offer._EarnTxt!.Text);
        // Opening the offer is enough to mark it as seen; no answer is needed.
        Assert.True(_World.Run(() => UserManager.Instance.HasSeenGoogleSignInMessage));
    }

    [Fact]
    public void A_silent_success_signs_in_and_closes_and_only_the_cloud_save_pays_the_sign_in_coins()
    {
        var offer = Open();
        var coins = _World.Store.GameData.CurrentCoins;
        // The answer of the game service is set before the button is pressed, because the silent
        // sign-in asks for it at once.
        _World.World.Shell.GameServices.Answer = SignInStatus.Success;
        _World.Run(offer.AnswerYes);
        _World.Settle();
        Assert.True(_World.Store.GameData.HasGPSLogin);
        // Exactly 300 more: a second payment for the same sign-in would make it 600.
        Assert.Equal(coins + 300, _World.Store.GameData.CurrentCoins);
        Assert.Equal(new[] { "MainMenu" }, _World.Stack);
    }

    [Fact]
    public void A_manual_success_signs_in_is_paid_once_and_leaves_the_offer_open()
    {
        var offer = Open();
        var coins = _World.Store.GameData.CurrentCoins;
        _World.World.Shell.GameServices.Answer = SignInStatus.Canceled;
        // A cancelled attempt is logged but does not sign the player in, and the offer can be
        // answered again.
        _World.Run(offer.AnswerYes);
        Assert.Contains("PGS_signin_Canceled", _World.Events);
        Assert.False(_World.Store.GameData.HasGPSLogin);
        // The silent sign-in of a new player fails; the interactive one then succeeds.
        _World.World.Shell.GameServices.Answer = null;
        _World.Run(offer.AnswerYes);
        _World.Settle();
        // The result of the interactive sign-in is passed in directly, so the test controls when
        // it arrives.
        _World.Run(() => offer.ProcessManualAuthentication(SignInStatus.Success));
        _World.Settle();
        Assert.True(_World.Store.GameData.HasGPSLogin);
        Assert.Equal(coins + 300, _World.Store.GameData.CurrentCoins);
        // Unlike the silent success, this path leaves the offer on top after paying.
        Assert.Equal("GoogleSignInScreen", _World.Top!.Id.Name);
    }

    [Fact]
    public void Without_a_connection_the_notice_shows_over_the_offer()
    {
        var offer = Open();
        // The connection is cut only after the offer is open, so it is the answer that meets the
        // missing network.
        _World.World.Shell.Reachability.Set(ReachabilityStatus.Offline);
        _World.Run(offer.AnswerYes);
        _World.Settle();
        // The notice lies on top and the offer stays beneath it, so the player can try again.
        Assert.Equal(new[] { "GeneralMessage", "GoogleSignInScreen", "MainMenu" }, _World.Stack);
        Assert.False(_World.Store.GameData.HasGPSLogin);
    }
}
