using System.Globalization;

namespace Sdk;

/// <summary>
/// The device plugin of the desktop: the language and country of the operating system's culture and region, and
/// a device id made once at random and kept in the data folder.
/// </summary>
public sealed class DesktopDevicePlugin : IDevicePlugin
{
    /// <summary>The device-id file's name in the data folder.</summary>
    public const string DeviceIdFileName = "device_id";

    private readonly string _DataPath;
    private readonly Func<CultureInfo> _Culture;
    private readonly Func<string?> _Region;
    private readonly object _Lock = new();
    private readonly PreferenceStore _Preferences;

    /// <param name="dataPath">The data folder that keeps the device id.</param>
    /// <param name="culture">The user-interface culture; default the operating system's.</param>
    /// <param name="region">The two-letter region; default the operating system's.</param>
    /// <param name="preferences">The preferences the preference calls read; default those of the data folder.</param>
    public DesktopDevicePlugin(string dataPath, Func<CultureInfo>? culture = null, Func<string?>? region = null, PreferenceStore? preferences = null)
    {
        _Preferences = preferences ?? new PreferenceStore(dataPath);
        _DataPath = dataPath;
        _Culture = culture ?? (() => CultureInfo.CurrentUICulture);
        _Region = region ?? CurrentRegion;
    }

    public string CallStatic(string method, params object?[] args) => method switch
    {
        DevicePluginMethods.GetLanguageCode => LanguageCode(),
        DevicePluginMethods.GetLanguageTag => LanguageTag(),
        DevicePluginMethods.GetCountryCode => CountryCode(),
        DevicePluginMethods.GetUdid => DeviceId(),
        DevicePluginMethods.GetSharedPrefString => _Preferences.GetString(Key(args)) ?? "",
        DevicePluginMethods.GetSharedPrefInt => _Preferences.GetInt(Key(args)).ToString(CultureInfo.InvariantCulture),
        DevicePluginMethods.DeleteSharedPrefString => Delete(Key(args)),
        _ => throw new MissingMethodException("The device plugin has no method " + method),
    };

    private static string Key(object?[] args) =>
        args.Length > 0 && args[0] is string key ? key : throw new ArgumentException("A preference call needs the key first.");

    private string Delete(string key)
    {
        _Preferences.Delete(key);
        return "";
    }

    private string LanguageCode()
    {
        CultureInfo culture = _Culture();
        // The invariant culture (no locale set, as in many containers) reads as English.
        return culture.Name.Length == 0 ? "en" : culture.TwoLetterISOLanguageName;
    }

    private string LanguageTag()
    {
        CultureInfo culture = _Culture();
        return culture.Name.Length == 0 ? "en" : culture.Name;
    }

    private string CountryCode()
    {
        string? region = _Region();
        return string.IsNullOrEmpty(region) ? "US" : region;
    }

    private static string? CurrentRegion()
    {
        try
        {
            // The game runs with the invariant culture for numbers and dates, so the region comes from the
            // user-interface culture, which keeps the operating system's locale.
            CultureInfo ui = CultureInfo.CurrentUICulture;
            RegionInfo region = ui.IsNeutralCulture || ui.Name.Length == 0 ? RegionInfo.CurrentRegion : new RegionInfo(ui.Name);
            string name = region.TwoLetterISORegionName;
            return name.Length == 2 && char.IsLetter(name[0]) && name != "IV" ? name : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private string DeviceId()
    {
        string path = Path.Combine(_DataPath, DeviceIdFileName);
        lock (_Lock)
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
                    return kept;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            // The system's own random source through a GUID: the cryptography library would be loaded for these bytes alone.
            string id = Guid.NewGuid().ToString("N");
            try
            {
                Directory.CreateDirectory(_DataPath);
                Engine.DurableFile.WriteText(path, id, ownerOnly: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unsaved, the id lasts for this run only.
            }
            return id;
        }
    }
}
