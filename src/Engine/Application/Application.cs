namespace Engine;

/// <summary>Game code's view of the running application: its folders and its focus, pause and quit state.</summary>
public static class Application
{
    /// <summary>Folder for the player's saved files.</summary>
    public static string PersistentDataPath => World.Current.Files.PersistentDataPath;

    /// <summary>Folder of the files shipped beside the executable.</summary>
    public static string StreamingAssetsPath => World.Current.Files.StreamingAssetsPath;

    /// <summary>"Linux", "Windows" or "OSX": the asset-bundle platform folder.</summary>
    public static string BundlePlatform => World.Current.Files.BundlePlatform;

    /// <inheritdoc cref="ApplicationState.IsFocused"/>
    public static bool IsFocused => World.Current.App.IsFocused;

    /// <inheritdoc cref="ApplicationState.IsPaused"/>
    public static bool IsPaused => World.Current.App.IsPaused;

    /// <inheritdoc cref="ApplicationState.IsQuitting"/>
    public static bool IsQuitting => World.Current.App.IsQuitting;

    /// <inheritdoc cref="ApplicationState.Quit"/>
    public static void Quit() => World.Current.App.Quit();
}
