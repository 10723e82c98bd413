using System.Diagnostics;

namespace Tilvara.WindowTests.Harness;

/// <summary>Finds the repository and the built game from the test assembly's location.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    /// <summary>The game's entry assembly, built in the same configuration as these tests.</summary>
    private static string GameAssembly
    {
        get
        {
            string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}")
                ? "Release"
                : "Debug";
            return Path.Combine(Root, "src", "Tilvara.Desktop", "bin", configuration, "net10.0", "Tilvara.Desktop.dll");
        }
    }

    /// <summary>
    /// How to start the game: the program TILVARA_GAME names when it is set (the published game, a native program or
    /// an entry assembly; the test script sets it), else the entry assembly built beside these tests.
    /// </summary>
    public static ProcessStartInfo GameStartInfo()
    {
        string program = Environment.GetEnvironmentVariable("TILVARA_GAME") is { Length: > 0 } named ? Path.GetFullPath(named) : GameAssembly;
        if (!program.EndsWith(".dll", StringComparison.Ordinal))
            return new ProcessStartInfo(program);
        var info = new ProcessStartInfo("dotnet");
        info.ArgumentList.Add(program);
        return info;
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
