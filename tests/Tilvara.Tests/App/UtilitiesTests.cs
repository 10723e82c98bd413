/*
 * Exercises the app's helpers: win prompts and reviews, rewarded ads and their milestones, the
 * counter animation, and version, URL and enum parsing. The constructor sets up the internet
 * checker, attribution and Firebase objects on top of a StoreWorld. Tests then set win counts or
 * config directly, call the helper inside Run, and step the host so that routines can finish.
 * Results are read from the shell's counters, the UIManager queue or saved data.
 */
using Engine;
using Palvex.Ads;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.App;

public sealed class UtilitiesTests : IDisposable
{
    private readonly StoreWorld _World;

    public UtilitiesTests()
    {
        _World = new StoreWorld();
        _World.Run(() =>
        {
            InternetChecker.Create();
            EngineObject.Instantiate(ShellTemplates.AdjustManager);
            FirebaseHandler handler = EngineObject.Instantiate(ShellTemplates.FirebaseHandler).GetComponent<FirebaseHandler>()!;
            handler.Initialize();
        });
    }

    public void Dispose() => _World.Dispose();

    private void Wins(int wins) => _World.Run(() => StatisticsTracker.Instance.StatsData!.GamesWon = wins);

    /// <summary>
    /// Overrides the win counts at which the two prompts appear; tests that skip this call run with
    /// the thresholds the config already holds.
    /// </summary>
    private void Publish(int notifications, int rating) => _World.Run(() =>
    {
        RemoteConfig.Data.WinsToShowNotificationPerm = notifications;
        RemoteConfig.Data.AppRateWinsNeeded = rating;
    });

    private IReadOnlyList<UIManager.QueuedScreen> Screens => _World.Run(() => UIManager.Instance.Requests);

    [Fact]
    public void Ten_wins_with_both_prompts_at_ten_sends_the_milestone_sets_the_gift_asks_for_notifications_and_opens_the_rating()
    {
        Wins(10);
        Publish(10, 10);
        // Ten wins match both thresholds and a milestone at once, so a single call must do all
        // four things without one prompt shutting out another.
        _World.Run(Utilities.CheckAppRaterOrPermissions);

        Assert.Equal(1, _World.Shell.AttributionEvents("COMPLETE_10_GAMES"));
        Assert.True(_World.Run(() => UserManager.Instance.ShouldOpenGiftFlags));
        Assert.Equal(1, _World.Shell.Push.PermissionRequests);
        Assert.True(_World.Run(() => UserManager.Instance.HasSeenPush));
        Assert.Equal(ScreenIDs.AppRater, Assert.IsType<UIManager.QueuedScreenPush>(Screens[^1]).ID);
        // Loading the user data again shows that the seen flag was saved, not just set on the live
        // UserManager.
        Assert.True(_World.Run(() => UserData.Load(UserData.FileName))._SeenPush);
    }

    [Fact]
    public void Thirteen_wins_opens_the_rating_with_no_milestone()
    {
        Wins(13);
        _World.Run(Utilities.CheckAppRaterOrPermissions);
        // Thirteen is no milestone, so no attribution event is sent, and at the thresholds in
        // force it brings up the rating but no notification request.
        Assert.Equal(0, _World.Shell.AttributionEvents());
        Assert.Equal("AppRaterScreen", Assert.IsType<UIManager.QueuedScreenPush>(Screens[^1]).TemplateName);
        Assert.Equal(0, _World.Shell.Push.PermissionRequests);
    }

    [Fact]
    public void A_hundred_wins_sends_the_milestone_and_starts_the_review_once_even_when_the_list_went_missing()
    {
        Wins(100);
        // Removes the list of win counts that start a review; the last assertion shows 50, 100 and
        // 200 taking its place, which is why 100 still triggers.
        _World.Run(() => RemoteConfig.Data.InAppReview = null);
        _World.Run(Utilities.CheckAppRaterOrPermissions);
        _World.Run(Utilities.CheckAppRaterOrPermissions);
        _World.Host.Step(5);

        // The two checks differ on purpose: the milestone goes out on each call, hence 2, but the
        // review is requested once.
        Assert.Equal(2, _World.Shell.AttributionEvents("COMPLETE_100_GAMES"));
        Assert.Equal(1, _World.Shell.Review.Requests);
        Assert.Equal(1, _World.Shell.LinesWith("[AppReviewHelper] Failed Getting flow: NotShown"));
        Assert.Equal(new[] { 50, 100, 200 }, _World.Run(() => RemoteConfig.Instance.InAppReview));
    }

    [Fact]
    public void A_review_that_launches_is_finished_and_a_second_start_while_it_runs_is_ignored()
    {
        // With NoError the request succeeds and the flow goes on to launch, unlike the test above,
        // where it ends with NotShown.
        _World.Shell.Review.RequestAnswer = Sdk.ReviewErrorCode.NoError;
        _World.Run(() =>
        {
            // Both calls happen before the host steps, so the second meets a review still running
            // and must add neither a request nor a launch.
            InAppReviewHelper.StartReview();
            InAppReviewHelper.StartReview();
        });
        _World.Host.Step(5);

        Assert.Equal((1, 1), (_World.Shell.Review.Requests, _World.Shell.Review.Launches));
        Assert.Equal(1, _World.Shell.LinesWith("[AppReviewHelper] Finished"));
    }

