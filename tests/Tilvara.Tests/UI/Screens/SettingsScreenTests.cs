/*
 * Checks the settings screen against the stored configuration, and the recovery of statistics from
 * an old text copy in the data folder. The settings tests write a value into the store, open the
 * screen, press something, then compare the label, the live config and the copy loaded from disk.
 * The recovery tests put a handmade JSON file in place before opening the same screen, because the
 * offer to bring boards back is decided by the time it is shown. Both classes own a headless world
 * that is built anew for each test case.
 */
using Engine;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.UI.Screens;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly ScreenWorld _World = new();
    private readonly List<string> _Links = new();

    /// <summary>
    /// Sends opened links into the list instead of a browser or mail program, so a test can read
    /// the exact text.
    /// </summary>
    public SettingsScreenTests() => _World.Run(() => LinkOpener.Use(_Links.Add));

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Looked up in the store at each use, so the checks see the current values after a press.
    /// </summary>
    private ConfigData Config => _World.Store.ConfigData;

    private UISettingsScreenContent Open()
    {
        var settings = _World.Push<UISettingsScreenContent>(ScreenIDs.SettingsScreen);
        _World.Settle(0.1f);
        return settings;
    }

    /// <summary>
    /// The IDs run from 0 to 3. One step past the end gives 0 and one before the start gives 3. A
    /// larger step is not taken modulo the count: 2 + 5 = 7 lands on 0, where 7 mod 4 would give 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, "Oriental")]
    [InlineData(0, -1, 3, "Off")]
    [InlineData(1, 1, 2, "Mystery")]
    [InlineData(2, 5, 0, "Oriental")]
    public void The_music_cycler_wraps_at_both_ends_and_saves_the_new_id(int from, int step, int to, string shown)
    {
        // The value goes in before the screen opens, since the screen fills its row from the
        // config as it is shown.
        _World.Run(() => Config.MusicID = from);
        var settings = Open();
        _World.Run(() => settings.OnMusicButtonClicked(step));
        Assert.Equal(to, Config.MusicID);
        Assert.Equal(shown, settings._MusicTxt!.Text);
        Assert.Equal(to, _World.Run(() => ConfigData.Load(ConfigData.FileName)).MusicID);
    }

    /// <summary>
    /// The IDs run from 0 to 2, and a stored value outside them moves to the nearer end: 5 becomes
    /// 2 and -3 becomes 0. Opening the screen is enough to store the correction; no button is
    /// pressed.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2, "Off")]
    [InlineData(-3, 0, 0, "Long")]
    public void A_stored_tile_animation_outside_the_list_is_corrected_and_saved_when_shown(int stored, int corrected, int saved, string shown)
    {
        _World.Run(() => Config.TileAnimationID = stored);
        var settings = Open();
        Assert.Equal(corrected, Config.TileAnimationID);
        Assert.Equal(saved, _World.Run(() => ConfigData.Load(ConfigData.FileName)).TileAnimationID);
        Assert.Equal(shown, settings._TileAnimationTxt!.Text);
    }

    /// <summary>
    /// Unlike the tile animation, the music is not moved to the nearer end: 7 becomes 0, not the
    /// last ID 3.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_music_outside_the_list_shows_the_first_and_is_corrected(int stored)
    {
        _World.Run(() => Config.MusicID = stored);
        var settings = Open();
        Assert.Equal("Oriental", settings._MusicTxt!.Text);
        Assert.Equal(0, Config.MusicID);
        Assert.Equal(0, _World.Run(() => ConfigData.Load(ConfigData.FileName)).MusicID);
    }

    [Fact]
    public void Each_toggle_flips_its_setting_through_the_store_and_its_switch_follows()
    {
        var settings = Open();
        // Each row pairs a handler with the setting it flips and the switch that shows it. Read is
        // a delegate, so it gives the value at the moment it is called, before and after the
        // press.
        var toggles = new (Action Press, Func<bool> Read, Animator Switch)[]
        {
            (settings.OnSoundButtonClicked, () => Config.Sound, settings._SoundAnimator!),
            (settings.OnAutoZoomButtonClicked, () => Config.AutoZoom, settings._AutoZoomAnimator!),
            (settings.OnHighTilesButtonClicked, () => Config.HighlightTiles, settings._HighlightTilesAnimator!),
            (settings.OnShowGoalButtonClicked, () => Config.ShowGoal, settings._ShowTimeGoalsAnimator!),
            (settings.OnMismatchAnimationButtonClicked, () => Config.MisMatchAnimation, settings._MismatchAnimationAnimator!),
        };
        foreach (var (press, read, toggle) in toggles)
        {
            var before = read();
            // The switch has to match before the press too, otherwise a switch that was wrong from
            // the start could pass by flipping.
            Assert.Equal(before, toggle.GetBool(UISettingsScreenContent.ToggleParameter));
            _World.Run(press);
            Assert.Equal(!before, read());
            Assert.Equal(!before, toggle.GetBool(UISettingsScreenContent.ToggleParameter));
        }
        var saved = _World.Run(() => ConfigData.Load(ConfigData.FileName));
        Assert.Equal((Config.Sound, Config.AutoZoom, Config.MisMatchAnimation), (saved.Sound, saved.AutoZoom, saved.MisMatchAnimation));
    }

    /// <summary>
    /// The game's own code for Japanese is "jp"; "ja" is not in its list and falls back to English,
    /// as does a missing code.
    /// </summary>
    [Theory]
    [InlineData("jp", "日本語")]
    [InlineData("ja", "English")]
    [InlineData("pt-br", "Português (BR)")]
    [InlineData(null, "English")]
    public void The_language_row_names_the_saved_language_in_its_own_words(string? code, string shown)
    {
        _World.Run(() => Config.LanguageCode = code);
        Assert.Equal(shown, Open()._LanguageTxt!.Text);
    }

    [Fact]
    public void In_a_right_to_left_language_numbers_and_Latin_names_still_read_left_to_right()
    {
        // Hebrew is set before the screen opens, so its labels are laid out in that language from
        // the start.
        _World.Run(() => Palvex.Localization.LocalizationManager.Instance.ChangeLanguage("he"));
        var settings = Open();
        Assert.False(settings._CoinsTxt!.IsRightToLeftText);
        Assert.False(settings._MusicTxt!.IsRightToLeftText);
        // The screen's title is the counterpart: it must read right to left, which shows that the
        // language change took effect. It is found by climbing three parents from the coin label,
        // so moving that label in the template breaks the lookup.
        Assert.True(settings._CoinsTxt.Transform.Parent!.Parent!.Parent!.Find("Ribbon/Title")!.GetComponent<Label>()!.IsRightToLeftText);
    }

    [Fact]
    public void The_sign_in_button_shows_only_before_a_sign_in_and_a_success_hides_it_and_loads_the_cloud_save()
    {
        var settings = Open();
        Assert.True(settings._GooglePlayBtn!.ActiveSelf);
        // The scripted answer has to be in place before the login is called, as the checks follow
        // with no wait.
        _World.World.Shell.GameServices.Answer = SignInStatus.Success;
        var coins = _World.Store.GameData.CurrentCoins;
        _World.Run(settings.GooglePlayLogin);
        Assert.True(_World.Store.GameData.HasGPSLogin);
        Assert.False(settings._GooglePlayBtn.ActiveSelf);
        // The cloud save finds no saved game for the new account and pays the sign-in coins, once.
        Assert.Equal(coins + 300, _World.Store.GameData.CurrentCoins);
        Assert.Contains("PGS_signin_success", _World.Events);

        // A refresh fills the screen again from the store; the button must stay hidden because the
        // login was stored, not just because it was switched off once.
        _World.Run(() => UIManager.Instance.RefreshScreens());
        Assert.False(settings._GooglePlayBtn.ActiveSelf);
    }

    [Fact]
    public void Sign_in_without_a_connection_says_so_and_a_refused_one_is_reported()
    {
        var settings = Open();
        _World.World.Shell.Reachability.Set(ReachabilityStatus.Offline);
        _World.Run(settings.GooglePlayLogin);
        _World.Settle();
        Assert.Equal("GeneralMessage", _World.Top!.Id.Name);
        Assert.False(_World.Store.GameData.HasGPSLogin);

        // The same screen tries again with a connection. The refusal shows up as an event whose
        // name ends in the status, and the login flag stays unset.
        _World.World.Shell.Reachability.Set(ReachabilityStatus.Verified);
        _World.World.Shell.GameServices.Answer = SignInStatus.Canceled;
        _World.Run(settings.GooglePlayLogin);
        Assert.Contains("PGS_signin_Canceled", _World.Events);
        Assert.False(_World.Store.GameData.HasGPSLogin);
    }

    /// <summary>
    /// The saved code becomes part of the page's path only if it is a language the game offers.
    /// Other text, or none, gives the English page.
    /// </summary>
    [Theory]
    [InlineData("de", "https://www.quenloft.com/game/tilvara/de/privacy-policy")]
    [InlineData("pt-br", "https://www.quenloft.com/game/tilvara/pt-br/privacy-policy")]
    [InlineData("../../admin?x=1", "https://www.quenloft.com/game/tilvara/en/privacy-policy")]
    [InlineData(null, "https://www.quenloft.com/game/tilvara/en/privacy-policy")]
    public void The_privacy_page_is_in_the_saved_language_when_it_is_one_the_game_offers(string? code, string url)
    {
        _World.Run(() => Config.LanguageCode = code);
        var settings = Open();
        _World.Run(settings.OnPrivacy);
        Assert.Equal(new[] { url }, _Links);
    }

    [Fact]
    public void The_contact_mail_escapes_its_subject_and_the_device_description()
    {
        var settings = Open();
        _World.Run(settings.OnContactUs);
        var link = Assert.Single(_Links);
        Assert.StartsWith("mailto:support@quenloft.com?subject=Tilvara%20-%20Platform%3A", link);
        // Skips the six characters of "&body=" to keep just the escaped value.
        var body = link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..];
        // A raw & or # would end the body early in a mail link, and spaces or line breaks are not
        // allowed there, so they must all arrive percent-encoded.
        Assert.DoesNotContain(body, c => c is ' ' or '\n' or '\r' or '&' or '#');
        Assert.Contains("System Info", Uri.UnescapeDataString(body));
    }

    [Fact]
    public void How_to_play_closes_two_screens_then_opens_the_tutorial()
    {
        _World.Run(() => UIManager.Instance.QueuePush(ScreenIDs.HomeScreen));
        _World.Settle();
        var home = _World.Content<UIHomeScreenContent>(ScreenIDs.HomeScreen);
        _World.Run(() => UserManager.Instance.SetPlayedTutorial());
        _World.Run(home.OpenSettings);
        _World.Settle();
        _World.Run(_World.Content<UISettingsScreenContent>(ScreenIDs.SettingsScreen).HowtoPlay);
        // Longer than the usual wait, as two screens have to close and a third has to open. The
        // tutorial must then be alone on the stack.
        _World.Settle(1.5f);
        Assert.Equal(new[] { "Tutorial" }, _World.Stack);
        Assert.Contains(_World.World.Heard, e => e is PlayTutorial { IsFromOpenOnStart: false });
    }
}

