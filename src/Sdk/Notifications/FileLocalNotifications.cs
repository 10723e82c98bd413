using System.Text.Json;

namespace Sdk;

/// <summary>
/// Local notifications on the desktop: scheduled ones are kept in "notifications.json" in the data folder (the
/// desktop shows none); the opening payload is whatever the host says opened the game.
/// </summary>
public sealed class FileLocalNotifications : ILocalNotifications
{
    /// <summary>The schedule file's name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private readonly string _Path;
    private readonly Func<DateTime> _UtcNow;
    private readonly List<ScheduledEntry> _Scheduled = new();

    public FileLocalNotifications(string dataPath, string launchPayload = "", Func<DateTime>? utcNow = null)
    {
        _Path = Path.Combine(dataPath, FileName);
        LaunchPayload = launchPayload;
        _UtcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The payload of the notification that opened the game (empty: none did).</summary>
    public string LaunchPayload { get; set; }

    /// <summary>The registered channel, once initialised.</summary>
    public NotificationChannel? Channel { get; private set; }

    /// <summary>Number of permission requests made.</summary>
    public int PermissionRequests { get; private set; }

    /// <summary>The notifications scheduled and not cancelled.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _Scheduled.Select(e => e.Notification).ToArray();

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
        _Scheduled.Add(new ScheduledEntry(notification, _UtcNow() + notification.Delay));
        Write();
    }

    public void CancelAll()
    {
        _Scheduled.Clear();
        Write();
    }

    private sealed record ScheduledEntry(LocalNotification Notification, DateTime DueUtc);

    private void Write()
    {
        try
        {
            var rows = _Scheduled.Select(e => new
            {
                title = e.Notification.Title,
                text = e.Notification.Text,
                due_utc = e.DueUtc.ToString("O"),
                payload = e.Notification.Payload,
            });
            Engine.DurableFile.WriteText(_Path, JsonSerializer.Serialize(rows, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The schedule file is a convenience for the player; failing to write it changes nothing in the game.
        }
    }
}