    /// <summary>
    /// Total and session counts are judged separately: 14 and 2 sends only the session event, 20
    /// and 5 sends both, 9 and 1 neither. A milestone belongs to its exact count, so 14 does not
    /// send the one for 10.
    /// </summary>
    [Theory]
    [InlineData(9, 1, null)]
    [InlineData(10, 1, "WATCH_10_REWARDS")]
    [InlineData(14, 2, "TWO_REWARDS_IN_ONE_DAY")]
    [InlineData(20, 5, "WATCH_20_REWARDS FIVE_REWARDS_IN_ONE_DAY")]
    public void A_rewarded_milestone_is_sent_when_its_count_is_reached(int total, int session, string? events)
    {
        _World.Run(() => Utilities.LogRewardedMilestones(total, session));
        // A null row becomes an empty array, so the total below must be 0; comparing totals also
        // catches events that were not expected.
        string[] expected = events?.Split(' ') ?? Array.Empty<string>();
        Assert.Equal(expected.Length, _World.Shell.AttributionEvents());
        foreach (string name in expected)
            Assert.Equal(1, _World.Shell.AttributionEvents(name));
    }

    [Fact]
    public void With_no_rewarded_ad_ready_nothing_is_shown_granted_or_counted()
    {
        Ads.TestAds ads = _World.Run(() => new Ads.TestAds());
        // Fill is switched off before the manager starts, so its first load already fails and no
        // ad is ready when the reward is asked for.
        _World.Run(() => ads.Script.Default.Fill = false);
        _World.Run(() => Ads.TestAds.StartManager());
        _World.Host.StepSeconds(1f);
        bool rewarded = false;
        _World.Run(() => Utilities.ShowRewardedAD("store_ad", () => rewarded = true));
        _World.Host.StepSeconds(1f);
        Assert.False(rewarded);
        Assert.Equal(0, ads.Presenter.Shows);
        Assert.Equal(0, _World.Run(() => RewardedManager.Instance.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_grants_the_reward_and_counts_itself_whether_it_ends_with_its_reward_or_is_closed(bool rewardedEnd)
    {
        Ads.TestAds ads = _World.Run(() => new Ads.TestAds());
        _World.Run(() => ads.Script.Default.EarnsReward = rewardedEnd);
        _World.Run(() => Ads.TestAds.StartManager());
        AudioPlayer player = _World.Run(() => GameAudio.Build(name => AudioClip.Silent(name, 1f)));
        _World.Host.Step(2);
        // Music has to be on, or the volume of 0 checked while the ad is showing would prove
        // nothing.
        _World.Store.ConfigData.Music = true;
        int granted = 0;
        for (int i = 0; i < 2; i++)
        {
            // The second round also waits here, because another ad has to be ready after the first
            // was used up.
            Assert.True(_World.Host.StepUntil(() => _World.Run(() => AdsManager.Instance!.HasRewarded())));
            _World.Run(() => Utilities.ShowRewardedAD("daily_gift", () => granted++));
            Assert.Equal(Sdk.AdFormat.Rewarded, ads.Presenter.Showing);
            // The reward is still outstanding while the ad is up; it is granted only after Close
            // and the short wait, whichever way the ad ended.
            Assert.Equal(i, granted);
            Assert.Equal(0f, player._BGSource!.Volume);
            _World.Run(() => ads.Presenter.Close());
            _World.Host.StepSeconds(0.3f);
        }

        Assert.Equal(2, granted);
        // Two ads raise both the total and the session count to 2, which sends the two-in-a-day
        // milestone once.
        Assert.Equal((2, 2), _World.Run(() => (RewardedManager.Instance.Count, RewardedManager.Instance.SessionCount)));
        Assert.Equal(1, _World.Shell.AttributionEvents("TWO_REWARDS_IN_ONE_DAY"));
    }

    [Fact]
    public void The_counter_animation_counts_up_in_green_and_ends_plain_and_nothing_moves_for_no_amount()
    {
        var texts = new List<string>();
        // The first argument is the amount and the second the starting value: 0 starts no
        // animation and returns null, while 10 from 5 counts up to 15.
        Assert.Null(_World.Run(() => Utilities.ChangePremiumValue(0, 5, texts.Add)));
        _World.Run(() => Utilities.ChangePremiumValue(10, 5, texts.Add));
        _World.Host.StepSeconds(1.1f);

        Assert.StartsWith("<color=green>", texts[0]);
        // The final value appears twice, first in green and then without the tag, so the label
        // does not stay coloured.
        Assert.Equal("<color=green>15</color>", texts[^2]);
        Assert.Equal("15", texts[^1]);
    }

    [Theory]
    [InlineData("2.14.3", "2.14")]
    [InlineData("7", "7")]
    [InlineData("1.0", "1.0")]
    public void The_version_s_first_two_parts(string version, string majorMinor) =>
        Assert.Equal(majorMinor, AppInfo.MajorMinor(version));

    /// <summary>
    /// Pieces are split at &amp; and need exactly one name and one value. "broken" has no = and
    /// "b=2=3?z=9" has too many, so both are dropped while the &amp; before them stays. A plus sign
    /// becomes %2B, and ä becomes its two UTF-8 bytes, %C3%A4.
    /// </summary>
    [Theory]
    [InlineData("https://x.org/page", "https://x.org/page")]
    [InlineData("https://x.org/p?a=b c&d=e", "https://x.org/p?a=b%20c&d=e")]
    [InlineData("https://x.org/p?a=1&broken&c=3", "https://x.org/p?a=1&&c=3")]
    [InlineData("https://x.org/p?a=1&b=2=3?z=9", "https://x.org/p?a=1&")]
    [InlineData("https://x.org/p?n+m=ä", "https://x.org/p?n%2Bm=%C3%A4")]
    public void Smart_escaping_escapes_each_name_and_value_and_drops_broken_pieces(string url, string escaped) =>
        Assert.Equal(escaped, StringUtils.SmartEscapeURL(url));

    [Fact]
    public void Enum_values_by_name() =>
        Assert.Equal(AudioType.PieceHint, Utilities.GetEnumValueByName<AudioType>("PieceHint"));
}
