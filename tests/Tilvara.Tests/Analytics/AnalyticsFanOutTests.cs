/*
 * Checks the static front of the analytics: how it turns events and parameters into names, passes
 * calls to its back ends and copes with one that throws. Initialize builds a manager with small
 * name tables and makes it the current instance, after which the static methods reach the given
 * loggers. RecordingLogger keeps each call as text, so two back ends can be compared line by line.
 * Failures and warnings are read from the host's log.
 */
using Engine;
using Palvex.Analytics;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>How the front names, filters and hands out each call to its back ends.</summary>
public sealed class AnalyticsFanOutTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly RecordingLogger _First = new();
    private readonly RecordingLogger _Second = new();

    public void Dispose() => _Host.Dispose();

    /// <summary>
    /// The tables name just two events and one parameter on purpose, so any other enum member
    /// serves as an unnamed one.
    /// </summary>
    private AnalyticsManager Initialize(params AnalyticsLogger[] loggers)
    {
        var events = new AnalyticsEventDictionary { [AnalyticsEvent.CMP_REQUEST] = "CMP_REQUEST", [AnalyticsEvent.SHARE] = "SHARE_APP" };
        var parameters = new AnalyticsParamDictionary { [AnalyticsParam.ORIGIN] = "origin" };
        var manager = new AnalyticsManager(events, parameters, loggers);
        manager.Initialize();
        return manager;
    }

    [Fact]
    public void Parameters_named_by_the_table_or_literally_go_out_in_order_and_unnamed_ones_are_dropped()
    {
        Initialize(_First, _Second);
        var origin = new LoggerParameter(AnalyticsParam.ORIGIN, "settings");

        AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST,
            [new LoggerParameter("step", 2L), new LoggerParameter(AnalyticsParam.ERROR, "lost"), origin]);

        // ERROR has no entry in the table and is dropped, while the literal "step" and the table's
        // "origin" keep their order.
        Assert.Equal(["CMP_REQUEST step:2(LONG) origin:settings"], _First.Events);
        Assert.Equal(_First.Calls, _Second.Calls);
        // The name is written into the caller's own parameter object during the call.
        Assert.Equal("origin", origin.ParameterName);
    }

    [Fact]
    public void An_event_whose_parameters_are_all_unnamed_still_reaches_every_back_end_bare()
    {
        Initialize(_First, _Second);

        AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST, [new LoggerParameter(AnalyticsParam.ERROR, "lost")]);
        // An event given as a string skips the table, so it goes out although no entry names it.
        AnalyticsManager.LogEvent("Game_Lost", Array.Empty<LoggerParameter>());

        Assert.Equal(["event CMP_REQUEST", "event Game_Lost"], _First.Calls);
        Assert.Equal(_First.Calls, _Second.Calls);
    }

    [Fact]
    public void An_event_the_table_does_not_name_sends_nothing_and_leaves_its_parameters_alone()
    {
        Initialize(_First);
        var origin = new LoggerParameter(AnalyticsParam.ORIGIN, "settings");

        AnalyticsManager.LogEvent(AnalyticsEvent.CMP_REQUEST_RESULT_NO, [origin]);
        AnalyticsManager.LogEvent(AnalyticsEvent.LVT);

        Assert.Empty(_First.Calls);
        // The event's name is looked up first. Without one the call ends before the parameters are
        // touched, so this name stays empty, and the parameter prints with nothing before the
        // colon.
        Assert.Equal("", origin.ParameterName);
        Assert.Equal(":settings", origin.ToString());
    }

    [Fact]
    public void A_back_end_that_fails_is_logged_once_per_operation_while_the_others_and_the_caller_go_on()
    {
        // A failing back end stands before each recording one, so an exception that escaped would
        // keep the call from _First or _Second.
        Initialize(new ThrowingLogger(), _First, new HMSLogger(), _Second);

        AnalyticsManager.SetUserProperty("CMP_CONSENT_STATUS", "REJECTED");
        // SetUserProperty is called twice to show that its second failure adds no further log
        // entry.
        AnalyticsManager.SetUserProperty("CMP_CONSENT_STATUS", "ACCPECTED");
        AnalyticsManager.LogException(new InvalidOperationException("form status unknown"));
        AnalyticsManager.SetCustomKey("interstitial_network", "house");
        AnalyticsManager.CrashLog("line");
        AnalyticsManager.LogScreen("main_screen");
        AnalyticsManager.LogEvent("BUTTON_CLICK");

        string[] expected =
        [
            "property CMP_CONSENT_STATUS=REJECTED", "property CMP_CONSENT_STATUS=ACCPECTED", "exception form status unknown",
            "key interstitial_network=house", "crashlog line", "screen main_screen", "event BUTTON_CLICK",
        ];
        Assert.Equal(expected, _First.Calls);
        Assert.Equal(expected, _Second.Calls);
        // Seven calls use six different operations, because SetUserProperty is repeated. The back
        // end that always throws therefore leaves six entries, not seven.
        var failures = _Host.LogCapture.OfLevel(LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Single(failures, m => m.Contains("ThrowingLogger.SetUserProperty failed", StringComparison.Ordinal));
        Assert.Single(failures, m => m.Contains("HMSLogger.SetUserProperty failed", StringComparison.Ordinal));
        // Four unsupported operations of the placeholder, six failing operations of the other.
        Assert.Equal(4 + 6, failures.Count);
    }

    [Fact]
    public void Before_start_up_initialises_it_the_front_sends_nothing_and_says_it_has_no_instance()
    {
        Assert.False(AnalyticsManager.HasInstance);

        // Instance can be used even before start-up: it has no loggers, so calls on it go nowhere
        // and do not throw.
        AnalyticsManager.Instance.LogTutorialStart();
        AnalyticsManager.LogEvent("BUTTON_CLICK");

        Assert.Empty(AnalyticsManager.Instance.Loggers);
        AnalyticsManager manager = Initialize(_First);
        Assert.True(AnalyticsManager.HasInstance);
        Assert.Same(manager, AnalyticsManager.Instance);
    }

    [Fact]
    public void The_asset_reads_its_tables_by_member_name_and_leaves_out_what_it_does_not_know()
    {
        // Each section holds one entry that is not known: an event, a parameter and a logger type.
        // Each is skipped with a warning, which makes the three counted at the end.
        AnalyticsManager manager = AnalyticsManager.FromJson("""
            {
              "events": { "SHARE": "SHARE_APP", "NOT_AN_EVENT": "x" },
              "params": { "ORIGIN": "origin", "ORIGIN_TYPO": "y" },
              "loggers": [ { "type": "HMSLogger", "showEventsOnConsole": false }, { "type": "Telepathy" } ]
            }
            """);

        Assert.Equal("SHARE_APP", Assert.Single(manager.Events).Value);
        Assert.Equal("origin", Assert.Single(manager.Params).Value);
        var logger = Assert.IsType<HMSLogger>(Assert.Single(manager.Loggers));
        Assert.False(logger.showEventsOnConsole);
        // The JSON does not mention this setting, so it keeps its default.
        Assert.True(logger.dontSendEventsOnEditor);
        Assert.Equal(3, _Host.LogCapture.OfLevel(LogLevel.Warning).Count);
    }

    [Fact]
    public void A_parameter_prints_as_name_and_value_whatever_the_culture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German writes 1.5 as "1,5", so formatting that followed the thread's culture would fail
        // the ratio check.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("level_id:12", new LoggerParameter("level_id", 12L).ToString());
            Assert.Equal("ratio:1.5", new LoggerParameter("ratio", 1.5).ToString());
            // No manager has looked this parameter up, so its name is still empty.
            Assert.Equal(":x", new LoggerParameter(AnalyticsParam.TYPE, "x").ToString());
        }
        finally
        {
            // Restored even when an assert fails, since later tests may run on the same thread.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_console_echo_names_the_back_end_method_and_is_silent_when_switched_off()
    {
        _First.EchoFromABackEnd("HELP_USED", [new LoggerParameter("type", "HINT"), new LoggerParameter("n", 2L)]);
        // Null parameters are accepted and leave out the second bracket group.
        _First.EchoFromABackEnd("SHARE", null);
        _First.showEventsOnConsole = false;
        // Sent after the switch is off, so its absence from the two expected lines proves the
        // silence.
        _First.EchoFromABackEnd("muted", []);

        Assert.Equal(
            ["[RecordingLogger.EchoFromABackEnd][HELP_USED] [type:HINT][n:2]", "[RecordingLogger.EchoFromABackEnd][SHARE]"],
            _Host.LogCapture.OfLevel(LogLevel.Info).Select(e => e.Message));
    }
}
