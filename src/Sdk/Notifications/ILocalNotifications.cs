namespace Sdk;

/// <summary>The local-notification library: one channel, the notification that opened the application, scheduling and cancelling.</summary>
public interface ILocalNotifications
{
    /// <summary>Registers the channel and asks for the permission to notify.</summary>
    void Initialize(NotificationChannel channel);

    /// <summary>The custom data of the notification that opened the application, handed out once; empty when none did (or it was read).</summary>
    string GetLaunchPayload();

    /// <summary>Schedules a notification.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Cancels every scheduled notification.</summary>
    void CancelAll();
}

/// <summary>A notification channel.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A notification to show after a delay.</summary>
public sealed record LocalNotification(string Title, string Text, TimeSpan Delay, string SmallIcon, string LargeIcon, string Payload);