/// <summary>Statistics left by an earlier version of the game in the data folder.</summary>
public sealed class LostStatisticsTests : IDisposable
{
    private readonly ScreenWorld _World = new();

    public void Dispose() => _World.Dispose();

    private string OldFile => Path.Combine(_World.Run(() => Application.PersistentDataPath), StatsData.OldTextCopyName);

    /// <summary>
    /// One board's statistics as the old file spells them, without a trailing comma. The cut-off
    /// test counts on this exact length.
    /// </summary>
    private static string Entry(int stars) => "{\"_Stars\":" + stars + ",\"_ShortestWinTime\":60,\"_WinsWithoutHelp\":1,\"_Records\":[]}";

    /// <summary>
    /// Keys and values are two parallel lists, matched by position. The keys are the numbers from 1
    /// up, and the values all hold three stars.
    /// </summary>
    private static string OldText(int keys, int values) =>
        "{\"Statistics\":{\"keys\":[" + string.Join(",", Enumerable.Range(1, keys).Select(i => "\"" + i + "\"")) + "],\"values\":["
        + string.Join(",", Enumerable.Range(0, values).Select(_ => Entry(3))) + "]},\"_GamesWon\":" + keys + "}";

    private UISettingsScreenContent Open()
    {
        var settings = _World.Push<UISettingsScreenContent>(ScreenIDs.SettingsScreen);
        _World.Settle(0.3f);
        return settings;
    }

