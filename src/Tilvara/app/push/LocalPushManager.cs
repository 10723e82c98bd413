using Palvex.Essentials;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>
/// The finish-your-level reminder. This first form brings the notification library up at start-up; scheduling on
/// focus loss and reopening the level come with the reminder itself.
/// </summary>
public sealed class LocalPushManager : SceneSingleton<LocalPushManager>
{
    public const string TemplateName = "LocalPushManager";

    public static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications");

    public bool IsInitialized { get; private set; }

    /// <summary>Brings the notification library up with the game's one channel.</summary>
    public void Init()
    {
        SdkServices.Current.Notifications.Initialize(Channel);
        IsInitialized = true;
    }
}
