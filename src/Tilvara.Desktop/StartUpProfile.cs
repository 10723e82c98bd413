using System.Runtime;
using Engine;

namespace Tilvara.Desktop;

/// <summary>
/// Keeps the list of the methods a start compiles as it goes, in the machine's cache folder, so that the next start
/// compiles them on spare processor cores ahead of their first call (while start-up waits, among others) instead of
/// on the main thread. Without a writable cache folder the game starts as it would without it.
/// </summary>
internal static class StartUpProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string appFolderName)
    {
        try
        {
            var folder = FileLocations.DesktopCachePath(appFolderName);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
