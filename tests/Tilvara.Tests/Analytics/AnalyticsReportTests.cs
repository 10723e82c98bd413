/*
 * Checks which analytics events, with which parameters and in which order, each report method
 * sends. The constructor reads the shipped asset's name tables, copies them into a second manager
 * whose only back end is a `RecordingLogger`, and initializes that manager. Each theory case then
 * looks up a delegate by name in the static `Reports` table, runs it against the manager and
 * compares the recorded text. Many reports are static methods that take no manager, so their
 * events reach the recorder only because `Initialize` ran first. A separate test checks the
 * shipped asset itself, its enum values, its names and its single back end.
 */
using Engine;
using Palvex.Analytics;
using Palvex.Essentials;
using static Palvex.Analytics.AnalyticsManager;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>What each report of the game sends, named by the shipped asset's tables.</summary>
public sealed class AnalyticsReportTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the headless host already exists when
    /// the constructor loads the shipped asset.
    /// </summary>
    private readonly HeadlessHost _Host = new();
    private readonly RecordingLogger _Logger = new();
    private readonly AnalyticsManager _Manager;

    public AnalyticsReportTests()
    {
        // The shipped manager serves only as the source of names here. Its own back end is left
        // out, so the reports under test end up in `_Logger` and can be compared as text.
        AnalyticsManager shipped = Load();
        _Manager = new AnalyticsManager(Copy(shipped.Events, new AnalyticsEventDictionary()), Copy(shipped.Params, new AnalyticsParamDictionary()), [_Logger]);
        _Manager.Initialize();
    }

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// Fills `to` in place and returns it, so the constructor can create, fill and pass a
    /// dictionary in one expression with its concrete type kept. Writing through the indexer means
    /// a key already present would be overwritten instead of throwing. The source is only read.
    /// </summary>
    private static TDictionary Copy<TKey, TDictionary>(IReadOnlyDictionary<TKey, string> from, TDictionary to)
        where TDictionary : UDictionary<TKey, string> where TKey : notnull
    {
        foreach (var (key, value) in from)
            to[key] = value;
        return to;
    }

    [Fact]
    public void Every_configurable_event_and_parameter_carries_the_checksum_of_its_name_and_the_shipped_asset_names_each()
    {
        AnalyticsManager shipped = Load();

        foreach (AnalyticsEvent member in Enum.GetValues<AnalyticsEvent>())
        {
            // The numeric value of each member must equal the CRC-32 of its own name. Renaming a
            // member without recomputing its number, or adding one with a plain sequential value,
            // fails here.
            Assert.Equal(Crc32.Compute(member.ToString()), (int)member);
            // `GetValueOrDefault` gives null for a missing key, so a member absent from the table
            // and a member with an empty name fail alike. The member's name is the failure
            // message, as the loop would otherwise not show which one it was.
            Assert.False(string.IsNullOrEmpty(shipped.Events.GetValueOrDefault(member)), member.ToString());
        }
        foreach (AnalyticsParam member in Enum.GetValues<AnalyticsParam>())
        {
            Assert.Equal(Crc32.Compute(member.ToString()), (int)member);
            Assert.False(string.IsNullOrEmpty(shipped.Params.GetValueOrDefault(member)), member.ToString());
        }
        // `Assert.Single` fails on no back end as well as on several, and `IsType` demands the
        // exact type, not a subclass.
        Assert.IsType<FirebaseLogger>(Assert.Single(shipped.Loggers));
    }

    /// <summary>
    /// Maps a case name to the report to run and the events it must record. The delegates take the
    /// manager as an argument because the table is static and built without a test instance; an
    /// entry that ignores it with `_` calls a static method. Expected text follows
    /// `RecordingLogger.Describe`: `LogAppRater(APPRATER.STARS, 4)` gives "APPRATER_RATE_GIVEN
    /// value:4(LONG)", the suffix marking a value that is not text. An empty array means nothing
    /// may be sent, and two strings mean two events in that order, as with the game starts.
    /// </summary>
    private static readonly Dictionary<string, (Action<AnalyticsManager> Report, string[] Expected)> Reports = new()
    {
        ["rating stars"] = (m => m.LogAppRater(APPRATER.STARS, 4), ["APPRATER_RATE_GIVEN value:4(LONG)"]),
        ["rating closed"] = (m => m.LogAppRater(APPRATER.CLOSED, 4), ["APPRATER_CLOSED"]),
        ["rating store"] = (m => m.LogAppRater(APPRATER.OPEN_STORE, 0), ["APPRATER_OPEN_STORE"]),
        ["rating unknown action"] = (m => m.LogAppRater((APPRATER)7, 1), []),
        ["push permission"] = (m => m.LogPushPermission(PUSH_PERMISSION.PERMISSION_DENIED, 3, 12),
            ["PUSH_PERMISSION status:PERMISSION_DENIED type:PERMISSION_DENIED_3 level_id:3_12"]),
        ["undo"] = (m => m.LogHelpUsed(HELP.UNDO, false), ["HELP_USED type:UNDO currency:help"]),
        ["shuffle for coins"] = (m => m.LogHelpUsed(HELP.SHUFFLE, true), ["HELP_USED type:SHUFFLE currency:coins"]),
        ["paid impression"] = (_ => LogLVTFirebase(1500, "USD", 2, "", ""),
            ["PAID_AD_IMPRESSION valuemicros:1500(LONG) currency:USD precision:2(LONG) adunitid:- network:-"]),
        ["paid impression, service's own name"] = (m => m.LogFirebaseLTV(7, "", 1, "unit", "net"),
            ["paid_ad_impression valuemicros:7(LONG) currency:- precision:1(LONG) adunitid:unit network:net"]),
        ["lifetime value"] = (_ => LogLVT("INTERSTITIAL", "EUR", "ESTIMATED", 2500),
            ["USER_LVT currency:EUR origin:INTERSTITIAL type:ESTIMATED value:2500(LONG)"]),
        ["ad quality start failed"] = (_ => LogAppHarbrInitialization(false, "timeout"), ["AD_QUALITY_INIT status:Error error:timeout"]),
        ["ad quality block"] = (_ => LogAppHarbrBlock("net", "unit", "c9", "INTERSTITIAL", "malware", "user", "blocked"),
            ["AD_QUALITY_BLOCK network:net ad_unit:unit creative_id:c9 format:INTERSTITIAL block_reason:malware report_reason:user result:blocked"]),
        ["currency earned"] = (_ => LogCurrencyEarned(20, "coins"), ["earn_virtual_currency virtual_currency_name:coins value:20(LONG)"]),
        ["connection"] = (_ => LogConnectionStatus(false), ["CONNECTION_STATUS value:OFFLINE"]),
        ["opened from a reminder"] = (_ => LogOpenFromPush("complete_level"), ["LOCAL_PUSH_OPEN id:complete_level"]),
        ["contact"] = (m => m.LogContactUs(CONTACT_US_ORIGIN.REPORT_ISSUE), ["CONTACT_US origin:REPORT_ISSUE"]),
        ["share"] = (m => m.LogShareApp(), ["SHARE_APP"]),
        ["button"] = (m => m.LogButtonClick(BUTTON.NEW_GAME), ["BUTTON_CLICK button:NEW_GAME"]),
        ["category"] = (m => m.LogChooseCategory("Animals", TestCategory.BigTiles),
            ["BUTTON_CLICK button:CHOOSE_CATEGORY category:Animals value:BigTiles"]),
        ["rewarded"] = (m => m.LogShowRewarded(REWARD_ORIGIN.NO_MOVES), ["ADS type:REWARDED origin:NO_MOVES"]),
        ["interstitial"] = (m => m.LogShowInterstitial(), ["ADS type:INTERSTITIAL"]),
        ["player type"] = (m => m.LogPlayerType(PLAYER_TYPE.RELAX), ["player_type type:RELAX"]),
        ["quality change"] = (_ => LogQualityChange(QualityLevel.Very_Low, QualityLevel.High),
            ["DEVICE_QUALITY_CHANGED from:Very_Low to:High"]),
        ["tutorial start"] = (m => m.LogTutorialStart(), ["tutorial_begin"]),
        ["tutorial step"] = (m => m.LogTutorialStep("3"), ["TUTORIAL_STEP id:3"]),
        ["daily level start"] = (m => m.LogFirebaseLevelStarted(true, 3), []),
        ["level completed"] = (m => m.LogFirebaseLevelCompleted(false, 3), ["level_completed level_number:3(LONG)"]),
        ["rewarded opt-in"] = (m => m.LogFirebaseRewardedOptIn("store", 4), ["rewarded_opt_in placement:store level_number:4"]),
        ["currency spent"] = (m => m.LogFirebaseCurrencySpent("hint", "coins", 30, 8),
            ["spend_virtual_currency item_name:hint virtual_currency_name:coins value_number:30(LONG) level_number:8(LONG)"]),
        ["monthly start"] = (_ => LogGameStarted(GAME_MODE.MONTHLY, "37", 5, false),
            ["MONTHLY_GAME_STARTED level_id:37", "level_start level_name:Monthly_5_37"]),
        ["daily goal start"] = (_ => LogGameStarted(GAME_MODE.DAILY_GOAL, "37", 5, true),
            ["DAILY_GOAL_GAME_STARTED level_id:37 time_attack:True", "level_start level_name:daily_goal_537"]),
        ["classic start ignores the day"] = (_ => LogGameStarted(GAME_MODE.CAMPAIGN, "37", 5, true),
            ["GAME_STARTED level_id:37", "level_start level_name:37"]),
        ["unknown mode starts as classic"] = (_ => LogGameStarted((GAME_MODE)9, "4", 0, false),
            ["GAME_STARTED level_id:4", "level_start level_name:4"]),
        ["big tiles start"] = (_ => LogGameStarted(GAME_MODE.BIG_TILES, "12", 5, false),
            ["BIG_TILES_GAME_STARTED level_id:12", "level_start level_name:12"]),
    };

    /// <summary>
    /// Only the names go to the test runner. Being plain strings they identify each case in the
    /// results, while the delegates stay behind in `Reports`.
    /// </summary>
    public static IEnumerable<object[]> ReportNames => Reports.Keys.Select(name => new object[] { name });

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so `_Logger` starts without calls
    /// from an earlier report.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReportNames))]
    public void A_report_sends_its_events_with_their_parameters_in_order(string report)
    {
        var (send, expected) = Reports[report];

        send(_Manager);

        // Compares count, order and text. `Events` keeps only the calls recorded with the "event "
        // prefix, so a report sent through the array overload would simply be missing from it; the
        // next check looks at the raw calls for that reason.
        Assert.Equal(expected, _Logger.Events);
        // Parameterised events always go through the list form; the array form is never used.
        Assert.DoesNotContain(_Logger.Calls, c => c.StartsWith("array ", StringComparison.Ordinal));
    }
}
