using System.Globalization;
using Engine;
using Palvex.Flux;
using Palvex.GameServices;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>
/// The link to the push-messaging service and to two user-level settings of the analytics service: it brings the
/// platform up at start-up and reports how that went in <see cref="State"/>; it listens for the messaging token and
/// for messages, and turns a message's data into the parameters the game is opened with.
/// </summary>
/// <remarks>
/// Everything the services raise on other threads (the platform check, the token, messages) is carried over to the
/// main thread before it touches the game; a message reaches the store through the dispatcher's queue.
/// </remarks>
public sealed class FirebaseHandler : Component
{
    public const string TemplateName = "FirebaseHandler";

    private sealed class Shared
    {
        public FirebaseHandler? Instance;
        public string Token = "";
    }

    private InternetChecker? _Checker;
    private IPushMessaging? _Messaging;
    private bool _Listening;

    /// <summary>The handler that initialised first; none before.</summary>
    public static FirebaseHandler? Instance => World.TryGetCurrent()?.State<Shared>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The latest messaging token; empty until one arrives.</summary>
    public static string Token
    {
        get => World.TryGetCurrent()?.State<Shared>().Token ?? "";
        private set => World.Current.State<Shared>().Token = value;
    }

    /// <summary>The parameters of the latest message, or none.</summary>
    public IOpenParams? OpenAppParams { get; set; }

    // The parameters of a message that came before the store was ready, until the store takes them. A message
    // handed to the store at once never waits here too, so that it is acted on once.
    private IOpenParams? _WaitingParams;

    /// <summary>The parameters of a message that came before the store was ready, once; none when there are none (or they were taken).</summary>
    public IOpenParams? TakeWaitingParams() => Interlocked.Exchange(ref _WaitingParams, null);

    public FirebaseStateType State { get; private set; }

    /// <summary>The reachability checker it listens to; found in the scenes when not set.</summary>
    public InternetChecker? Checker
    {
        get => _Checker;
        set => _Checker = value;
    }

    private static IPushMessaging Messaging => SdkServices.Current.Messaging;

    private static IAnalyticsService Analytics => SdkServices.Current.Analytics;

    /// <summary>Brings the push platform up; <see cref="State"/> leaves Loading when the platform check completes.</summary>
    public void Initialize()
    {
        _Checker ??= FindObjectOfType<InternetChecker>();
        if (_Checker is null)
        {
            Log.Error("[Firebase] No network reachability checker is set up or can be found.");
            return;
        }
        _Checker.StatusChanged += SetUserPropertyConnection;
        DontDestroyOnLoad(GameObject);
        Shared shared = World.State<Shared>();
        if (shared.Instance.IsAlive())
            return;
        shared.Instance = this;
        State = FirebaseStateType.Loading;
        _ = CheckDependencies();
    }

