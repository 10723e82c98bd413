/*
 * Follows push messages from delivery to effect: FirebaseHandler turns a message's data into
 * OpenAppParams, and an offer reaches the store's observers as a ReceivePushRewards event. Tests
 * of the handler alone build it with Handler or StartHandler in a ShellWorld; those that need the
 * store use a StoreWorld or boot the shell. StartHandler keeps an order: the user record is saved
 * before UserManager is instantiated, and both user and reachability checker exist before the
 * handler is initialised. Work raised on another thread takes effect only once the host steps.
 */
using Engine;
using Palvex.GameServices;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class PushMessageTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Builds a message from key and value pairs, with the same notification and sender each time;
    /// a repeated key would make ToDictionary throw.
    /// </summary>
    private static PushMessage Message(params (string Key, string Value)[] data) =>
        new(data.ToDictionary(d => d.Key, d => d.Value), new PushNotification("Hello", "A gift", "channel_id"), "sender");

    private FirebaseHandler Handler(int sessions = 3, bool seenPush = true) => StartHandler(_World, sessions, seenPush);

    /// <summary>Runs <paramref name="action"/> on a thread of its own and waits for it (a task could run inline on the waiting thread).</summary>
    private static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        // Join makes the action complete before the caller goes on, so the assertions that follow
        // do not race with it.
        thread.Join();
    }

    /// <summary>This start's user record, a checker and an initialised handler (listening for messages once the player was asked).</summary>
    private static FirebaseHandler StartHandler(ShellWorld world, int sessions = 3, bool seenPush = true)
    {
        world.Run(() =>
        {
            // A StoreWorld already has a UserManager, so there the flag is set on the live user,
            // and sessions, like a false seenPush, has no effect.
            if (!UserManager.HasInstance)
            {
                UserData user = UserData.Load(UserData.FileName);
                // The record holds the sessions before this start, so 1 is stored as 0 and the run
                // counts as the first session.
                user._Sessions = sessions - 1;
                user._SeenPush = seenPush;
                user.Save();
                EngineObject.Instantiate(ShellTemplates.UserManager);
            }
            else if (seenPush)
            {
                UserManager.Instance.SetSeenPush();
            }
            // Only one checker is created per world; without one, Initialize leaves the handler in
            // Loading.
            if (GameObject.Find(InternetChecker.ObjectName) is null)
                InternetChecker.Create();
        });
        world.Host.Step();
        FirebaseHandler handler = world.Run(() => EngineObject.Instantiate(ShellTemplates.FirebaseHandler).GetComponent<FirebaseHandler>()!);
        world.Run(handler.Initialize);
        return handler;
    }

    [Fact]
    public void An_offer_takes_each_quantity_that_is_given_and_reads_as_a_number()
    {
        FirebaseHandler handler = Handler();
        // The coin value is not a number and the shuffle value is absent; both come out as 0,
        // while the hint is read as 3.
        _World.Push.Deliver(Message(("messageType", "1"), ("offerHint", "3"), ("offerCoin", "lots")));

        var offer = Assert.IsType<OfferParams>(handler.OpenAppParams);
        Assert.Equal((0, 3, 0), (offer.QuantityShuffle, offer.QuantityHint, offer.QuantityCoins));
        Assert.Equal(1, _World.LinesWith("[Firebase]   offerHint: 3"));
        Assert.Equal(1, _World.LinesWith("[Firebase] title: Hello"));
    }

    [Fact]
    public void Challenge_and_gift_messages_open_with_their_parameters()
    {
        FirebaseHandler handler = Handler();
        _World.Push.Deliver(Message(("messageType", "0")));
        Assert.IsType<ChallengeParams>(handler.OpenAppParams);
        // The second message replaces the parameters of the first; offerType 1 selects Backgrounds
        // and itemID is read as the number 14.
        _World.Push.Deliver(Message(("messageType", "2"), ("offerType", "1"), ("itemID", "14")));
        var gift = Assert.IsType<GiftParams>(handler.OpenAppParams);
        Assert.Equal((PopUpGiveType.Backgrounds, 14), (gift.PopUpGiveType, gift.ItemID));
    }

    [Theory]
    [InlineData("5")]
    [InlineData("offer")]
    [InlineData(null)]
    public void A_message_of_an_unknown_or_missing_type_changes_nothing(string? type)
    {
        FirebaseHandler handler = Handler();
        // A known message goes first, so that parameters left alone can be told from parameters
        // that were never set.
        _World.Push.Deliver(Message(("messageType", "0")));
        _World.Push.Deliver(type is null ? Message(("offerHint", "3")) : Message(("messageType", type)));
        _World.Push.Deliver(new PushMessage(new Dictionary<string, string>()));

        Assert.IsType<ChallengeParams>(handler.OpenAppParams);
    }

    [Fact]
    public void Messages_are_not_heard_before_the_player_was_asked_for_notifications()
    {
        FirebaseHandler handler = Handler(seenPush: false);
        _World.Push.Deliver(Message(("messageType", "0")));
        Assert.Null(handler.OpenAppParams);

        // No second delivery is needed: the earlier message was held and is handed over once
        // listening starts.
        _World.Run(handler.SetupMessaging);
        Assert.IsType<ChallengeParams>(handler.OpenAppParams);
    }

    [Fact]
    public void The_first_open_time_is_set_on_the_first_session_only_and_the_connection_follows_the_checker()
    {
        Handler(sessions: 1);
        Assert.True(_World.Analytics.UserProperties.ContainsKey("first_open_time"));
        Assert.Equal("ONLINE", _World.Analytics.UserProperties["USER_CONNECTION_STATUS"]);
        Assert.True(_World.Analytics.CollectionEnabled);
        _World.Reachability.Set(ReachabilityStatus.Offline);
        Assert.Equal("OFFLINE", _World.Analytics.UserProperties["USER_CONNECTION_STATUS"]);

        // A second world has its own analytics, so the property set by the first session above
        // cannot show up here.
        using var later = new ShellWorld();
        StartHandler(later, sessions: 2);
        Assert.False(later.Analytics.UserProperties.ContainsKey("first_open_time"));
    }

    [Fact]
    public void A_failed_platform_check_sets_no_property_and_a_second_handler_keeps_the_first()
    {
        // The result has to be set before the handler is built, because Initialize runs the check.
        _World.Push.CheckResult = DependencyStatus.UnavailableMissing;
        FirebaseHandler first = Handler();
        Assert.Equal(FirebaseStateType.FailedInitialization, first.State);
        Assert.Empty(_World.Analytics.UserProperties);

        FirebaseHandler second = _World.Run(() => EngineObject.Instantiate(ShellTemplates.FirebaseHandler).GetComponent<FirebaseHandler>()!);
        // Initialising the second handler neither replaces the instance nor moves that handler out
        // of Loading.
        _World.Run(second.Initialize);
        Assert.Same(first, _World.Run(() => FirebaseHandler.Instance));
        Assert.Equal(FirebaseStateType.Loading, second.State);
    }

    [Fact]
    public void Without_a_reachability_checker_the_handler_stays_loading()
    {
        // The handler is built by hand because StartHandler would create the missing checker.
        FirebaseHandler handler = _World.Run(() => EngineObject.Instantiate(ShellTemplates.FirebaseHandler).GetComponent<FirebaseHandler>()!);
        _World.Run(handler.Initialize);
        Assert.Equal(FirebaseStateType.Loading, handler.State);
        Assert.Null(_World.Run(() => FirebaseHandler.Instance));
        Assert.Equal(1, _World.LinesWith("[Firebase] No network reachability checker"));
    }

    [Fact]
    public void The_token_reaches_the_backend_client_from_any_thread_and_never_the_log()
    {
        Handler();
        string token = File.ReadAllText(Path.Combine(_World.Host.DataPath, InboxPushMessaging.TokenFileName));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_World.Host.DataPath, InboxPushMessaging.TokenFileName)));
        Assert.Equal(token, _World.Run(() => FirebaseHandler.Token));

        OnOtherThread(() => _World.Push.RaiseToken("fresh-token-0042"));
        // The old token is still reported here: a token raised on another thread waits for the
        // next host step.
        Assert.Equal(token, _World.Run(() => FirebaseHandler.Token));
        _World.Host.Step();

        Assert.Equal("fresh-token-0042", _World.Run(() => GameServicesTracker.PushToken));
        Assert.DoesNotContain(_World.Log.Entries, e => e.Message.Contains(token, StringComparison.Ordinal) || e.Message.Contains("fresh-token", StringComparison.Ordinal));
    }

    [Fact]
    public void A_message_raised_on_another_thread_while_the_store_is_ready_reaches_it_through_the_queue()
    {
        using var store = new StoreWorld();
        StartHandler(store.Shell);
        // Drops whatever the handler's start sent to the store, leaving only events that follow
        // the delivery.
        store.Heard.Clear();

        OnOtherThread(() => store.Shell.Push.Deliver(Message(("messageType", "1"), ("offerShuffle", "2"))));

        Assert.True(store.Host.StepUntil(() => store.Heard.OfType<ReceivePushRewards>().Any(), 600));
        Assert.Equal(2, store.Heard.OfType<ReceivePushRewards>().Single().ShuffleAmount);
        Assert.Equal(0, store.Shell.LinesWith("background thread"));
    }

    [Fact]
    public void A_message_that_arrives_before_the_store_is_ready_is_acted_on_a_second_after_the_game_scene_loads()
    {
        // Saved before the boot so that the handler started during it finds a player who was
        // already asked and listens for messages.
        _World.Run(() =>
        {
            UserData user = UserData.Load(UserData.FileName);
            user._SeenPush = true;
            user.Save();
        });
        // Delivered before anything has booted, so the message has to wait for both the handler
        // and the store.
        _World.Push.Deliver(Message(("messageType", "1"), ("offerCoin", "30")));
        _World.BootToGameScene();
        var heard = new StoreWorld.Recorder();
        _World.Run(() => GameStore.Instance!.RegisterObserver(heard));
        Assert.IsType<OfferParams>(_World.Run(() => FirebaseHandler.Instance!.OpenAppParams));

        // The two steps straddle the one-second delay: nothing at 0.95 seconds, the reward by
        // 1.05.
        _World.Host.StepSeconds(0.95f);
        Assert.DoesNotContain(heard.Heard, e => e is ReceivePushRewards);
        _World.Host.StepSeconds(0.1f);
        Assert.Equal(30, heard.Heard.OfType<ReceivePushRewards>().Single().CoinAmount);
    }

    [Fact]
    public void A_message_between_the_store_being_ready_and_the_game_scene_is_acted_on_once()
    {
        _World.Run(() =>
        {
            UserData user = UserData.Load(UserData.FileName);
            user._SeenPush = true;
            user.Save();
        });
        _World.Boot();
        // Stops the boot in the narrow window where the store has its records and the handler is
        // initialised, but the game store has not started; the next assertion confirms that
        // window.
        Assert.True(_World.Host.StepUntil(() => GameStore.InstanceExists && GameStore.Instance!.IsStoreReady
            && FirebaseHandler.Instance is { State: FirebaseStateType.Initialized }, 2000));
        Assert.False(_World.Run(() => GameStore.Instance!.GameStoreStarted));
        _World.Push.Deliver(Message(("messageType", "1"), ("offerCoin", "30")));
        var heard = new StoreWorld.Recorder();
        _World.Run(() => GameStore.Instance!.RegisterObserver(heard));

        Assert.True(_World.Host.StepUntil(() => GameStore.Instance!.GameStoreStarted, 2000));
        // Three seconds run well past the one-second delay, so a repeated reward would be heard
        // too; Single fails on none as well as on two.
        _World.Host.StepSeconds(3f);

        Assert.Equal(30, heard.Heard.OfType<ReceivePushRewards>().Single().CoinAmount);
    }
}
