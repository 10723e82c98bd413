namespace Tilvara.WindowTests.Harness;

/// <summary>Finds the repository and the built game from the test assembly's location.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    /// <summary>The game's entry assembly, built in the same configuration as these tests.</summary>
    public static string GameAssembly
    {
        get
        {
            string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}")
                ? "Release"
                : "Debug";
            return Path.Combine(Root, "src", "Tilvara.Desktop", "bin", configuration, "net10.0", "Tilvara.Desktop.dll");
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("Tilvara.slnx not found above " + AppContext.BaseDirectory);
    }
}
