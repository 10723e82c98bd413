/*
 * Checks how RemoteConfig turns published text into typed values, what it keeps when a value is
 * bad or missing, and what it writes to its snapshot. A test prepares the source first, through
 * Publish or AnswerAtOnce, and then creates the component and runs Init, mostly through Start.
 * Results are read from the live component, from the snapshot that Saved loads again, and from
 * counts of log lines. xUnit builds a new instance of the class for each test, so each begins with
 * its own ShellWorld.
 */
using Engine;
using Palvex.Flux;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Publishing has to come before Init, since the tests read the fetched values as soon as this
    /// returns, with no frames stepped in between. Null skips Publish and leaves the source as the
    /// test prepared it.
    /// </summary>
    private RemoteConfig Start(Dictionary<string, string>? published = null)
    {
        if (published is not null)
            _World.Publish(published);
        return _World.Run(() =>
        {
            var remote = EngineObject.Instantiate(ShellTemplates.RemoteConfig).GetComponent<RemoteConfig>()!;
            remote.Init();
            return remote;
        });
    }

    private RemoteConfigData Saved() => _World.Run(() => RemoteConfigData.Load("RemoteConfigData"));

    /// <summary>
    /// With the source unreachable, the saved values can come only from the built-in set, so these
    /// numbers pin that set. Other tests here lean on the same numbers, such as 50 coins and tile
    /// 7.
    /// </summary>
    [Fact]
    public void A_first_run_without_network_saves_every_built_in_value_and_fetches_nothing()
    {
        _World.Remote.AnswerAtOnce(RemoteSourceResult.Unreachable("offline"));
        RemoteConfig remote = Start();

        Assert.False(remote.DataFetched);
        RemoteConfigData saved = Saved();
        Assert.True(saved._Initialized);
        Assert.Equal((14, 15, 2, 1, 13, 2, 1, 50), (saved.WinsToShowNotificationPerm, saved.MinWinsToShowInterstitial, saved.HintAdRewardQuantity,
            saved.ShuffleAdRewardQuantity, saved.AppRateWinsNeeded, saved.InitialHints, saved.InitialShuffles, saved.InitialCoins));
        Assert.Equal((3, 1, 40, 50, 1, 1, 0), (saved.DailyRewardHints, saved.DailyRewardShuffles, saved.DailyRewardCoins, saved.WatchAd,
            saved.TutorialRewardHint, saved.TutorialRewardShuffle, saved.TutorialRewardCoin));
        Assert.Equal(new[] { 5, 10, 20 }, saved.WinningValues);
        Assert.Equal(new[] { 50, 100, 200 }, saved.InAppReview);
        Assert.Equal((90, 120, 5, 50, 100, 3, 10), (saved.ThreeStarsMedianMultiplier, saved.TwoStarsMedianMultiplier, saved.StarsToLetRateApp,
            saved.HelpCoinValue, saved.StampPercentage, saved.TimesToShowStamp, saved.MatchesToShowEncouragement));
        Assert.Equal((7, 0, true, true, 0, 0, false), (saved.DefaultTile, saved.DefaultBG, saved.ShowGoal, saved.ShowAnimations,
            saved.DefaultMusicID, saved.DefaultTileAnimationID, saved.OpenTutorialOnStart));
        Assert.Equal((3, 3, 6), (saved.AppOpenAdSettings!.ColdStartMinSession, saved.AppOpenAdSettings.BackgroundMinSession, saved.AppOpenAdSettings.SplashTimeout));
        Assert.Equal(1000, saved.BackGroundsPrices!.backgrounds.Single(p => p.id == -1).value);
        Assert.Equal(34, saved.CategoriesPrices!.categories.Count(p => p.id >= 0));
        Assert.Equal(new[] { 0, 4, 0 }, saved.DailyGoalRewards!.DailyGoalRewards[4].value);
        Assert.Equal("admob_premium,admob", _World.Run(() => RemoteConfig.GetAdCascade())!.Banners);
    }

    /// <summary>
    /// Compares whole snapshots as JSON: one world's fetch fails, the other's succeeds with nothing
    /// published. Equal text means that an empty refresh alters no saved field, and the zero count
    /// means that it logs nothing under its own tag.
    /// </summary>
    [Fact]
    public void A_refresh_with_nothing_published_leaves_exactly_the_first_run_snapshot()
    {
        _World.Remote.AnswerAtOnce(RemoteSourceResult.Unreachable("offline"));
        Start();
        string firstRun = Json.ToJson(Saved());
        // The class's Dispose calls this again after the test, so ShellWorld has to stand being
        // disposed twice.
        _World.Dispose();

        using var fresh = new ShellWorld();
        RemoteConfig remote = fresh.Run(() =>
        {
            var r = EngineObject.Instantiate(ShellTemplates.RemoteConfig).GetComponent<RemoteConfig>()!;
            r.Init();
            return r;
        });
        Assert.True(remote.DataFetched);
        Assert.Equal(firstRun, Json.ToJson(fresh.Run(() => RemoteConfigData.Load("RemoteConfigData"))));
        Assert.Equal(0, fresh.LinesWith("[RemoteConfig]"));
    }

    [Fact]
    public void Published_values_are_read_by_their_rules_saved_and_announced()
    {
        int updates = 0;
        // Subscribed before Start because the update is announced during Init; a handler added
        // later would count 0.
        _World.Run(() => RemoteConfig.OnRemoteConfigUpdated += () => updates++);
        RemoteConfig remote = Start(new Dictionary<string, string>
        {
            [RemoteKeys.InitialCoins] = "4294967396",
            [RemoteKeys.TwoStarsMedianMult] = "133.9",
            [RemoteKeys.AutoOpenDailyReward] = "YES",
            [RemoteKeys.InAppReview] = "50;x;200;",
            [RemoteKeys.WinningCoins] = "{\"CoinsWin\": [1, 2, 3]}",
            [RemoteKeys.DailyRewardValue] = "{\"rewards\": [{\"type\": \"hint\", \"value\": 9}, {\"type\": \"Coins\", \"value\": 1}]}",
            [RemoteKeys.GeneralSettings] = "{\"settings\": [{\"type\": \"defaultBG\", \"value\": 4}, {\"type\": \"showGoal\", \"value\": 2}]}",
            [RemoteKeys.CompetitiveMode] = "{\"session\": 1, \"game_won\": 2, \"coins_to_earn\": 99, \"median_add_percent\": 0.5, \"enabled\": true}",
            [RemoteKeys.CmpConsent] = "",
        });

        Assert.True(remote.DataFetched);
        Assert.Equal(1, updates);
        // 4294967396 is 4294967296 + 100, so keeping the low 32 bits leaves 100: a number too
        // large for an int wraps and is not refused.
        Assert.Equal(100, remote.InitialCoins);
        // The fraction is cut off, not rounded: 133.9 gives 133.
        Assert.Equal(133, remote.TwoStarsMedianMultiplier);
        Assert.True(remote.AutoOpenDailyReward);
        // The text is split at semicolons and a part that is no number becomes -1. That accounts
        // for x in second place and for the empty part after the last semicolon in fourth.
        Assert.Equal(new[] { 50, -1, 200, -1 }, remote.InAppReview);
        Assert.Equal(new[] { 1, 2, 3 }, remote.WiningCoinsAmount);
        // Just the hint entry takes effect. The entry typed "Coins" leaves coins at the built-in
        // 40, and shuffles, which the list does not name, stay at 1.
        Assert.Equal((9, 1, 40), (remote.DailyRewardHints, remote.DailyRewardShuffles, remote.DailyRewardCoins));
        Assert.Equal((4, true, 7, 0), (remote.DefaultBG, remote.ShowGoal, remote.DefaultTile, remote.DefaultTileAnimationID));
        Assert.Equal(99, _World.Run(() => RemoteConfig.CompetitiveMode)!.coins_to_earn);
        // An empty text for this key still yields a record, with the built-in 10080 minutes, which
        // is 7 * 24 * 60, or one week.
        Assert.Equal(10080, _World.Run(() => RemoteConfig.CMPConsent)!.time_since_last_popup_minutes);
        Assert.Equal((100, 133), (Saved().InitialCoins, Saved().TwoStarsMedianMultiplier));
    }

    /// <summary>
    /// Each row holds a key, a text to refuse, a way to read the value and the built-in value that
    /// must remain. The rules differ by key: 13.5 is refused for AppRateWinsNeeded, whereas
    /// TwoStarsMedianMult takes 133.9 as 133. A well-formed number can be refused too, as -1 is for
    /// coins and hints. The JSON rows cover both text that does not parse and text of the wrong
    /// shape, such as a number where a list belongs.
    /// </summary>
    public static TheoryData<string, string, Func<RemoteConfig, object>, object> BadValues => new()
    {
        { RemoteKeys.InitialCoins, "fifty", r => r.InitialCoins, 50 },
        { RemoteKeys.InitialCoins, "-1", r => r.InitialCoins, 50 },
        { RemoteKeys.InitialHints, "-1", r => r.InitialHints, 2 },
        { RemoteKeys.InitialShuffles, "-5", r => r.InitialShuffles, 1 },
        { RemoteKeys.AppRateWinsNeeded, "13.5", r => r.AppRateWinsNeeded, 13 },
        { RemoteKeys.InviteFriendsCoins, "lots", r => r.InviteFriendCoins, 50 },
        { RemoteKeys.MissMatchAnimation, "maybe", r => r.MissMatchAnimation, false },
        { RemoteKeys.StoreInfo, "{\"store\": [", r => r.WatchAd, 50 },
        { RemoteKeys.WinningCoins, "[1, 2", r => r.WiningCoinsAmount.Count, 3 },
        { RemoteKeys.DailyGoalRewards, "not json", r => r.DailyGoalRewards.DailyGoalRewards.Count, 5 },
        { RemoteKeys.UnlockTilesPrices, "{\"tiles\": 12}", r => r.TilesPrices!.tiles.Count, 11 },
        { RemoteKeys.IDFA, "{oops", r => r.IDFA_WinsToShow, 14 },
        { RemoteKeys.Ads, "{\"availability\": 3}", r => RemoteConfig.Ads!.availability.interstitials.time, 120 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_of_the_wrong_type_keeps_the_previous_value_with_a_line_naming_its_key_and_the_refresh_goes_on(
        string key, string value, Func<RemoteConfig, object> read, object kept)
    {
        // The stamp key carries a good value, 8 in place of the built-in 3, to show that one
        // refused key does not end the refresh.
        RemoteConfig remote = Start(new Dictionary<string, string> { [key] = value, [RemoteKeys.TimesToShowStamp] = "8" });

        Assert.Equal(kept, _World.Run(() => read(remote)));
        Assert.Equal(1, _World.LinesWith($"\"{key}\""));
        Assert.True(remote.DataFetched);
        Assert.Equal(8, remote.TimesToShowStamp);
        Assert.Equal(8, Saved().TimesToShowStamp);
    }

    /// <summary>
    /// Dropping the two keys from the defaults, with nothing published, leaves the service without
    /// a value for them. The number key keeps 2, while the text key is saved as an empty string and
    /// the settings it would have carried stay put, so the tile is still 7.
    /// </summary>
    [Fact]
    public void An_undefined_number_key_keeps_its_value_while_an_undefined_text_key_is_stored_empty()
    {
        _World.Run(() => SdkServices.Current.RemoteConfig = new StrippedService(_World.RemoteService, RemoteKeys.InitialHints, RemoteKeys.GeneralSettings));
        RemoteConfig remote = Start();

        Assert.Equal(2, remote.InitialHints);
        Assert.Equal("", Saved().GeneralSettings);
        Assert.Equal(7, remote.DefaultTile);
    }

    /// <summary>
    /// The first Start leaves background 0 in the snapshot, and Init(true) then finds 6. The spy
    /// loads the snapshot at the moment of the background event, so "saved 0" proves that the
    /// dispatch comes before the save. The tile event is sent too, although its theme is still 7.
    /// </summary>
    [Fact]
    public void The_retry_after_the_tutorial_dispatches_the_default_background_then_tile_theme_before_saving()
    {
        RemoteConfig remote = Start();
        var seen = new List<string>();
        var spy = new ThemeSpy(a => seen.Add(a switch
        {
            ChangeBackgroundTheme b => $"bg {b.BgID} saved {Saved().DefaultBG}",
            ChangeTileTheme t => $"tiles {t.ThemeID}",
            _ => "",
        }));
        _World.Run(() => Dispatcher.RegisterStore(spy));
        _World.Publish(new Dictionary<string, string> { [RemoteKeys.GeneralSettings] = "{\"settings\": [{\"type\": \"defaultBG\", \"value\": 6}]}" });

        _World.Run(() => remote.Init(true));

        Assert.Equal(new[] { "bg 6 saved 0", "tiles 7" }, seen.Where(s => s.Length > 0));
        Assert.Equal(6, Saved().DefaultBG);
        Assert.Equal(1, _World.LinesWith("Updated values from remote config 1000"));
    }

    /// <summary>
    /// The second world reuses the first one's data folder, which makes it a restart, and its
    /// source is unreachable. A 77 could therefore come only from the snapshot, and null shows that
    /// the snapshot does not bring it back.
    /// </summary>
    [Fact]
    public void The_competitive_settings_are_not_kept_across_a_restart()
    {
        Start(new Dictionary<string, string> { [RemoteKeys.CompetitiveMode] = "{\"coins_to_earn\": 77}" });
        Assert.Equal(77, _World.Run(() => RemoteConfig.CompetitiveMode)!.coins_to_earn);
        string data = _World.Host.DataPath;

        using var restarted = new ShellWorld(dataPath: data);
        restarted.Remote.AnswerAtOnce(RemoteSourceResult.Unreachable("offline"));
        restarted.Run(() => EngineObject.Instantiate(ShellTemplates.RemoteConfig).GetComponent<RemoteConfig>()!.Init());
        Assert.Null(restarted.Run(() => RemoteConfig.CompetitiveMode));
    }

    /// <summary>
    /// The refresh takes the cascade as plain text, and the parse error shows up when GetAdCascade
    /// is called. A bad text therefore stays in AdsCascade as it came, unlike the keys in
    /// BadValues, which fall back to the earlier value.
    /// </summary>
    [Fact]
    public void The_ad_cascade_that_does_not_parse_gives_none_with_the_error_line()
    {
        RemoteConfig remote = Start(new Dictionary<string, string> { [RemoteKeys.AdsCascade] = "{not json" });

        Assert.Null(_World.Run(() => RemoteConfig.GetAdCascade()));
        Assert.Equal(1, _World.LinesWith("[RemoteConfig] Error parsing ads cascade: {not json"));
        Assert.Equal("{not json", remote.AdsCascade);
    }

    [Fact]
    public void The_setters_that_save_do_and_the_review_list_comes_back_unsaved()
    {
        // An empty text turns the list into null, which gives SetInAppReview something to restore.
        RemoteConfig remote = Start(new Dictionary<string, string> { [RemoteKeys.InAppReview] = "" });
        Assert.Null(remote.InAppReview);

        _World.Run(() =>
        {
            // Called first so that the saves made by the setters after it can carry the restored
            // list into the snapshot read at the end.
            remote.SetInAppReview();
            remote.SetAdjustCampaign("summer");
            remote.SetMatchesToShowEncouragement();
        });

        Assert.Equal(new[] { 50, 100, 200 }, remote.InAppReview);
        RemoteConfigData saved = Saved();
        Assert.Equal(("summer", 4), (saved.AdjustCampaign, saved.MatchesToShowEncouragement));
        Assert.Equal(new[] { 50, 100, 200 }, saved.InAppReview);
    }

    /// <summary>A service that does not define some keys.</summary>
    private sealed class StrippedService(IRemoteConfigService inner, params string[] undefined) : IRemoteConfigService
    {
        public RemoteConfigInfo Info => inner.Info;

        /// <summary>
        /// Takes the undefined keys out on the way in. GetValue passes straight through, so for
        /// those keys it gives the inner service's answer for a key without a default.
        /// </summary>
        public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults) =>
            inner.SetDefaultsAsync(defaults.Where(p => !undefined.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value));

        public Task SetConfigSettingsAsync(RemoteConfigSettings settings) => inner.SetConfigSettingsAsync(settings);

        public Task FetchAsync(TimeSpan cacheExpiration) => inner.FetchAsync(cacheExpiration);

        public Task<bool> ActivateAsync() => inner.ActivateAsync();

        public RemoteConfigValue GetValue(string key) => inner.GetValue(key);
    }

    /// <summary>
    /// Hands each event to the test's callback during the dispatch itself, so the callback can look
    /// at the state of that moment. It has no changes to report, hence the empty observer methods.
    /// </summary>
    private sealed class ThemeSpy(Action<IFluxEvent?> seen) : IStore
    {
        public int StoreID => 40;

        public void OnDispatch(IFluxEvent? action) => seen(action);

        public void RegisterObserver(IObserver? observer)
        {
        }

        public void UnregisterObserver(IObserver? observer)
        {
        }
    }
}