    private async Task CheckDependencies()
    {
        DependencyStatus status;
        try
        {
            // Awaited on the main thread: the rest runs there, in a later frame, whatever thread the check ends on.
            status = await Messaging.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            status = DependencyStatus.UnavailableOther;
        }
        if (IsDestroyed)
            return;
        if (status != DependencyStatus.Available)
        {
            State = FirebaseStateType.FailedInitialization;
            return;
        }
        if (UserManager.HasInstance && UserManager.Instance.UserData is { _Sessions: 1 })
        {
            string now = Clock.UtcNow.Subtract(DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond is var ms
                ? ms.ToString(CultureInfo.InvariantCulture) : "0";
            Analytics.SetUserProperty("first_open_time", now);
            Log.Error($"Register first open with {now}");
        }
        Analytics.SetAnalyticsCollectionEnabled(true);
        if (UserManager.HasInstance && UserManager.Instance.HasSeenPush)
            SetupMessaging();
        State = FirebaseStateType.Initialized;
        SetUserPropertyConnection();
    }

    /// <summary>Turns on token registration and listens for the token and for messages.</summary>
    public void SetupMessaging()
    {
        IPushMessaging messaging = Messaging;
        messaging.TokenRegistrationOnInitEnabled = true;
        _Messaging = messaging;
        _Listening = true;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    /// <summary>Asks for the notification permission; token registration is turned on when the request completes.</summary>
    public void AskForPermission() => _ = AskForPermissionAsync();

    private async Task AskForPermissionAsync()
    {
        try
        {
            await Messaging.RequestPermissionAsync();
            Messaging.TokenRegistrationOnInitEnabled = true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Sets the user property "LVT" to the lifetime ad value.</summary>
    public void SetUserPropertyLVT(long value)
    {
        if (State == FirebaseStateType.Initialized)
            Analytics.SetUserProperty("LVT", value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sets "USER_CONNECTION_STATUS" from the checker's current status.</summary>
    public void SetUserPropertyConnection()
    {
        if (State == FirebaseStateType.Initialized)
            Analytics.SetUserProperty("USER_CONNECTION_STATUS", ConnectionText(_Checker?.CurrentStatus ?? ReachabilityStatus.PendingVerification));
    }

    /// <summary>The checker's status-change listener.</summary>
    public void SetUserPropertyConnection(ReachabilityStatus newStatus)
    {
        if (State != FirebaseStateType.Initialized)
            return;
        Log.Error($"Setting connection user property {_Checker?.CurrentStatus}");
        Analytics.SetUserProperty("USER_CONNECTION_STATUS", ConnectionText(newStatus));
    }

    private static string ConnectionText(ReachabilityStatus status) => status switch
    {
        ReachabilityStatus.Verified => "ONLINE",
        ReachabilityStatus.Offline => "OFFLINE",
        _ => "UNKNOWN",
    };

    /// <summary>Sets a crash-reporter key; false unless the platform is up and both texts are set.</summary>
    public bool SetCustomKey(string key, string value)
    {
        if (State != FirebaseStateType.Initialized || string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
            return false;
        SdkServices.Current.CrashReporter.SetCustomKey(key, value);
        Log.Info($"[Firebase] Custom key {key}: {value}");
        return true;
    }

    /// <summary>Asks for the token and stores it in the user record when it comes.</summary>
    public void GetToken()
    {
        if (!IsActiveAndEnabled)
            return;
        StartRoutine(GetTokenRoutine());
    }

    private System.Collections.IEnumerator GetTokenRoutine()
    {
        Log.Info("[Firebase] GetTokenAsync Start");
        Task<string> request = Messaging.GetTokenAsync();
        while (!request.IsCompleted)
            yield return Wait.EndOfFrame;
        if (request.IsCompletedSuccessfully && UserManager.HasInstance && UserManager.Instance.UserData is not null)
            UserManager.Instance.SetFirebaseToken(request.Result);
        Log.Info("[Firebase] Token received");
    }

    public void OnDynamicLink()
    {
    }

    public void ClearIOSBadge()
    {
    }

    protected override void OnDestroy()
    {
        if (_Checker is not null)
            _Checker.StatusChanged -= SetUserPropertyConnection;
        if (_Listening && _Messaging is not null)
        {
            _Messaging.TokenReceived -= OnTokenReceived;
            _Messaging.MessageReceived -= OnMessageReceived;
        }
        Shared shared = World.State<Shared>();
        if (ReferenceEquals(shared.Instance, this))
            shared.Instance = null;
    }

    // ---- raised by the messaging service, on its own threads ----

    private void OnTokenReceived(string token) => OnMainThread(() =>
    {
        // The token identifies this device to the push service: it is kept, never written to the log.
        Log.Info("[Firebase] Received Registration Token: ");
        Token = token;
        GameServicesTracker.OnPushTokenChanged(token);
    });

    private void OnMessageReceived(PushMessage message) => OnMainThread(() => HandleMessage(message));

    private void OnMainThread(Action action)
    {
        World world = World;
        if (world.MainThread.IsMainThread)
            action();
        else
            world.MainThread.Post(() =>
            {
                if (!IsDestroyed)
                    action();
            });
    }

    /// <summary>Reads a message's data into open parameters and hands them to the store when it is ready.</summary>
    internal void HandleMessage(PushMessage message)
    {
        Log.Info("[Firebase] Received a new message");
        if (message.Notification is { } notification)
        {
            Log.Info("[Firebase] title: " + notification.Title);
            Log.Info("[Firebase] body: " + notification.Body);
            Log.Info("[Firebase] android channel_id: " + notification.ChannelId);
        }
        if (!string.IsNullOrEmpty(message.From))
            Log.Info("[Firebase] from: " + message.From);
        if (!string.IsNullOrEmpty(message.Link))
            Log.Info("[Firebase] link: " + message.Link);
        if (message.Data.Count == 0)
            return;
        Log.Info("[Firebase] data:");
        foreach (KeyValuePair<string, string> entry in message.Data)
            Log.Info("[Firebase]   " + entry.Key + ": " + entry.Value);
        if (!message.Data.TryGetValue("messageType", out string? typeText))
            return;
        if (!int.TryParse(typeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type))
        {
            Log.Warning($"[Firebase] The message type \"{typeText}\" is not a number; the message is ignored.");
            return;
        }
        Log.Info($"[Firebase] {(MessageType)type} message received");
        IOpenParams? openParams;
        switch (type)
        {
            case (int)MessageType.DailyChallenge:
                openParams = new ChallengeParams();
                break;
            case (int)MessageType.Offer:
                Log.Error("Offering");
                var offer = new OfferParams
                {
                    QuantityShuffle = IntOf(message.Data, "offerShuffle"),
                    QuantityHint = IntOf(message.Data, "offerHint"),
                    QuantityCoins = IntOf(message.Data, "offerCoin"),
                };
                Log.Error($"Offering Shuffles {offer.QuantityShuffle} Hints {offer.QuantityHint} coins:  {offer.QuantityCoins}");
                openParams = offer;
                break;
            case (int)MessageType.Gift:
                openParams = new GiftParams
                {
                    PopUpGiveType = (PopUpGiveType)IntOf(message.Data, "offerType"),
                    ItemID = IntOf(message.Data, "itemID"),
                };
                break;
            default:
                Log.Warning($"[Firebase] Unknown message type {type}; the message is ignored.");
                return;
        }
        OpenAppParams = openParams;
        if (GameStore.InstanceExists && GameStore.Instance!.IsStoreReady)
            Dispatcher.QueueEvent(new RegisterOpenParams { Params = openParams });
        else
            Volatile.Write(ref _WaitingParams, openParams);
    }

    private static int IntOf(IReadOnlyDictionary<string, string> data, string key) =>
        data.TryGetValue(key, out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
