/*
 * Tests the attribution manager against the desktop attribution service, which keeps the starts,
 * events and revenues it receives for comparison. The constructor first initializes an analytics
 * manager with a recording back end, because attribution changes are also reported as analytics
 * events, and then takes the shared `AdjustManager`. Tests either call that manager directly,
 * invoke its attribution callback, or go through the game's win and rewarded-ad counters. Storing
 * a campaign runs in a routine that waits for the `RemoteConfig` component, so tests that never
 * create one end the routine themselves.
 */
using Engine;
using Palvex.Analytics;
using Sdk;
using EventId = Quenloft.AdjustEventDef.EVENT_ID;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>The attribution manager: milestone events by their tokens, ad revenue, and the install's attribution.</summary>
public sealed class AttributionTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly RecordingLogger _Analytics = new();
    private readonly AdjustManager _Manager;

    public AttributionTests()
    {
        // No names are put into the two tables, so the "adjust_campaign" and "adjust_network"
        // names expected below do not depend on the shipped asset.
        new AnalyticsManager(new AnalyticsEventDictionary(), new AnalyticsParamDictionary(), [_Analytics]).Initialize();
        _Manager = AdjustManager.Instance;
    }

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so it follows whatever
    /// `SdkServices.Current` holds at that moment. The cast throws if another attribution service
    /// is installed.
    /// </summary>
    private LocalAttributionService Service => (LocalAttributionService)SdkServices.Current.Attribution;

    /// <summary>
    /// Takes the first definition with the id, the same rule the manager follows when an id is
    /// listed twice. `First` throws when the id has no definition, so a missing token fails the
    /// test that asks for it.
    /// </summary>
    private string TokenOf(EventId id) => _Manager.EventsDefinition.First(d => d.EventID == id).EventToken;

    [Fact]
    public void Start_up_starts_the_service_in_production_silently_with_cost_data()
    {
        _Manager.Initialize();

        AttributionConfig config = Assert.Single(Service.Starts);
        Assert.Equal(_Manager.AppToken, config.AppToken);
        // Needed beside the comparison above, which two empty tokens would also pass.
        Assert.False(string.IsNullOrEmpty(config.AppToken));
        Assert.Equal(AttributionEnvironment.Production, config.Environment);
        Assert.True(config.AllowSuppressLogLevel);
        Assert.Equal(AttributionLogLevel.Suppress, config.LogLevel);
        Assert.True(config.NeedsCost);
        Assert.True(_Manager.IsInitialized);
    }

    /// <summary>
    /// Builds the enum names from the numbers: 5 gives "COMPLETE_5_GAMES" in the first group and
    /// "COMPLETE_5_GAMES_IN_ONE_DAY" in the second. The test parses each name back, so a milestone
    /// listed here without a matching `EVENT_ID` member makes `Enum.Parse` throw.
    /// </summary>
    public static IEnumerable<object[]> Milestones =>
        new[] { 5, 7, 10, 12, 15, 17, 20, 25, 30, 35, 40, 45, 50, 60, 70, 80, 90, 100, 150, 200, 250, 300, 350, 400, 450, 500, 600, 700, 800, 900, 1000, 1200, 1400, 1600, 1800, 2000 }
            .Select(wins => $"COMPLETE_{wins}_GAMES")
            .Concat(new[] { 5, 10, 15, 20, 30 }.Select(wins => $"COMPLETE_{wins}_GAMES_IN_ONE_DAY"))
            .Concat(["WATCH_10_REWARDS", "WATCH_15_REWARDS", "WATCH_20_REWARDS", "TWO_REWARDS_IN_ONE_DAY", "FIVE_REWARDS_IN_ONE_DAY"])
            .Select(name => new object[] { name });

    [Theory]
    [MemberData(nameof(Milestones))]
    public void Each_win_and_rewarded_milestone_sends_its_own_token(string milestone)
    {
        EventId id = Enum.Parse<EventId>(milestone);

        AdjustManager.LogEvent(id);

        AttributionEvent sent = Assert.Single(Service.Events);
        Assert.Equal(TokenOf(id), sent.EventToken);
        // A plain milestone carries no revenue; only `LogRevenueEvent` fills it in.
        Assert.Null(sent.Revenue);
        // Searching by token instead of id shows that no other definition shares it. Two
        // milestones with one token would be counted as the same event.
        Assert.Single(_Manager.EventsDefinition, d => d.EventToken == sent.EventToken);
        Assert.Contains(_Host.LogCapture.Entries, e => e.Message == "Sending event " + sent.EventToken);
    }

    [Fact]
    public void The_first_definition_of_an_id_is_the_one_used_and_an_id_without_one_sends_nothing()
    {
        // Replaces the shipped definitions with two for the same id and none for
        // `COMPLETE_50_GAMES`. Three calls follow, but only two events may arrive, both with the
        // token "first".
        _Manager.EventsDefinition =
        [
            new AdjustEventDef { EventID = EventId.COMPLETE_10_GAMES, EventToken = "first" },
            new AdjustEventDef { EventID = EventId.COMPLETE_10_GAMES, EventToken = "second" },
        ];

        AdjustManager.LogEvent(EventId.COMPLETE_10_GAMES);
        AdjustManager.LogEvent(EventId.COMPLETE_50_GAMES);
        AdjustManager.LogRevenueEvent(EventId.COMPLETE_10_GAMES, 0.5, "EUR");

        Assert.Equal(
            [new AttributionEvent("first"), new AttributionEvent("first") { Revenue = 0.5, Currency = "EUR" }],
            Service.Events);
    }

    [Fact]
    public void Ad_revenue_goes_out_in_currency_units_computed_in_single_precision()
    {
        // The amount is passed in millionths of the currency unit, so 1,234,567 stands for about
        // 1.234567 USD.
        AdjustManager.LogRevenue(1_234_567, "USD", "admob_sdk");

        AdRevenue revenue = Assert.Single(Service.Revenues);
        // The expected value repeats the division by a float and only then widens to double.
        // Dividing in double precision would give a slightly different number and fail this exact
        // comparison; the next check allows for that by comparing six decimals.
        Assert.Equal(new AdRevenue("admob_sdk", (double)(1_234_567 / 1_000_000f), "USD"), revenue);
        Assert.Equal(1.234567, revenue.Amount, 6);
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message == "Reporting ajudst revenue 1234567");
    }

    [Fact]
    public void The_network_and_the_campaign_each_go_to_the_event_of_their_own_name()
    {
        // Each callback sends both events, campaign first, and an empty value is reported as
        // "none". Leaving one field empty in each call shows that the two values are not swapped.
        _Manager.AttributionChangedCallback(new AttributionInfo { Network = "Video Net", Campaign = "" });
        _Manager.AttributionChangedCallback(new AttributionInfo { Network = "", Campaign = "spring" });
        // No `RemoteConfig` component exists in this test, so the routine started by the callback
        // would go on waiting for it.
        Routines.Kill(AdjustManager.CampaignRoutine);

        Assert.Equal(
            ["adjust_campaign value:none", "adjust_network value:Video Net", "adjust_campaign value:spring", "adjust_network value:none"],
            _Analytics.Events);
    }

    [Fact]
    public void A_campaign_is_stored_once_the_remote_configuration_exists_and_an_incentive_campaign_sends_its_event()
    {
        // The list holds the campaign once in another case and twice exactly. The exact entries
        // trigger the incentive event, and the duplicate must not send it a second time.
        RemoteConfig.Data._AdjustCampaigns = new RC_AdjustCampaigns
        {
            campaign = [new Campaign { name = "Spring" }, new Campaign { name = "spring" }, new Campaign { name = "spring" }],
        };

        _Manager.AttributionChangedCallback(new AttributionInfo { Network = "Video Net", Campaign = "spring" });
        // Without the component the routine is still waiting after three frames, and nothing has
        // been sent.
        _Host.Step(3);
        Assert.True(Routines.IsRunning(AdjustManager.CampaignRoutine));
        Assert.Empty(Service.Events);

        // Creating the component is what the routine waits for; one more frame is enough to store
        // the campaign, send the event and end the routine.
        new GameObject("RemoteConfig").AddComponent<RemoteConfig>();
        _Host.Step();

        Assert.Equal("spring", RemoteConfig.Instance.AdjustCampaign);
        Assert.Equal([new AttributionEvent(TokenOf(EventId.FROM_INCENTIVE))], Service.Events);
        Assert.False(Routines.IsRunning(AdjustManager.CampaignRoutine));
    }

    [Fact]
    public void A_campaign_the_remote_list_does_not_name_exactly_is_stored_without_an_event()
    {
        new GameObject("RemoteConfig").AddComponent<RemoteConfig>();
        // A trailing space and a different capital are both enough to prevent a match, so names
        // are compared without trimming or ignoring case.
        RemoteConfig.Data._AdjustCampaigns = new RC_AdjustCampaigns { campaign = [new Campaign { name = "spring " }, new Campaign { name = "Spring" }] };

        _Manager.AttributionChangedCallback(new AttributionInfo { Campaign = "spring" });

        // Checked without stepping a frame: when the component already exists, the campaign is
        // stored during the callback.
        Assert.Equal("spring", RemoteConfig.Instance.AdjustCampaign);
        Assert.Empty(Service.Events);
    }

    [Fact]
    public void The_desktop_service_delivers_the_attribution_of_its_setting_file_after_the_start()
    {
        Directory.CreateDirectory(Path.Combine(_Host.DataPath, "attribution"));
        // The file must be in place before the manager starts the service, which takes the
        // attribution from it.
        File.WriteAllText(Service.SettingPath, """{ "network": "Video Net", "campaign": "spring" }""");

        _Manager.Initialize();
        // Nothing is delivered inside `Initialize` itself; the callback comes with the next frame.
        Assert.Empty(_Analytics.Events);
        _Host.Step();
        Routines.Kill(AdjustManager.CampaignRoutine);

        Assert.Equal(["adjust_campaign value:spring", "adjust_network value:Video Net"], _Analytics.Events);
        Assert.Contains(Service.Journal.ReadLines(), l => l.Contains("\"kind\":\"start\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_won_reach_the_service_as_milestones_of_the_total_and_of_the_day()
    {
        StatsData stats = StatisticsTracker.Instance.StatsData!;
        for (int win = 1; win <= 10; win++)
        {
            // The clock is not moved between wins, so all ten count for the same day. The
            // milestone check runs after each win, so no total is skipped over.
            stats.AddGameWon(new BoardState { BoardID = win, BoardType = BoardGameType.Normal, Time = 60 });
            Utilities.CheckAppRaterOrPermissions();
        }

        // Win 5 reaches the daily and the total milestone, win 7 only a total one, and win 10
        // again both. Where both fall on one win, the daily token goes first.
        Assert.Equal(
            [TokenOf(EventId.COMPLETE_5_GAMES_IN_ONE_DAY), TokenOf(EventId.COMPLETE_5_GAMES), TokenOf(EventId.COMPLETE_7_GAMES),
             TokenOf(EventId.COMPLETE_10_GAMES_IN_ONE_DAY), TokenOf(EventId.COMPLETE_10_GAMES)],
            Service.Events.Select(e => e.EventToken));
    }

    [Fact]
    public void The_rewarded_ads_counted_reach_the_service_as_milestones_of_the_run_and_of_the_total()
    {
        RewardedManager counters = RewardedManager.Instance;
        counters.Initialize();
        for (int ad = 1; ad <= 10; ad++)
        {
            // The counter has to rise before the milestones are checked, since the check works on
            // the numbers it is given. Ten ads pass the marks at two, five and ten, which gives
            // the three tokens below.
            counters.IncreaseCounter();
            Utilities.LogRewardedMilestones(counters.Count, counters.SessionCount);
        }

        Assert.Equal(
            [TokenOf(EventId.TWO_REWARDS_IN_ONE_DAY), TokenOf(EventId.FIVE_REWARDS_IN_ONE_DAY), TokenOf(EventId.WATCH_10_REWARDS)],
            Service.Events.Select(e => e.EventToken));
    }
}
