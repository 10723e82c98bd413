namespace Sdk;

/// <summary>Where a due notification is shown: the desktop's notification service.</summary>
public interface INotificationDisplay
{
    /// <summary>Shows a notification now; does nothing where there is no notification service.</summary>
    void Show(string title, string text);
}
