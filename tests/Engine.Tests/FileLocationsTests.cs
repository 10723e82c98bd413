/*
 * Checks where game data, cache and bundled assets are placed on each desktop system. The path
 * functions take the platform and an environment lookup as arguments, so the theories can try
 * every system's rules on whichever one runs the tests. The remaining tests cover explicit
 * overrides and the temporary data folder that a headless host creates and deletes.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests;

public sealed class FileLocationsTests : HostFixture
{
    /// <summary>
    /// An XDG folder is used only when it is an absolute path: null, empty and relative values all
    /// fall back to the folder under HOME.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/home/ana", "/data/xdg", null, "/data/xdg/ExampleGame")]
    [InlineData("Linux", "/home/ana", null, null, "/home/ana/.local/share/ExampleGame")]
    [InlineData("Linux", "/home/ana", "", null, "/home/ana/.local/share/ExampleGame")]
    [InlineData("Linux", "/home/ana", "relative/path", null, "/home/ana/.local/share/ExampleGame")]
    [InlineData("Windows", "/home/ana", null, "/appdata/local", "/appdata/local/ExampleGame")]
    [InlineData("OSX", "/Users/ana", null, null, "/Users/ana/Library/Application Support/ExampleGame")]
    public void The_data_folder_follows_the_desktop_conventions(string os, string home, string? xdg, string? localAppData, string expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg, ["LOCALAPPDATA"] = localAppData };
        var platform = os switch { "Windows" => OSPlatform.Windows, "OSX" => OSPlatform.OSX, _ => OSPlatform.Linux };
        // Variables come from the dictionary, so the machine's real environment has no effect on
        // the result.
        var path = FileLocations.DefaultDataPath(platform, "ExampleGame", name => env.GetValueOrDefault(name));
        Assert.Equal(os, FileLocations.PlatformName(platform));
        // Paths joined on Windows contain backslashes; turning them into slashes lets one expected
        // text serve on all systems.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    /// <summary>
    /// On Windows data and cache share the local application folder, so the cache gets its own
    /// Cache subfolder.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/cache/xdg", "/cache/xdg/ExampleGame")]
    [InlineData("Linux", null, "/home/ana/.cache/ExampleGame")]
    [InlineData("Linux", "relative/path", "/home/ana/.cache/ExampleGame")]
    [InlineData("Windows", null, "/appdata/local/ExampleGame/Cache")]
    [InlineData("OSX", null, "/home/ana/Library/Caches/ExampleGame")]
    public void The_cache_folder_follows_the_desktop_conventions(string os, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/ana", ["XDG_CACHE_HOME"] = xdg, ["LOCALAPPDATA"] = "/appdata/local" };
        var platform = os switch { "Windows" => OSPlatform.Windows, "OSX" => OSPlatform.OSX, _ => OSPlatform.Linux };
        Assert.Equal(expected, FileLocations.DefaultCachePath(platform, "ExampleGame", name => env.GetValueOrDefault(name)).Replace('\\', '/'));
    }

    [Fact]
    public void Overrides_win_and_the_platform_folder_is_named_by_the_os()
    {
        // An overriding data folder is taken as it stands, with no game name appended.
        var locations = FileLocations.ForDesktop("ExampleGame", dataDir: "/tmp/somewhere", streamingAssetsDir: "/opt/assets");
        Assert.Equal("/tmp/somewhere", locations.PersistentDataPath);
        Assert.Equal("/opt/assets", locations.StreamingAssetsPath);
        Assert.Equal(OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux", locations.BundlePlatform);
        // Without an override the assets are looked for beside the program.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), FileLocations.ForDesktop("ExampleGame").StreamingAssetsPath);
    }

    [Fact]
    public void The_headless_host_gives_each_test_a_fresh_data_folder_and_removes_it()
    {
        string path;
        // A second host, opened while the fixture's own is alive, so their folders can be
        // compared.
        using (var host = new HeadlessHost())
        {
            path = Application.PersistentDataPath;
            Assert.True(Directory.Exists(path));
            Assert.NotEqual(Host.DataPath, path);
            // Leaves a file behind, so disposal has to remove a folder that is not empty.
            File.WriteAllText(Path.Combine(path, "GameData.dat"), "x");
        }
        Assert.False(Directory.Exists(path));
    }
}
