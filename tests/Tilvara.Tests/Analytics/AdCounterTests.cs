/*
 * Checks that the banner, interstitial and rewarded counters survive restarts of the game.
 * StartRun stands for one launch: it closes the previous host and opens a new one on the same data
 * folder, so whatever the next run sees came from saved files. Within a run, tests raise paid
 * events or call IncreaseCounter, then compare counts, values and the score report. The first
 * launch decides whether a player is tracked, so the number of StartRun calls before an assert
 * matters.
 */
using Engine;
using Palvex.Ads;
using Palvex.Essentials;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>The per-format ad counters over several runs of the game on one data folder.</summary>
public sealed class AdCounterTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so saved counters can't leak from one
    /// test into another.
    /// </summary>
    private readonly string _DataPath = Path.Combine(Path.GetTempPath(), "tilvara-counters-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _Host;

    /// <summary>
    /// The host is closed before its folder is deleted, since it may still be using the files
    /// there.
    /// </summary>
    public void Dispose()
    {
        _Host?.Dispose();
        if (Directory.Exists(_DataPath))
            Directory.Delete(_DataPath, recursive: true);
    }

    /// <summary>Starts a run: the user manager counts the start, then start-up initialises the three counters.</summary>
    private HeadlessHost StartRun()
    {
        // The old run must end before the new one opens the same folder.
        _Host?.Dispose();
        _Host = new HeadlessHost(new HeadlessHostOptions { DataPath = _DataPath });
        // Reading Instance is enough to bring the user manager up. It comes before the counters
        // because their tracking depends on whether this is the player's first session.
        _ = UserManager.Instance;
        _Host.Step();
        BannersManager.Instance.Initialize();
        InterstitialManager.Instance.Initialize();
        RewardedManager.Instance.Initialize();
        return _Host;
    }

    /// <summary>
    /// Raises the event an ad format fires when an impression is paid, with the amount in
    /// millionths of the currency.
    /// </summary>
    private static void Paid(UserLVTPaidEvent format, long micros) => format.Invoke(new UserLVTPaidEventData { ammount = micros, currency = "USD" });

    [Fact]
    public void A_player_met_in_the_first_run_is_tracked_in_every_later_run_and_their_paid_impressions_add_up()
    {
        StartRun();
        Assert.Equal(1, UserManager.Instance.Sessions);
        Paid(Banner.OnUserLVTPaidEvent, 700);
        Paid(Interstitial.OnUserLVTPaidEvent, 1500);
        Paid(Interstitial.OnUserLVTPaidEvent, 2500);
        Paid(Rewarded.OnUserLVTPaidEvent, 900);

        InterstitialManagerData first = InterstitialManager.Instance.data;
        // 1500 + 2500 gives 4000, with the first and last payments kept separately.
        Assert.Equal((4000L, 1500L, 2500L), (first.Value, first.FirstAdValue, first.LastAdValue));
        Assert.Contains(_Host!.LogCapture.Entries, e => e.Message == "[InterstitialManager]:Value 0 -> (4000)");

        StartRun();
        Assert.Equal(2, UserManager.Instance.Sessions);
        Assert.True(BannersManager.Instance.ShouldSendLTV());
        Assert.True(RewardedManager.Instance.ShouldSendLTV());
        Assert.True(InterstitialManager.Instance.data.ShouldSendLTV);
        InterstitialManagerData second = InterstitialManager.Instance.data;
        // The total is loaded from the file, but the first and last payments belong to one run and
        // read -1 until an ad pays in it.
        Assert.Equal((4000L, -1L, -1L), (second.Value, second.FirstAdValue, second.LastAdValue));
        Assert.Equal((1, 700L), (BannersManager.Instance.Count, BannersManager.Instance.Value));
        // A payment adds to the rewarded value without raising its count, which needs
        // IncreaseCounter. For banners the payment itself counts, hence 1 above and 0 here.
        Assert.Equal((0, 900L), (RewardedManager.Instance.Count, RewardedManager.Instance.Value));
        Paid(Banner.OnUserLVTPaidEvent, 300);
        Assert.Equal((2, 1000L), (BannersManager.Instance.Count, BannersManager.Instance.Value));
    }

    [Fact]
    public void A_player_first_met_after_the_first_run_is_never_tracked_but_their_ads_are_still_counted()
    {
        StartRun();
        // Only the counter files go; the user's own data stays. The next launch is therefore a
        // later session that finds no counters, which is how a player first met after the first
        // run looks.
        foreach (string file in new[] { BannersManagerData.FileName, InterstitialManagerData.FileName, RewardedData.FileName })
            File.Delete(Path.Combine(_DataPath, file + ".dat"));
        StartRun();

        Paid(Banner.OnUserLVTPaidEvent, 700);
        Paid(Interstitial.OnUserLVTPaidEvent, 1500);
        Paid(Rewarded.OnUserLVTPaidEvent, 900);
        InterstitialManager.Instance.IncreaseCounter();
        RewardedManager.Instance.IncreaseCounter();

        Assert.False(BannersManager.Instance.ShouldSendLTV());
        // An untracked player's payments are dropped. Banners are counted through payments, so
        // their count stays 0 too, while the other two formats still count through
        // IncreaseCounter.
        Assert.Equal((0, 0L), (BannersManager.Instance.Count, BannersManager.Instance.Value));
        Assert.Equal((1, 0L), (InterstitialManager.Instance.Count, InterstitialManager.Instance.Value));
        Assert.Equal((1, 0L), (RewardedManager.Instance.Count, RewardedManager.Instance.Value));
        Assert.Null(AdCounters.ForScoreReport());
    }

    [Fact]
    public void Shown_interstitials_and_ended_rewarded_ads_are_saved_in_total_and_counted_per_run()
    {
        StartRun();
        InterstitialManager.Instance.IncreaseCounter();
        InterstitialManager.Instance.IncreaseCounter();
        RewardedManager.Instance.IncreaseCounter();
        Assert.Equal(2, InterstitialManager.Instance.SessionCount);
        Assert.Equal(1, RewardedManager.Instance.SessionCount);

        StartRun();
        RewardedManager.Instance.IncreaseCounter();

        // The total of 2 comes from the file, while the session count starts again at 0. The
        // rewarded counter below has 1 saved plus 1 new, so 2 in total and 1 in this run.
        Assert.Equal((2, 0), (InterstitialManager.Instance.Count, InterstitialManager.Instance.SessionCount));
        Assert.Equal((2, 1), (RewardedManager.Instance.Count, RewardedManager.Instance.SessionCount));
    }

    [Fact]
    public void The_score_report_reads_the_six_totals_of_a_tracked_player_as_saved()
    {
        StartRun();
        Paid(Banner.OnUserLVTPaidEvent, 700);
        Paid(Interstitial.OnUserLVTPaidEvent, 1500);
        Paid(Rewarded.OnUserLVTPaidEvent, 900);
        InterstitialManager.Instance.IncreaseCounter();
        RewardedManager.Instance.IncreaseCounter();
        RewardedManager.Instance.IncreaseCounter();

        StartRun();

        // Count and value alternate for banner, interstitial and rewarded. The banner's 1 comes
        // from its payment, the rewarded 2 from two IncreaseCounter calls.
        Assert.Equal(new AdCounters(1, 700, 1, 1500, 2, 900), AdCounters.ForScoreReport());
    }

    /// <summary>
    /// The JSON keys are part of the saved format, and the rewarded file uses _totalCounter where
    /// the others use _Counter. Renaming a key or changing the field order would break these cases.
    /// </summary>
    [Theory]
    [InlineData(BannersManagerData.FileName, """{"_Counter":3,"_Value":4200,"_ShouldSendLTV":true}""", 3, 4200L)]
    [InlineData(InterstitialManagerData.FileName, """{"_Counter":5,"_Value":9100,"_ShouldSendLTV":false}""", 5, 9100L)]
    [InlineData(RewardedData.FileName, """{"_totalCounter":7,"_Value":12000,"_ShouldSendLTV":true}""", 7, 12000L)]
    public void A_counter_file_saved_by_an_earlier_version_loads_and_saves_back_byte_for_byte(string file, string json, int count, long value)
    {
        StartRun();
        string path = Path.Combine(_DataPath, file + ".dat");
        byte[] saved = SaveFileFormat.ToFileBytes(json);
        File.WriteAllBytes(path, saved);

        // This launch reads the file just written. Save is kept as a delegate so the three data
        // types can share the steps below.
        StartRun();
        (int Count, long Value, Func<bool> Save) counter = file switch
        {
            BannersManagerData.FileName => (BannersManager.Instance.Count, BannersManager.Instance.Value, () => BannersManager.Instance.data.Save()),
            InterstitialManagerData.FileName => (InterstitialManager.Instance.Count, InterstitialManager.Instance.Value, () => InterstitialManager.Instance.data.Save()),
            _ => (RewardedManager.Instance.Count, RewardedManager.Instance.Value, () => RewardedManager.Instance.data.Save()),
        };
        Assert.Equal((count, value), (counter.Count, counter.Value));

        // With the old file gone, the bytes compared at the end can only come from this Save.
        File.Delete(path);
        Assert.True(counter.Save());
        _Host!.Dispose();
        // Cleared so that Dispose does not close the same host a second time.
        _Host = null;
        Assert.Equal(saved, File.ReadAllBytes(path));
    }

    [Fact]
    public void Before_start_up_loads_the_counters_the_score_report_sends_none()
    {
        using var host = new HeadlessHost();

        Assert.Null(AdCounters.ForScoreReport());
        // Creating the manager without calling Initialize loads no data, so there is still nothing
        // to report.
        _ = BannersManager.Instance;
        Assert.Null(AdCounters.ForScoreReport());
    }
}
