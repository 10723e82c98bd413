namespace Sdk;

/// <summary>Where a due notification is shown: the desktop's notification service.</summary>
public interface INotificationDisplay
{
    /// <summary>
    /// Shows a notification now; does nothing where there is no notification service. <paramref name="onClicked"/>
    /// runs, on a thread of the display's own, if the player clicks it (where the service can tell).
    /// </summary>
    void Show(string title, string text, Action onClicked);
}
