using System.Text.Json;
using Engine;
using Palvex.Essentials;
using Quenloft.Tilvara;
using Sdk;

namespace Tilvara.Desktop;

/// <summary>Wires the game's settings and the SDK stand-ins of the desktop into a world before start-up.</summary>
internal static class DesktopServices
{
    /// <summary>
    /// Reads the settings file, points the SDK stand-ins at it, starts showing due reminders and the push inbox; a
    /// --push file is delivered as the game starts, and a --notification payload is the one the game was opened from.
    /// </summary>
    public static void Install(World world, string? pushFile, string notification = "")
    {
        GameSettings settings = GameSettings.Read(world.Files.PersistentDataPath);
        GameSettings.Use(settings);
        PalvexSettings.Current.SupportAddress = settings.SupportAddress;
        PalvexSettings.Current.ProductName = Product.Name;
        PalvexSettings.Current.OpenUrl = url => LinkOpener.Open(url);

        SdkServices sdk = SdkServices.Current;
        sdk.Settings.RemoteConfigUrl = settings.RemoteConfigUrl;
        sdk.Settings.LaunchNotificationPayload = notification;
        if (sdk.Notifications is FileLocalNotifications notifications)
            notifications.StartShowing(new NotifySendDisplay(Product.Name));
        sdk.Settings.ConsentRequired = settings.ConsentRequired;
        sdk.AdPresenter = new Palvex.Ads.PlaceholderAdPresenter();
        sdk.ConsentForm = new Palvex.Ads.PlaceholderConsentForm();
        sdk.GameServicesView = new Quenloft.Tilvara.PlayGameServices.GameServicesOverlay();
        sdk.ReviewCard = new Quenloft.Tilvara.StoreReviewCard();
        if (sdk.Messaging is InboxPushMessaging inbox)
        {
            inbox.StartInbox();
            if (!string.IsNullOrEmpty(pushFile))
                Deliver(world, inbox, pushFile);
        }
    }

    /// <summary>Once the window's graphics context is up, the device facts take its renderer's name.</summary>
    public static void TakeGraphicsDevice(string renderer)
    {
        SdkServices sdk = SdkServices.Current;
        sdk.Settings.GraphicsDeviceName = renderer;
        sdk.Device = DeviceInfo.ForThisMachine(renderer);
    }

    // The message waits in the inbox like any other, on disk until someone listens, under the same rules: a pipe,
    // a link or a file too large is refused without blocking the start.
    private static void Deliver(World world, InboxPushMessaging inbox, string path)
    {
        try
        {
            string text = MessageFile.Read(path);
            PushMessage.FromJson(text);
            string name = "push-" + DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json";
            DurableFile.WriteText(Path.Combine(inbox.InboxPath, name), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or System.Text.DecoderFallbackException)
        {
            world.Log.Warning($"[Desktop] The push message {path} could not be read: {e.Message}");
        }
    }
}
