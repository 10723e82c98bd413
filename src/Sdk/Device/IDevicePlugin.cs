namespace Sdk;

/// <summary>The maker's device plugin, called by static method name.</summary>
public interface IDevicePlugin
{
    /// <summary>Calls the plugin method <paramref name="method"/>; its text result.</summary>
    /// <exception cref="MissingMethodException">The plugin has no such method.</exception>
    string CallStatic(string method, params object?[] args);
}

/// <summary>The plugin's method names.</summary>
public static class DevicePluginMethods
{
    public const string GetLanguageCode = "NativeGetLanguageCode";
    public const string GetLanguageTag = "NativeGetLanguageTag";
    public const string GetCountryCode = "NativeGetCountryCode";
    public const string GetUdid = "NativeGetUDID";
    public const string GetSharedPrefString = "getSharedPrefString";
    public const string GetSharedPrefInt = "getSharedPrefInt";
    public const string DeleteSharedPrefString = "deleteSharedPrefString";
}
