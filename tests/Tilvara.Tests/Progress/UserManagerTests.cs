/*
 * Checks the manager of the user record: counting sessions, the daily gift flag, the setters and
 * the cloud restore. The manager loads its record in its first frame, so StartManager runs one
 * before handing it out. From then on a check repeated every few seconds clears the gift flag when
 * a new day has come. The wall clock follows the frames, so tests move time by stepping the host,
 * and read the file again to see what was saved.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.Progress;

public class UserManagerTests : ProgressFixture
{
    private UserManager StartManager()
    {
        // Right after this the record is not loaded yet; the step that follows loads it, and
        // without it the setters throw.
        UserManager manager = new GameObject("UserManager").AddComponent<UserManager>();
        Host.Step();
        return manager;
    }

    [Fact]
    public void The_first_start_counts_one_session_repairs_once_and_writes_the_file()
    {
        UserManager manager = StartManager();

        Assert.Equal(1, manager.Sessions);
        Assert.True(manager.IsNewUser);
        Assert.False(manager.HasPlayedTutorial);
        var file = ReadRecord(UserData.FileName);
        Assert.Equal(1, (int)file["_Sessions"]!);
        Assert.True((bool)file["_FixedDailyReward"]!);
    }

    [Fact]
    public void Before_its_first_frame_the_manager_answers_no_and_refuses_what_needs_the_record()
    {
        UserManager manager = new GameObject("UserManager").AddComponent<UserManager>();
        // No frame has run, so the getters fall back to false or null, while a setter throws
        // instead of losing the change.
        Assert.False(manager.IsNewUser || manager.HasSeenPush || manager.HasPlayedTutorial);
        Assert.Null(manager.UserToken);
        Assert.Throws<InvalidOperationException>(() => manager.SetSeenPush());
    }

    [Fact]
    public void A_record_of_an_earlier_build_has_its_gift_flag_cleared_once()
    {
        // The stored day is today, so a change of day cannot be what clears the flag; it is the
        // repair, which runs because the file has no mark of it yet.
        WriteRecord(UserData.FileName, """{"_Sessions":4,"_DailyRewardCollected":true,"_Tutorial":true,"_LastDailyTicks":""" + Host.WallClock.Now.Date.Ticks + "}");
        UserManager first = StartManager();
        Assert.False(first.UserData!.DailyRewardCollected);
        Assert.Equal(5, first.Sessions);
        Assert.True(first.HasPlayedTutorial);

        first.SetCollectedDaily();
        EngineObject.Destroy(first.GameObject);
        Host.Step();
        // The file now carries the repair mark, so this start leaves the newly collected gift
        // alone.
        UserManager second = StartManager();
        Assert.True(second.UserData!.DailyRewardCollected);
    }

    [Theory]
    [InlineData("2026-03-18T23:59:58", "2026-03-19T00:00:05")]
    [InlineData("2025-12-31T20:00:00", "2026-01-01T00:00:05")]
    public void A_gift_collected_on_one_day_is_due_again_within_five_seconds_of_the_next(string collected, string dueBy)
    {
        Host.WallClock.SetLocal(DateTime.Parse(collected));
        UserManager manager = StartManager();
        manager.SetCollectedDaily();

        // Six seconds before the limit is 23:59:59, still the old day, so the flag must hold.
        // Half-second frames make the four hours of the second case about 28,800 steps, well below
        // the cap.
        Host.StepUntil(() => Host.WallClock.Now >= DateTime.Parse(dueBy).AddSeconds(-6), maxFrames: 1_000_000, delta: 0.5f);
        Assert.True(manager.UserData!.DailyRewardCollected);
        Host.StepUntil(() => Host.WallClock.Now >= DateTime.Parse(dueBy), maxFrames: 1_000_000, delta: 0.5f);
        Assert.False(manager.UserData.DailyRewardCollected);
        // The check clears the flag in memory only; the file keeps true until something saves the
        // record.
        Assert.True((bool)ReadRecord(UserData.FileName)["_DailyRewardCollected"]!);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(-1L)]
    public void A_stored_day_that_cannot_be_a_date_counts_as_not_collected_today_and_the_check_goes_on(long ticks)
    {
        // One value lies above the largest tick count a DateTime accepts and the other below zero,
        // so turning either into a date would throw.
        WriteRecord(UserData.FileName, """{"_Sessions":4,"_DailyRewardCollected":true,"_LastDailyTicks":""" + ticks + ",\"_LastDailyClicked\":1}");
        UserManager manager = StartManager();
        // The start has already cleared the flag, so it is set again to give the repeated check
        // something to clear.
        manager.UserData!.DailyRewardCollected = true;

        Host.StepSeconds(6);

        Assert.False(manager.UserData.DailyRewardCollected);
        manager.SetCollectedDaily();
        // Long enough for more than one check, which shows that the bad value did not stop them
        // and that today's gift stays collected.
        Host.StepSeconds(12);
        Assert.True(manager.UserData.DailyRewardCollected);
    }

    [Fact]
    public void A_clock_set_back_a_day_keeps_the_gift_collected()
    {
        UserManager manager = StartManager();
        manager.SetCollectedDaily();
        // The stored day now lies ahead of the clock; only a later day makes the gift due, so
        // turning the clock back earns nothing.
        Host.WallClock.Advance(TimeSpan.FromDays(-1));
        Host.StepSeconds(12);
        Assert.True(manager.UserData!.DailyRewardCollected);
    }

    [Fact]
    public void Every_setter_saves_at_once()
    {
        UserManager manager = StartManager();
        manager.SetSeenAdMessage();
        manager.SetShouldSeeAdMessage();
        manager.SetSeenGoogleMessage(true);
        manager.SetHasSeenPlayerType();
        manager.SetRateStars(4);
        manager.SetFirebaseToken("token-1");
        manager.SetDailyClicked();
        manager.SetPlayedTutorial();

        UserData back = UserData.Load(UserData.FileName);
        Assert.True(back.HasSeenAdMessage && back.ShouldShowAdMessage && back.HasSeenGoogleSignInMessage && back.HasSeenPlayerType && back.PlayedTutorial);
        Assert.Equal((4, "token-1"), (back.RateStars, back.FirebaseToken));
        // No frame runs after SetDailyClicked, so the clock stands still and the exact tick can be
        // expected.
        Assert.Equal(Host.WallClock.Now.Ticks, back.LastDailyCollected);
    }

    [Fact]
    public void A_cloud_restore_counts_this_start_on_top_marks_the_invitation_seen_and_saves()
    {
        UserManager manager = StartManager();
        manager.SetShouldSeeAdMessage();
        var cloud = new UserData { Sessions = 7, PlayedTutorial = true, RateStars = 5, ShouldShowAdMessage = true, FirebaseToken = "other-device" };

        // Sessions become 7 + 1 = 8. The invitation is marked as seen although the cloud record
        // does not say so, and the ad message is switched off although both sides had it on.
        manager.SetData(cloud);

        UserData back = UserData.Load(UserData.FileName);
        Assert.Equal(8, back.Sessions);
        Assert.True(back.HasSeenGoogleSignInMessage);
        Assert.False(back.ShouldShowAdMessage);
        Assert.True(back.PlayedTutorial);
        Assert.Equal((5, "other-device"), (back.RateStars, back.FirebaseToken));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_player_counts_as_new()
    {
        DamageRecord(UserData.FileName);
        UserManager manager = StartManager();
        Assert.True(DamagedCopyExists(UserData.FileName));
        Assert.True(manager.IsNewUser);
    }
}
