using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk;

/// <summary>
/// Local notifications on the desktop: scheduled ones are kept in "notifications.json" in the data folder and, while
/// the game runs, shown at their time through the desktop's notification service (<see cref="StartShowing"/>); the
/// opening payload is whatever the host says opened the game, and a shown one the player clicks raises <see cref="Opened"/>.
/// </summary>
/// <remarks>Scheduling and cancelling come from the main thread, showing from a timer: the list is locked.</remarks>
public sealed partial class FileLocalNotifications : ILocalNotifications, IDisposable
{
    /// <summary>The schedule file's name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private readonly string _Path;
    private readonly Func<DateTime> _UtcNow;
    private readonly List<ScheduledEntry> _Scheduled = new();
    private readonly object _Lock = new();
    private INotificationDisplay? _Display;
    private Timer? _Timer;

    public FileLocalNotifications(string dataPath, string launchPayload = "", Func<DateTime>? utcNow = null)
    {
        _Path = Path.Combine(dataPath, FileName);
        LaunchPayload = launchPayload;
        _UtcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The payload of the notification that opened the game (empty: none did).</summary>
    public string LaunchPayload { get; set; }

    /// <summary>The player clicked a shown notification: its payload, raised on the display's thread.</summary>
    public event Action<string>? Opened;

    /// <summary>The registered channel, once initialised.</summary>
    public NotificationChannel? Channel { get; private set; }

    /// <summary>Number of permission requests made.</summary>
    public int PermissionRequests { get; private set; }

    /// <summary>The notifications scheduled and not cancelled.</summary>
    public IReadOnlyList<LocalNotification> Scheduled
    {
        get { lock (_Lock) return _Scheduled.Select(e => e.Notification).ToArray(); }
    }

    public void Initialize(NotificationChannel channel)
    {
        Channel = channel;
        PermissionRequests++;
    }

    /// <summary>The opening payload, once: a notification opens the game once, not at every later focus gain.</summary>
    public string GetLaunchPayload()
    {
        string payload = LaunchPayload;
        LaunchPayload = "";
        return payload;
    }

    public void Schedule(LocalNotification notification)
    {
        lock (_Lock)
        {
            _Scheduled.Add(new ScheduledEntry(notification, _UtcNow() + notification.Delay));
            Write();
        }
    }

    public void CancelAll()
    {
        lock (_Lock)
        {
            _Scheduled.Clear();
            Write();
        }
    }

    /// <summary>From now on, shows every notification through <paramref name="display"/> when it is due (checked every <paramref name="period"/>, a second by default).</summary>
    public void StartShowing(INotificationDisplay display, TimeSpan? period = null)
    {
        lock (_Lock)
        {
            _Display = display;
            _Timer ??= new Timer(_ => ShowDue(), null, TimeSpan.Zero, period ?? TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Shows the notifications that are due and drops them from the schedule.</summary>
    public void ShowDue()
    {
        ScheduledEntry[] due;
        INotificationDisplay? display;
        lock (_Lock)
        {
            display = _Display;
            if (display is null)
                return;
            DateTime now = _UtcNow();
            due = _Scheduled.Where(e => e.DueUtc <= now).ToArray();
            if (due.Length == 0)
                return;
            _Scheduled.RemoveAll(e => e.DueUtc <= now);
            Write();
        }
        foreach (ScheduledEntry entry in due)
        {
            string payload = entry.Notification.Payload;
            display.Show(entry.Notification.Title, entry.Notification.Text, () => Opened?.Invoke(payload));
        }
    }

    public void Dispose()
    {
        lock (_Lock)
        {
            _Timer?.Dispose();
            _Timer = null;
        }
    }

    private sealed record ScheduledEntry(LocalNotification Notification, DateTime DueUtc);

    /// <summary>One notification as the schedule file lists it.</summary>
    private sealed record ScheduleRow(
        [property: JsonPropertyName("title")] string Title,
        [property: JsonPropertyName("text")] string Text,
        [property: JsonPropertyName("due_utc")] string DueUtc,
        [property: JsonPropertyName("payload")] string Payload);

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(ScheduleRow[]))]
    private sealed partial class ScheduleJson : JsonSerializerContext;

    private void Write()
    {
        try
        {
            var rows = _Scheduled.Select(e => new ScheduleRow(e.Notification.Title, e.Notification.Text, e.DueUtc.ToString("O"), e.Notification.Payload));
            Engine.DurableFile.WriteText(_Path, JsonSerializer.Serialize(rows.ToArray(), ScheduleJson.Default.ScheduleRowArray));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The schedule file is a convenience for the player; failing to write it changes nothing in the game.
        }
    }
}
