using Quenloft.Tilvara;
using Engine;
using Sdk;

/// <summary>The bridge to the maker's device plugin: the device's language, country and id.</summary>
public static class NativeTools
{
    private sealed class Cache
    {
        public string UDID = "";
    }

    private static IDevicePlugin Plugin => SdkServices.Current.DevicePlugin;

    /// <summary>The device's language code, lower case, with "iw" given as "he" and "in" as "id".</summary>
    public static string GetLanguageCode() => Normalise(Plugin.CallStatic(DevicePluginMethods.GetLanguageCode));

    /// <summary>The device's language tag, treated as the language code is.</summary>
    public static string GetLanguageTag() => Normalise(Plugin.CallStatic(DevicePluginMethods.GetLanguageTag));

    /// <summary>The device's country code, lower case.</summary>
    public static string GetCountryCode() => (Plugin.CallStatic(DevicePluginMethods.GetCountryCode) ?? "").ToLowerInvariant();

    /// <summary>The device's id, asked of the plugin once and then kept.</summary>
    public static string GetUDIDCode()
    {
        Cache cache = World.Current.State<Cache>();
        if (string.IsNullOrEmpty(cache.UDID))
            cache.UDID = Plugin.CallStatic(DevicePluginMethods.GetUdid, "activity") ?? "";
        return cache.UDID;
    }

    /// <summary>Opens <paramref name="appID"/> as a link (http and https only).</summary>
    public static void OpenAppRater(string appID) => LinkOpener.Open(appID);

    private static string Normalise(string? code)
    {
        string lower = (code ?? "").ToLowerInvariant();
        return lower switch
        {
            "iw" => "he",
            "in" => "id",
            _ => lower,
        };
    }
}