    /// <summary>
    /// The offer needs more boards in the old file than the player has now: 5 against 3 shows it, 0
    /// against 0 does not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_whole_old_file_with_more_boards_than_now_offers_to_bring_them_back(int boardsNow, bool offered)
    {
        _World.Run(() =>
        {
            for (var i = 0; i < boardsNow; i++)
                StatisticsTracker.Instance.StatsData!.CreateBoard("b" + i);
        });
        File.WriteAllText(OldFile, OldText(boardsNow == 0 ? 0 : 5, boardsNow == 0 ? 0 : 5));
        Assert.Equal(offered, Open()._FixGameLostIssue!.ActiveSelf);
    }

    [Fact]
    public void A_cut_off_old_file_is_rebuilt_with_two_stars_for_the_boards_whose_values_were_lost_and_kept_as_a_backup()
    {
        var whole = OldText(10, 10);
        // Keeps seven whole entries and five characters of the eighth. The entries are identical,
        // so IndexOf finds the first; the + 1 counts the comma after each. The key list comes
        // earlier in the text and stays complete.
        var cut = whole[..(whole.IndexOf(Entry(3), StringComparison.Ordinal) + 7 * (Entry(3).Length + 1) + 5)];
        File.WriteAllText(OldFile, cut);
        var settings = Open();
        Assert.True(settings._FixGameLostIssue!.ActiveSelf);
        // The backup holds the damaged text unchanged, while the old file itself now parses again.
        Assert.Equal(cut, File.ReadAllText(OldFile + ".bak"));
        var rebuilt = Json.FromJson<StatisticsData>(File.ReadAllText(OldFile))!;
        Assert.Equal(10, rebuilt.Statistics!.Count);
        // All ten keys survived but only seven values, so the last three boards get two stars
        // each.
        Assert.Equal(new[] { 3, 3, 3, 3, 3, 3, 3, 2, 2, 2 }, rebuilt.Statistics.Values.Select(v => v.Stars));

        _World.Run(() => settings._FixGameLostIssue.GetComponentInChildren<Button>()!.OnClick.Invoke());
        _World.Settle(0.2f);
        Assert.False(settings._FixGameLostIssue.ActiveSelf);
        Assert.Equal(10, _World.Run(() => StatisticsTracker.Instance.StatsData!.Satistics.Count));
    }

    /// <summary>
    /// The first text breaks off inside the key list, before any value; the second is not JSON at
    /// all. Neither is rewritten or copied to a backup, so the player's file keeps its content.
    /// </summary>
    [Theory]
    [InlineData("{\"Statistics\":{\"keys\":[\"1\"")]
    [InlineData("not json, and no statistics either")]
    public void An_old_file_that_cannot_be_rebuilt_is_left_as_it_is(string text)
    {
        File.WriteAllText(OldFile, text);
        Assert.False(Open()._FixGameLostIssue!.ActiveSelf);
        Assert.Equal(text, File.ReadAllText(OldFile));
        Assert.False(File.Exists(OldFile + ".bak"));
    }
}
