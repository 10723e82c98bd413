using System.Text;
using Engine;
using Palvex.Essentials;
using Sdk;

namespace Quenloft.Tilvara;

/// <summary>Facts about the application: its version, platform, store page, locale and a description of the device for mails.</summary>
public static class AppInfo
{
    public static string CurrentVersion = "1.0";

    private sealed class Cache
    {
        public string? Locale;
    }

    /// <summary>The application's version text.</summary>
    public static string Version => PalvexSettings.Current.ApplicationVersion;

    /// <summary>The version's first two parts ("2.14" of "2.14.3"); the whole version when it has fewer.</summary>
    public static string AppVersionMajorMinor => MajorMinor(Version);

    internal static string MajorMinor(string version)
    {
        string[] parts = version.Split('.');
        return parts.Length < 2 ? version : parts[0] + "." + parts[1];
    }

    /// <summary>The platform the game runs on, in capitals ("LINUX", "WINDOWS", "OSX").</summary>
    public static string AppPlatform => Application.BundlePlatform.ToUpperInvariant();

    /// <summary>The platform number the backend knows the game by.</summary>
    public static int ServerPlatform => 0;

    /// <summary>The application's store page.</summary>
    public static string AppID => GameSettings.Current.StoreLink;

    public static string ShareLink => GameSettings.Current.ShareLink;

    public static string InviteLink => GameSettings.Current.ShareLink;

    /// <summary>The device's language code, "-", and its country code in capitals; worked out once.</summary>
    public static string Locale
    {
        get
        {
            Cache cache = World.Current.State<Cache>();
            return cache.Locale ??= NativeTools.GetLanguageCode() + "-" + NativeTools.GetCountryCode().ToUpperInvariant();
        }
    }

    /// <summary>The device description appended to feedback and contact mails.</summary>
    public static string SystemInfo
    {
        get
        {
            DeviceInfo device = SdkServices.Current.Device;
            var text = new StringBuilder();
            text.Append("\n\n\n\nSystem Info:\r\nDevice Model: ").Append(device.DeviceModel);
            text.Append("\nDevice Name: ").Append(device.DeviceName);
            text.Append("\nOS: ").Append(device.OperatingSystem).Append('\n');
            text.Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Memory Size: {0}\n", device.SystemMemorySizeMb));
            text.Append("Graphics: ").Append(device.GraphicsDeviceName).Append('\n');
            return text.ToString();
        }
    }
}
