/*
 * Covers the local reminder that calls a player back to a classic level in progress:
 * LocalPushManager schedules it when the window loses focus, and opening the game from it starts
 * the routine named OpenRoutineName. Most tests call Start for a StoreWorld with a manager, set
 * the board through PlayClassic, change focus and read Scheduled on the notifications. The
 * notification service has to be in SdkServices before the manager is initialised. The last two
 * tests boot a full ShellWorld, where start-up itself creates the manager.
 */
using Engine;
using Palvex.Localization;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class ReminderTests
{
    private const string Title = "LOCAL_PUSH_COMPLETE_LEVEL_TITLE";
    private const string Text = "LOCAL_PUSH_COMPLETE_LEVEL_TEXT";

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which is why the tests wrap it in
    /// a using block.
    /// </summary>
    private static (StoreWorld World, FileLocalNotifications Notifications, LocalPushManager Manager) Start(
        IReadOnlyDictionary<string, string>? remote = null, string launchPayload = "")
    {
        // Remote values are published in the prepare callback, before RemoteConfig is instantiated
        // and initialised.
        var world = new StoreWorld(shell => { if (remote is not null) shell.Publish(remote); });
        FileLocalNotifications notifications = null!;
        LocalPushManager manager = null!;
        world.Run(() =>
        {
            notifications = new FileLocalNotifications(world.Host.DataPath, launchPayload, () => world.Host.WallClock.UtcNow);
            SdkServices.Current.Notifications = notifications;
            manager = EngineObject.Instantiate(ShellTemplates.LocalPushManager).GetComponent<LocalPushManager>()!;
            manager.Init();
        });
        return (world, notifications, manager);
    }

    /// <summary>
    /// Replaces the whole board state, so anything besides time and progress goes back to its
    /// default.
    /// </summary>
    private static void PlayClassic(StoreWorld world, float seconds, BoardProgressState state) => world.Run(() =>
        world.Store.ClassicBoardManager.BoardState = new BoardState { Time = seconds, ProgressState = state });

    private static void LeaveAndReturn(StoreWorld world)
    {
        world.Host.SetFocus(false);
        world.Host.SetFocus(true);
    }

    /// <summary>
    /// The threshold of 20 seconds is inclusive: 19 schedules nothing and 20 does. Paused counts as
    /// in progress, and the 500-second rows show that time cannot make up for a finished or absent
    /// game.
    /// </summary>
    [Theory]
    [InlineData(19f, BoardProgressState.Playing, 0)]
    [InlineData(20f, BoardProgressState.Playing, 1)]
    [InlineData(20f, BoardProgressState.Paused, 1)]
    [InlineData(500f, BoardProgressState.Solved, 0)]
    [InlineData(500f, BoardProgressState.Failed, 0)]
    [InlineData(500f, BoardProgressState.None, 0)]
    public void Losing_focus_schedules_the_reminder_only_for_a_classic_game_in_progress_played_long_enough(float seconds, BoardProgressState state, int expected)
    {
        var (world, notifications, _) = Start();
        using (world)
        {
            PlayClassic(world, seconds, state);
            world.Host.SetFocus(false);
            Assert.Equal(expected, notifications.Scheduled.Count);
        }
    }

    [Fact]
    public void The_reminder_is_an_hour_ahead_with_the_localized_texts_and_the_payload_that_reopens_the_level()
    {
        var (world, notifications, _) = Start();
        using (world)
        {
            PlayClassic(world, 20f, BoardProgressState.Playing);
            world.Host.SetFocus(false);
            LocalNotification sent = Assert.Single(notifications.Scheduled);
            var (title, text) = world.Run(() => (LocalizationManager.Instance.GetTextValue(Title), LocalizationManager.Instance.GetTextValue(Text)));
            // Compares the notification as a whole. The last value is the payload that
            // ProcessInitPayload accepts when the game is opened from the reminder.
            Assert.Equal(new LocalNotification(title, text, TimeSpan.FromSeconds(3600), "notification_small", "notification_large", "complete_level"), sent);
            Assert.Contains("complete_level", File.ReadAllText(Path.Combine(world.Host.DataPath, FileLocalNotifications.FileName)));
        }
    }

    [Fact]
    public void Every_qualifying_focus_loss_schedules_one_more_and_no_classic_game_schedules_none()
    {
        var (world, notifications, _) = Start();
        using (world)
        {
            // No board has been played yet, so this loss of focus has nothing to remind of.
            world.Host.SetFocus(false);
            Assert.Empty(notifications.Scheduled);
            world.Host.SetFocus(true);

            PlayClassic(world, 30f, BoardProgressState.Playing);
            LeaveAndReturn(world);
            // The game has not changed between the two trips, yet the count reaches 2: returning
            // to the window does not remove the reminder scheduled before.
            LeaveAndReturn(world);
            Assert.Equal(2, notifications.Scheduled.Count);
        }
    }

    [Fact]
    public void The_remote_settings_replace_the_reminders_own()
    {
        var remote = new Dictionary<string, string>
        {
            ["local_push"] = """{"complete_level":{"is_available":true,"time_before_ending":120,"title_key":"T_KEY","text_key":"X_KEY","min_seconds_played":60,"min_moves":1}}""",
        };
        var (world, notifications, manager) = Start(remote);
        using (world)
        {
            // 59 seconds would pass the built-in threshold of 20, so an empty list shows that the
            // remote minimum of 60 is the one in force.
            PlayClassic(world, 59f, BoardProgressState.Playing);
            world.Host.SetFocus(false);
            Assert.Empty(notifications.Scheduled);
            // Focus has to come back before it can be lost again for the second case.
            world.Host.SetFocus(true);

            PlayClassic(world, 60f, BoardProgressState.Playing);
            world.Host.SetFocus(false);
            LocalNotification sent = Assert.Single(notifications.Scheduled);
            // The remote 120 seconds take the place of the built-in 3600.
            Assert.Equal(TimeSpan.FromSeconds(120), sent.Delay);
            Assert.Equal(world.Run(() => LocalizationManager.Instance.GetTextValue("T_KEY")), sent.Title);
            Assert.Equal(60, ((LocalPushCompleteLevel)manager.GetLocalPush(LocalPushType.CompleteLevel)!).MinTimePlayed);
        }
    }

    [Fact]
    public void A_remote_record_that_turns_the_reminder_off_or_has_no_keys_is_followed()
    {
        // The minimum of 0 seconds rules out play time as the reason for silence, leaving
        // is_available. The empty title key sets up the text check at the end.
        var remote = new Dictionary<string, string>
        {
            ["local_push"] = """{"complete_level":{"is_available":false,"time_before_ending":120,"title_key":"","text_key":"X_KEY","min_seconds_played":0}}""",
        };
        var (world, notifications, manager) = Start(remote);
        using (world)
        {
            PlayClassic(world, 500f, BoardProgressState.Playing);
            world.Host.SetFocus(false);
            Assert.Empty(notifications.Scheduled);
            // Without both keys, the reminder keeps its own texts.
            world.Run(() => manager.GetLocalPush(LocalPushType.CompleteLevel)!.SetEnabled(true));
            // Schedules directly, since the window has already lost focus and no new loss would be
            // reported.
            world.Run(() => manager.CreateAllPushNotifications());
            Assert.Equal(world.Run(() => LocalizationManager.Instance.GetTextValue(Title)), Assert.Single(notifications.Scheduled).Title);
        }
    }

    /// <summary>
    /// Matching ignores case but not the underscore, so CompleteLevel is refused although it
    /// differs from the accepted payload only by that and case.
    /// </summary>
    [Theory]
    [InlineData("complete_level", true)]
    [InlineData("COMPLETE_Level", true)]
    [InlineData("CompleteLevel", false)]
    [InlineData("", false)]
    [InlineData("other", false)]
    public void Only_the_reminders_payload_starts_reopening_the_level(string payload, bool opens)
    {
        var (world, _, manager) = Start();
        using (world)
        {
            world.Run(() => manager.ProcessInitPayload(payload));
            Assert.Equal(opens, world.Run(() => Routines.IsRunning(LocalPushManager.OpenRoutineName)));
        }
    }

    [Fact]
    public void Without_a_payload_set_the_payload_is_the_type_name()
    {
        var push = new LocalPushCompleteLevel();
        Assert.Equal("CompleteLevel", push.GetPayload());
        // The text comes back exactly as given and the empty title stays empty, with no world or
        // localization set up.
        push.SetKeyAndText("", "Literal text", true, true);
        Assert.Equal(("", "Literal text"), (push.GetTitle(), push.GetText()));
        Assert.Equal(("", ""), (new LocalPushNotification().GetTitle(), new LocalPushNotification().GetText()));
    }

    [Fact]
    public void Every_start_in_one_data_folder_schedules_the_reminder_not_only_the_first()
    {
        // Both starts share this folder, so the second one runs on whatever the first saved.
        string data = Directory.CreateTempSubdirectory("tilvara-two-starts-").FullName;
        try
        {
            for (int start = 1; start <= 2; start++)
            {
                // Declared inside the loop, so each world is disposed before the next start opens
                // the folder, and before the folder is deleted.
                using var world = new ShellWorld(data);
                world.BootToGameScene();
                // 90 seconds is well past the 20-second threshold, so play time cannot be what
                // stops a reminder.
                world.Run(() => GameStore.Instance!.ClassicBoardManager.BoardState = new BoardState { Time = 90f, ProgressState = BoardProgressState.Playing });
                world.Host.SetFocus(false);
                var scheduled = world.Run(() => ((FileLocalNotifications)SdkServices.Current.Notifications).Scheduled);
                Assert.True(scheduled.Count == 1, $"start {start} scheduled {scheduled.Count} reminders");
                Assert.True(scheduled[0].Delay > TimeSpan.Zero);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Opening_from_the_reminder_with_no_game_to_continue_ends_cancels_the_reminders_and_the_payload_is_used_once()
    {
        using var world = new ShellWorld();
        var notifications = new FileLocalNotifications(world.Host.DataPath, "complete_level", () => world.Host.WallClock.UtcNow);
        // The service with the launch payload is put in place before the boot, so the manager
        // created during start-up finds it.
        world.Run(() => SdkServices.Current.Notifications = notifications);
        // A pending reminder is planted so that the empty list after the opening proves a
        // cancellation.
        notifications.Schedule(new LocalNotification("t", "x", TimeSpan.FromHours(1), "", "", "complete_level"));
        world.BootToGameScene();

        // No classic game was saved in this world, so the routine has nothing to continue and must
        // still finish within 600 steps.
        Assert.True(world.Host.StepUntil(() => !Routines.IsRunning(LocalPushManager.OpenRoutineName), 600), "the opening ends");
        Assert.Empty(notifications.Scheduled);

        // A plain return to the window later is no new opening.
        world.Host.SetFocus(false);
        world.Host.SetFocus(true);
        // The launch payload was used up by the first opening, so regaining focus does not start
        // the routine again.
        Assert.False(world.Run(() => Routines.IsRunning(LocalPushManager.OpenRoutineName)));

        // A later opening from the reminder is not ignored.
        world.Run(() => LocalPushManager.Instance.ProcessInitPayload("complete_level"));
        Assert.True(world.Run(() => Routines.IsRunning(LocalPushManager.OpenRoutineName)));
    }
}
