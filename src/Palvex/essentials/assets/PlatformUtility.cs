using System.Runtime.InteropServices;
using Engine;

namespace Palvex.Essentials;

/// <summary>The name of the folder in which the bundles of the running platform lie.</summary>
public static class PlatformUtility
{
    /// <summary>The bundle folder of the running platform: "Linux", "Windows" or "OSX".</summary>
    public static string GetPlatformName() => Application.BundlePlatform;

    /// <summary>The bundle folder of an operating system: "Windows", "OSX", and "Linux" for any other.</summary>
    public static string GetPlatformForAssetBundles(OSPlatform platform) => FileLocations.PlatformName(platform);
}
