using System.Collections;
using Engine;
using Palvex.Ads;
using Palvex.Analytics;
using Palvex.Essentials;
using Palvex.Flux;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>
/// The finish-your-level reminder: when the game loses focus during a classic game played long enough, it schedules
/// a local notification; when that notification opens the game, it waits until the game is fully up and continues
/// the saved classic game.
/// </summary>
public sealed class LocalPushManager : SceneSingleton<LocalPushManager>
{
    public const string TemplateName = "LocalPushManager";

    /// <summary>The opening payload that continues the saved classic game.</summary>
    public const string CompleteLevelPayload = "complete_level";

    /// <summary>The name of the routine that continues the level.</summary>
    public const string OpenRoutineName = "Open";

    public static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications");

    /// <summary>The notifications' settings (template data); the reminder is the first of type CompleteLevel.</summary>
    public List<LocalPushNotification> _LocalPushes = new();

    public bool IsInitialized { get; private set; }

    private static ILocalNotifications Notifications => SdkServices.Current.Notifications;

    /// <summary>Brings the notification library up, acts on the notification that opened the game and follows the remote settings.</summary>
    public void Init()
    {
        Notifications.Initialize(Channel);
        ProcessInitPayload(Notifications.GetLaunchPayload());
        IsInitialized = true;
        RemoteConfig.OnRemoteConfigUpdated += OnRemoteConfigUpdated;
        if (RemoteConfig.HasInstance && RemoteConfig.Instance.DataFetched)
            OnRemoteConfigUpdated();
    }

    /// <summary>Copies the remote reminder settings into the reminder, when the remote data carried them.</summary>
    public void OnRemoteConfigUpdated()
    {
        if (!IsInitialized || IsDestroyed)
            return;
        if (RemoteConfig.Push?.complete_level is not { } remote || GetLocalPush(LocalPushType.CompleteLevel) is not LocalPushCompleteLevel reminder)
            return;
        reminder.SetEnabled(remote.is_available);
        reminder.SetDeltaTime(remote.time_before_ending);
        reminder.SetMinTimePlayed(remote.min_seconds_played);
        reminder.SetMinMoves(remote.min_moves);
        if (!string.IsNullOrEmpty(remote.title_key) && !string.IsNullOrEmpty(remote.text_key))
            reminder.SetKeyAndText(remote.title_key, remote.text_key, false, false);
    }

    /// <summary>Continues the saved classic game when <paramref name="payload"/> is the reminder's; any other payload is ignored.</summary>
    public void ProcessInitPayload(string? payload)
    {
        if (string.IsNullOrEmpty(payload) || !string.Equals(payload, CompleteLevelPayload, StringComparison.OrdinalIgnoreCase))
            return;
        Routines.Start(OpenRoutineName, Open());
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            CreateAllPushNotifications();
            return;
        }
        Notifications.Initialize(Channel);
        ProcessInitPayload(Notifications.GetLaunchPayload());
    }

    /// <summary>Schedules the reminder when a classic game in progress has been played long enough.</summary>
    public void CreateAllPushNotifications()
    {
        if (GetLocalPush(LocalPushType.CompleteLevel) is not { } reminder || !reminder.IsEnabled())
            return;
        if (!GameStore.InstanceExists || GameStore.Instance!.ClassicBoardManager?.BoardState is not { } saved)
            return;
        Log.Error($"Creating push {saved.ProgressState} and time {saved.Time}");
        int minTime = reminder is LocalPushCompleteLevel level ? level.MinTimePlayed : 0;
        if (saved.ProgressState is BoardProgressState.Playing or BoardProgressState.Paused && saved.Time >= minTime)
            CreatePush(reminder);
    }

    /// <summary>The same as <see cref="CreateAllPushNotifications"/>.</summary>
    public void Create() => CreateAllPushNotifications();

    /// <summary>Schedules <paramref name="notification"/>; earlier ones stay scheduled.</summary>
    public void CreatePush(LocalPushNotification notification)
    {
        int delay = notification.GetTimeUntilPush();
        Log.Error($"Creating push time: {delay}");
        Notifications.Schedule(new LocalNotification(notification.GetTitle(), notification.GetText(), TimeSpan.FromSeconds(delay),
            notification.SmallImage, notification.LargeImage, notification.GetPayload()));
    }

    /// <summary>The first notification of <paramref name="type"/>, or none.</summary>
    public LocalPushNotification? GetLocalPush(LocalPushType type) => _LocalPushes.FirstOrDefault(p => p.Type == type);

    public void Test()
    {
    }

    // Continues the level once the game is fully up; opened at launch, only after the home screen is on top.
    private static IEnumerator Open()
    {
        bool fromStart = !(GameStore.InstanceExists && GameStore.Instance!.GameStoreStarted);
        Log.Info($"is from start? {fromStart}");
        yield return Wait.Until(() => GameStore.InstanceExists);
        yield return Wait.Until(() => GameStore.InstanceExists && GameStore.Instance!.GameStoreStarted);
        yield return Wait.Until(() => UIManager.HasInstance);
        if (AnalyticsManager.HasInstance)
            AnalyticsManager.LogEvent("LocalPushOpen_CompleteLevel");
        yield return Wait.Until(() => UIManager.HasInstance && UIManager.Instance.GetTopScreenId() is not null);
        if (ScreenIDs.GameScreen.Equals(UIManager.Instance.GetTopScreenId()))
            yield return null;
        Log.Error($"{fromStart}");
        if (fromStart)
        {
            yield return Wait.Seconds(0.5f);
            yield return Wait.Until(() => UIManager.HasInstance && ScreenIDs.HomeScreen.Equals(UIManager.Instance.GetTopScreenId()));
            Log.Error($" meh {UIManager.Instance.GetTopScreenId() is null}");
        }
        yield return Wait.Until(() => AdsManager.Instance is not null && StatisticsTracker.HasInstance);
        // The store has read the saved classic game by now; when there is none (the level was finished after
        // the reminder was scheduled) there is nothing to wait for, and waiting would block every later opening.
        BoardState? saved = GameStore.InstanceExists ? GameStore.Instance!.ClassicBoardManager?.BoardState : null;
        if (saved is not null && !BoardData.HasNoTiles(saved.BoardData) && saved.CategoryName.Length > 1)
        {
            Log.Info("[LocalPush] The reminder continues the saved level.");
            Dispatcher.Dispatch(new ContinueGame());
        }
        else
        {
            Log.Info("[LocalPush] The reminder finds no saved level to continue.");
        }
        Notifications.CancelAll();
    }
}
