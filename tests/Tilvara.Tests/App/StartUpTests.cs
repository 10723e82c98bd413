/*
 * Boots the whole game in a headless world and checks the order in which the managers appear, how
 * long the waits between them last, and what state start-up leaves behind. A test arranges the
 * conditions first (published values, device memory, bundles, saved files), registers its watches
 * or frame callbacks, and then boots. Milestones notes when each watched condition is met, so
 * timing checks subtract one milestone from another. BootToGameScene runs the start-up through,
 * while Boot leaves the stepping to the test, for cases that stop midway or cannot finish.
 */
using Engine;
using Palvex.Ads;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Time checks allow a few of these frames as slack, because a milestone can fall only on a
    /// frame and not between two.
    /// </summary>
    private const float Frame = HeadlessHost.DefaultDelta;

    private readonly ShellWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// The conditions are polled from before the managers exist, so each one has to cope with a
    /// missing object and answer false. Some wait for more than existence: quality needs a level
    /// other than None, and ads, attribution and reminder need their initialisation to have begun
    /// or ended. The names are the keys the tests use with the indexer and Order.
    /// </summary>
    private Milestones WatchManagers() => new Milestones(_World.World)
        .Watch("checker", () => GameObject.Find(InternetChecker.ObjectName) is not null)
        .Watch("quality", () => QualityManager.HasInstance && QualityManager.Instance.QualityLevel != QualityLevel.None)
        .Watch("bundles", () => AssetBundleManager.HasInstance)
        .Watch("store", () => GameStore.InstanceExists)
        .Watch("push", () => EngineObject.FindObjectOfType<FirebaseHandler>() is not null)
        .Watch("remote", () => RemoteConfig.HasInstance && GameObject.Find("[ RemoteConfig ] (Clone)") is not null)
        .Watch("ads", () => AdsManager.Instance?.InitializeCalled == true)
        .Watch("statistics", () => StatisticsTracker.HasInstance)
        .Watch("screens", () => EngineObject.FindObjectOfType<UIManager>()?.RootCanvas is not null)
        .Watch("attribution", () => EngineObject.FindObjectOfType<Quenloft.AdjustManager>()?.IsInitialized == true)
        .Watch("reminder", () => EngineObject.FindObjectOfType<LocalPushManager>()?.IsInitialized == true)
        .Watch("started", () => GameStore.InstanceExists && GameStore.Instance!.GameStoreStarted);

    [Fact]
    public void Start_up_brings_the_managers_up_in_order_and_opens_on_the_home_screen()
    {
        Milestones at = WatchManagers();
        _World.BootToGameScene();

        Assert.Equal(new[] { "checker", "quality", "bundles", "store", "push", "remote", "ads", "statistics", "screens", "attribution", "reminder", "started" }, at.Order);
        // The remote configuration follows the push handler after a fixed half second, with up to
        // three frames of slack.
        Assert.InRange(at["remote"] - at["push"], 0.5f, 0.5f + 3 * Frame);
        _World.Run(() =>
        {
            Assert.Equal(ScreenIDs.HomeScreen, UIManager.Instance.GetTopScreenId());
            Assert.NotNull(GameStore.Instance!.GameBoard);
            Assert.Equal("Initialized", FirebaseHandler.Instance!.State.ToString());
            Assert.Equal(GameStore.BackendAppId, Palvex.GameServices.GameServicesTracker.Started!.AppID);
        });
        Assert.Equal(1, _World.LinesWith("[Bootstrap] Completed successfully!"));
        Assert.Equal(1, _World.LinesWith("[Bootstrap] Scene loaded: GameScene"));
        Assert.Equal(1, _World.LinesWith("[Bootstrap] Firebase result: Initialized"));
    }

    /// <summary>
    /// Notes for each finished frame its time and whether it ran back to back, that is, without
    /// being held to the frame rate. Steps that do work should run back to back, while waits
    /// measured in time should not. The extra Step after the boot adds a frame on the home screen,
    /// which the last assertion reads as frames[^1].
    /// </summary>
    [Fact]
    public void The_steps_run_their_frames_back_to_back_while_the_waits_on_time_keep_the_frame_rate_and_home_is_paced()
    {
        var frames = new List<(float At, bool BackToBack)>();
        _World.World.Loop.Add(FramePhase.EndOfFrame, world => frames.Add((world.Time.RealtimeSinceStartup, world.Time.BackToBack)));
        Milestones at = WatchManagers();
        _World.BootToGameScene();
        _World.Host.Step();

        Assert.All(frames.Where(f => f.At < at["store"]), f => Assert.True(f.BackToBack));
        // Leaves out the frames at both edges of the wait, where the pacing switches over.
        var wait = frames.Where(f => f.At > at["push"] && f.At < at["remote"] - Frame).ToList();
        // Assert.All passes on an empty list, so the number of frames has to be checked first for
        // the next line to mean anything.
        Assert.True(wait.Count >= 0.5f / Frame - 3, $"{wait.Count} frames in the half-second wait");
        Assert.All(wait, f => Assert.False(f.BackToBack));
        Assert.Contains(frames, f => f.At > at["remote"] && f.At < at["started"] && f.BackToBack);
        Assert.False(frames[^1].BackToBack);
    }

    /// <summary>
    /// The source answers only when told to, 0.1 seconds after the remote configuration appears.
    /// DataFetched is true from then on, yet the ads still come 2 seconds after it, so data that
    /// arrives during the wait does not cut it short. The next test is the counterpart, where the
    /// data is there in time and the gap is at most 10 frames.
    /// </summary>
    [Fact]
    public void Remote_data_that_arrives_after_the_remote_configuration_was_made_still_leaves_the_whole_fixed_wait()
    {
        var pending = new ManualRemoteConfigSource();
        _World.Run(() => SdkServices.Current.RemoteConfig = new LocalRemoteConfigService(pending));
        Milestones at = WatchManagers();
        _World.Boot();
        Assert.True(_World.Host.StepUntil(() => at.Reached("remote")));

        _World.Host.StepSeconds(0.1f);
        pending.Succeed();
        _World.Host.Step();
        Assert.True(_World.Run(() => RemoteConfig.Instance.DataFetched));
        Assert.True(_World.Host.StepUntil(() => at.Reached("ads")));

        Assert.InRange(at["ads"] - at["remote"], 2f, 2f + 8 * Frame);
    }

    [Fact]
    public void Remote_data_already_there_one_frame_later_costs_no_wait()
    {
        Milestones at = WatchManagers();
        _World.BootToGameScene();
        Assert.InRange(at["ads"] - at["remote"], 0f, 10 * Frame);
    }

    /// <summary>
    /// The remote milestone is compared with FirebaseTimeout directly, not as a gap after push,
    /// because the limit counts from launch. Start-up then goes on with the handler still in its
    /// Loading state.
    /// </summary>
    [Fact]
    public void A_push_platform_that_never_comes_up_holds_start_up_until_four_seconds_after_launch()
    {
        _World.Push.HoldDependencyCheck = true;
        Milestones at = WatchManagers();
        _World.BootToGameScene();

        Assert.InRange(at["remote"], Bootstrapper.FirebaseTimeout, Bootstrapper.FirebaseTimeout + 2 * Frame);
        Assert.Equal(1, _World.LinesWith("[Bootstrap] Firebase result: Loading"));
    }

    /// <summary>
    /// Memory in megabytes, expected level, frame rate, and whether the boot effects still play.
    /// The pairs 4501 and 4500, and 3001 and 3000, pin the limits: the round number itself belongs
    /// to the lower level. The frame rate does not rise with the level, since Medium gets 60 and
    /// Very_High 40.
    /// </summary>
    public static TheoryData<int, QualityLevel, int, bool> Machines => new()
    {
        { 8000, QualityLevel.Very_High, 40, true },
        { 4501, QualityLevel.Very_High, 40, true },
        { 4500, QualityLevel.Medium, 60, true },
        { 3001, QualityLevel.Medium, 60, true },
        { 3000, QualityLevel.Low, 40, false },
        { 1900, QualityLevel.Very_Low, 40, false },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_quality_level_sets_the_frame_rate_and_stops_the_boot_effects_at_low_before_the_bundles_come(int megabytes, QualityLevel level, int fps, bool sparks)
    {
        // The amount of memory is set when a world is built, so each row needs a world of its own.
        using var world = new ShellWorld(device: Devices.WithMemory(megabytes));
        BootParticles? particles = null;
        bool? playingWhenBundlesCame = null;
        // The watch doubles as a probe: on the poll that first sees the bundle manager it notes
        // whether the boot effects are playing, and later polls leave that note alone. Reading it
        // after the boot would not show the order. If no effects object is found the note stays
        // null, which matches neither expected value.
        var at = new Milestones(world.World).Watch("bundles", () =>
        {
            bool there = AssetBundleManager.HasInstance;
            if (there && playingWhenBundlesCame is null)
                playingWhenBundlesCame = (particles ??= EngineObject.FindObjectOfType<BootParticles>())?.IsPlaying;
            return there;
        });
        world.BootToGameScene();

        Assert.Equal(level, world.Run(() => QualityManager.Instance.QualityLevel));
        Assert.Equal(fps, world.Run(() => Time.TargetFrameRate));
        Assert.Equal(sparks, playingWhenBundlesCame);
    }

    [Fact]
    public void The_loading_bar_follows_the_load_to_full()
    {
        var fills = new List<float>();
        _World.World.Loop.Add(FramePhase.EndOfFrame, _ =>
        {
            // Notes a fill level only when it is above zero and differs from the last one, so many
            // frames at the same level count once and the list shows the steps: one third, two
            // thirds, full.
            if (EngineObject.FindObjectOfType<LoadingBar>() is { } bar && bar.FillAmount > 0f && (fills.Count == 0 || fills[^1] != bar.FillAmount))
                fills.Add(bar.FillAmount);
        });
        _World.BootToGameScene();

        Assert.Equal(new[] { 1f / 3f, 2f / 3f, 1f }, Enumerable.ToArray(fills), new ApproximateComparer());
    }

    [Fact]
    public void The_boot_screen_shows_the_game_s_emblem_and_its_name()
    {
        // The title is counted only when drawn in a font that is not built in, so the bundle
        // holding that font has to be available before the boot.
        _World.Bundles.UseBuilt(SplashTitle.FontBundle);
        var titles = 0;
        var tiles = 0;
        _World.World.Loop.Add(FramePhase.EndOfFrame, _ =>
        {
            if (EngineObject.FindObjectOfType<SplashTitle>() is null)
                return;
            var drawn = _World.World.State<Graphics>().DrawList.InDrawOrder.ToList();
            // Keeps the largest count found in a single frame. Adding up over frames would make
            // the result depend on how long the boot screen stays.
            titles = Math.Max(titles, drawn.Count(c => c.Kind == DrawCommandKind.Text && c.Text == "Tilvara" && c.Font is { IsBuiltIn: false }));
            tiles = Math.Max(tiles, drawn.Count(c => c.Kind == DrawCommandKind.FillRect && c.Color == Color.FromHex("#FFF8E8")));
        });
        _World.BootToGameScene();

        Assert.Equal((1, 3), (titles, tiles));
    }

    /// <summary>
    /// The queue is read right after the boot, before more frames work it off: first a return to
    /// the game screen, then the tutorial pushed on top. PlayTutorial is heard only after further
    /// time has passed, so an observer registered after the boot still catches it.
    /// </summary>
    [Fact]
    public void The_remote_configuration_can_open_the_game_on_the_tutorial_once_it_has_arrived()
    {
        _World.Publish(new Dictionary<string, string> { [RemoteKeys.GeneralSettings] = "{\"settings\": [{\"type\": \"OpenTutorialOnStart\", \"value\": 1}]}" });
        var heard = new StoreWorld.Recorder();
        _World.BootToGameScene();
        _World.Run(() => GameStore.Instance!.RegisterObserver(heard));

        _World.Run(() =>
        {
            var requests = UIManager.Instance.Requests;
            Assert.Equal(ScreenIDs.GameScreen, Assert.IsType<UIManager.QueuedScreenPopTo>(requests[0]).ID);
            Assert.Equal(("Tutorial", "Tutorial"), (requests[1].ID!.Name, ((UIManager.QueuedScreenPush)requests[1]).TemplateName));
        });
        _World.Host.StepSeconds(1.05f);
        Assert.True(heard.Heard.OfType<PlayTutorial>().Single().IsFromOpenOnStart);
    }

    [Fact]
    public void A_player_who_has_played_the_tutorial_starts_on_the_home_screen_even_when_the_remote_asks_for_it()
    {
        // Saved before the boot so that start-up finds the tutorial already played; the published
        // setting is the same as in the test above.
        _World.Run(() =>
        {
            UserData user = UserData.Load(UserData.FileName);
            user._Tutorial = true;
            user.Save();
        });
        _World.Publish(new Dictionary<string, string> { [RemoteKeys.GeneralSettings] = "{\"settings\": [{\"type\": \"OpenTutorialOnStart\", \"value\": 1}]}" });
        _World.BootToGameScene();

        Assert.Equal(ScreenIDs.HomeScreen, _World.Run(() => UIManager.Instance.GetTopScreenId()));
    }

    /// <summary>
    /// A failed fetch costs the same 2 seconds as a late one, and start-up then carries on. The
    /// cascades are compared by hash, so the check is on their content and not on their being the
    /// same object.
    /// </summary>
    [Fact]
    public void An_unreachable_remote_source_costs_the_fixed_wait_and_start_up_goes_on_with_the_built_in_values()
    {
        _World.Remote.AnswerAtOnce(RemoteSourceResult.Unreachable("no route"));
        Milestones at = WatchManagers();
        _World.BootToGameScene();

        Assert.InRange(at["ads"] - at["remote"], 2f, 2f + 8 * Frame);
        _World.Run(() =>
        {
            Assert.False(RemoteConfig.Instance.DataFetched);
            Assert.Equal(50, RemoteConfig.Instance.InitialCoins);
            Assert.Equal(RemoteDefaults.AdCascade().Hash(), AdsManager.Instance!.Cascade.Hash());
        });
        Assert.Equal(1, _World.LinesWith("[GameConfig] Fetch encountered an error or canceled."));
        Assert.Equal(1, _World.LinesWith("[GameConfig] Fetch failed for unknown reason"));
    }

    [Theory]
    [InlineData("categories", "damaged")]
    [InlineData("ui", "missing")]
    public void Without_a_bundle_it_cannot_start_without_the_game_says_so_in_the_window_and_the_log_and_goes_no_further(string bundle, string how)
    {
        string path = Path.Combine(_World.Bundles.Folder, bundle);
        if (how == "missing")
            File.Delete(path);
        else
            File.WriteAllBytes(path, [0x50, 0x4B, 0x03, 0x04, 1, 2, 3]);
        // Boot and a fixed five seconds are used because the game scene is not reached here. The
        // absence of GameStore shows that start-up stopped, and no logged error may carry an
        // exception, so the failure has to be reported as a handled one.
        _World.Boot();
        _World.Host.StepSeconds(5f);

        Assert.Equal(1, _World.LinesWith($"[Bootstrap] Tilvara cannot start: its bundle \"{bundle}\" is missing or damaged."));
        StartFailureNotice notice = _World.Run(() => EngineObject.FindObjectOfType<StartFailureNotice>())!;
        Assert.Contains(notice.Lines, line => line.Contains(bundle));
        Assert.False(_World.Run(() => GameStore.InstanceExists));
        Assert.Empty(_World.Log.OfLevel(LogLevel.Error).Where(e => e.Exception is not null));
    }

    /// <summary>
    /// The bad file has to be in place before the boot. Its text must survive unchanged under the
    /// added suffix, while the original name holds a fresh snapshot that loads with the built-in
    /// 50, 13 and 7.
    /// </summary>
    [Fact]
    public void A_damaged_snapshot_is_kept_aside_and_the_built_in_values_are_written_afresh()
    {
        string snapshot = Path.Combine(_World.Host.DataPath, "RemoteConfigData.dat");
        File.WriteAllText(snapshot, "this is not a save file");
        _World.Remote.AnswerAtOnce(RemoteSourceResult.Unreachable("offline"));
        _World.BootToGameScene();

        Assert.Equal("this is not a save file", File.ReadAllText(snapshot + PersistentDataHelper<RemoteConfigData>.DamagedSuffix));
        RemoteConfigData reloaded = _World.Run(() => RemoteConfigData.Load("RemoteConfigData"));
        Assert.True(reloaded._Initialized);
        Assert.Equal((50, 13, 7), (reloaded.InitialCoins, reloaded.AppRateWinsNeeded, reloaded.DefaultTile));
    }

    [Fact]
    public void The_header_bidding_and_ad_quality_wrappers_come_only_when_the_remote_settings_switch_them_on()
    {
        // A separate world covers the case where nothing is switched on and is disposed before the
        // second one boots.
        using (var off = new ShellWorld())
        {
            off.BootToGameScene();
            // The formats' requests reach wrappers made on demand, which are never started.
            Assert.False(off.Run(() => (AmazonManager.HasInstance && AmazonManager.Instance.IsReady())
                || (PubMaticManager.HasInstance && PubMaticManager.Instance.IsReady()) || AppHarbrManager.HasInstance));
            Assert.Equal(0, off.Run(() => ((LocalHeaderBidding)SdkServices.Current.HeaderBidding).FirstStarts));
        }

        _World.Publish(new Dictionary<string, string>
        {
            [RemoteKeys.Ads] = "{\"enable_amazon_sdk\": true, \"enable_pubmatic_sdk\": false}",
            [RemoteKeys.AppHarbr] = "{\"is_active\": true, \"interstitial_time_limit\": 9, \"mute_sounds\": false, \"report_blocks\": true}",
        });
        _World.BootToGameScene();
        _World.Run(() =>
        {
            Assert.True(AmazonManager.Instance.IsInitialized);
            Assert.False(PubMaticManager.HasInstance);
            AppHarbrManager harbr = AppHarbrManager.Instance;
            // The first three values come from the published text: sounds not muted, a limit of 9,
            // blocks reported. That text does not mention incidents, banners or interstitials, for
            // which false, true and true are expected.
            Assert.Equal((false, 9, true, false, true, true),
                (harbr._MuteAdSounds, harbr._InterstitialAdTimeLimit, harbr._ReportAdBlocks, harbr._ReportAdIncidents, harbr._HandleBanners, harbr._HandleInterstitials));
        });
    }

    [Fact]
    public void The_ads_start_with_interstitial_updates_off_and_the_cold_start_rule_for_app_open_ads()
    {
        _World.BootToGameScene();
        _World.Run(() =>
        {
            AdsManager ads = AdsManager.Instance!;
            // The order is banner, interstitial, rewarded, app open. Interstitial loading begins
            // switched off; the interstitial rule raises that flag later, once enough wins are in.
            Assert.Equal((true, false, true, false), (ads._CanUpdateBanner, ads._CanUpdateInterstitial, ads._CanUpdateRewarded, ads._CanUpdateOpenAppAd));
            Assert.Equal((300, 10080, false), (ads.BannerPremiumTimeoutSecs, ads.ConsentCheckInterval, ads.AdsDisabled));
            Assert.True(ads.ConsentEnabled);
            Assert.True(BannersManager.Instance.IsInitialized && InterstitialManager.IsInitialized && RewardedManager.IsInitialized);
        });
    }

    private sealed class ApproximateComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        /// <summary>
        /// Floats that count as equal within the tolerance must not differ in hash, and no hash of
        /// the value itself could promise that, so a constant leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
