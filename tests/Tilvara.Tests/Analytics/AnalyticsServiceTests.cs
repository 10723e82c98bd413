/*
 * Drives the shipped analytics manager through the desktop services and reads back the files they
 * leave in the host's data folder. The constructor loads and initializes the shipped manager after
 * the host is created, and the tests then call the manager's methods and parse the analytics file,
 * the crash reporter's files or the engine log. The rotation test is the exception: it builds a
 * small journal of its own and appends to it directly.
 */
using System.Text.Json;
using Engine;
using Palvex.Analytics;
using Sdk;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>The shipped front through the desktop services: what lands in the data folder.</summary>
public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    /// <summary>
    /// No recording back end is put in here: the calls pass through the shipped loggers, so the
    /// tests cover the whole way down to the files.
    /// </summary>
    public AnalyticsServiceTests() => AnalyticsManager.Load().Initialize();

    public void Dispose() => _Host.Dispose();

    [Fact]
    public void Events_screens_properties_keys_and_exceptions_become_lines_of_the_analytics_file()
    {
        AnalyticsManager.Instance.LogAppRater(AnalyticsManager.APPRATER.STARS, 4);
        AnalyticsManager.LogQualityChange(QualityLevel.Very_Low, QualityLevel.High);
        // A double must keep its decimal part in the file. `EventText` prints the raw JSON, so 4.0
        // has to appear as "4.0", while the whole number from the rating report above appears as
        // "4".
        AnalyticsManager.LogEvent("ratio", [new LoggerParameter("value", 4.0)]);
        // One screen call yields two event lines, "screen_view" and then "SCREEN", both carrying
        // the screen's name.
        AnalyticsManager.LogScreen("main_screen");
        AnalyticsManager.SetUserProperty("CMP_CONSENT_STATUS", "REJECTED");
        AnalyticsManager.SetCustomKey("interstitial_network", "house");
        AnalyticsManager.LogException(new InvalidOperationException("form status unknown"));

        List<JsonElement> lines = AnalyticsLines.Read();
        // `OfKind` drops the property, key and exception lines, so the order checked is that of
        // the events among themselves.
        Assert.Equal(
            ["APPRATER_RATE_GIVEN value=4", "DEVICE_QUALITY_CHANGED from=Very_Low to=High", "ratio value=4.0",
             "screen_view screen_name=main_screen", "SCREEN type=main_screen"],
            lines.OfKind("event").Select(AnalyticsLines.EventText));
        JsonElement property = Assert.Single(lines.OfKind("user_property"));
        Assert.Equal("CMP_CONSENT_STATUS", property.GetProperty("name").GetString());
        Assert.Equal("REJECTED", property.GetProperty("value").GetString());
        JsonElement key = Assert.Single(lines.OfKind("crash_key"));
        Assert.Equal("house", key.GetProperty("value").GetString());
        JsonElement exception = Assert.Single(lines.OfKind("exception"));
        Assert.Equal("form status unknown", exception.GetProperty("message").GetString());
        // Nothing advances the host's wall clock during this test, so one reading of it must match
        // the time on every line.
        Assert.All(lines, l => Assert.Equal(_Host.WallClock.UtcNow, l.GetProperty("time").GetDateTime()));
        Assert.Equal(Path.Combine(_Host.DataPath, "analytics", "events.jsonl"), SdkServices.Current.AnalyticsJournal.FilePath);
    }

    [Fact]
    public void The_crash_reporter_keeps_its_keys_and_files_each_report_with_the_keys_and_log_of_that_moment()
    {
        // The same key is set before and after the log message. The later value must replace the
        // earlier one, both in the stored keys and in the report filed afterwards.
        AnalyticsManager.SetCustomKey("rewarded_network", "house");
        AnalyticsManager.CrashLog("consent form shown");
        AnalyticsManager.SetCustomKey("rewarded_network", "other");
        AnalyticsManager.LogException(new TimeoutException("no answer"));

        string crash = Path.Combine(_Host.DataPath, "crash");
        var keys = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(crash, "keys.json")))!;
        // Setting the key twice must leave one entry, not two; `Assert.Single` also hands back
        // that entry for the value check.
        Assert.Equal("other", Assert.Single(keys).Value);
        using JsonDocument report = JsonDocument.Parse(Assert.Single(File.ReadAllLines(Path.Combine(crash, "reports.jsonl"))));
        // The root element reads from the memory of its `JsonDocument`, so it may be used only
        // until `report` is disposed at the end of the method.
        JsonElement root = report.RootElement;
        Assert.Equal("non_fatal", root.GetProperty("kind").GetString());
        Assert.Equal(typeof(TimeoutException).FullName, root.GetProperty("type").GetString());
        Assert.Equal("other", root.GetProperty("keys").GetProperty("rewarded_network").GetString());
        Assert.Equal("consent form shown", Assert.Single(root.GetProperty("log").EnumerateArray()).GetString());
    }

    [Fact]
    public void The_service_echoes_each_line_to_the_engine_log_when_asked()
    {
        var service = (LocalAnalyticsService)SdkServices.Current.Analytics;
        service.EchoToLog = true;
        // Only this report falls between switching the echo on and off. The tutorial report after
        // it must leave no echo, which `Assert.Single` below confirms.
        AnalyticsManager.Instance.LogShowInterstitial();
        service.EchoToLog = false;
        AnalyticsManager.Instance.LogTutorialStart();

        LogEntry echo = Assert.Single(_Host.LogCapture.OfLevel(LogLevel.Info), e => e.Message.StartsWith("[Analytics] ", StringComparison.Ordinal));
        Assert.Contains("\"name\":\"ADS\"", echo.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_file_is_rotated_and_a_new_one_started()
    {
        var journal = new JsonLineJournal(Path.Combine(_Host.DataPath, "analytics", "small.jsonl"), () => _Host.WallClock.UtcNow, maxBytes: 1024);
        for (int i = 0; i < 40; i++)
            journal.Append("event", w => w.WriteString("name", "line " + i));

        // `ReadAllLines` throws when the file does not exist, so this line already fails if no
        // rotation took place.
        string[] previous = File.ReadAllLines(journal.PreviousFilePath);
        Assert.NotEmpty(previous);
        Assert.True(new FileInfo(journal.FilePath).Length < 1024);
        // The last append must be at the end of the current file, so a rotation may not lose or
        // misplace the line being written.
        Assert.Contains("line 39", journal.ReadLines()[^1], StringComparison.Ordinal);
        // The lines just before the rotation are in the rotated file, whole.
        Assert.All(previous, line => JsonDocument.Parse(line).Dispose());
    }
}
