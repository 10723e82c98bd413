/*
 * Parses the command line, then runs the drawing stages in a fixed order: tile themes,
 * backgrounds, the interface atlas, and last the labelled catalogue with the board mock-ups. The
 * output paths start as defaults under the repository root and can be replaced by arguments before
 * any stage runs. One Fonts instance serves both the tile and background stages and is disposed
 * when Main ends.
 */
using ArtForge.Backgrounds;
using ArtForge.Catalog;
using ArtForge.Contact;
using ArtForge.Drawing;
using ArtForge.Interface;
using ArtForge.Tiles;

namespace ArtForge;

/// <summary>
/// Renders the game's art into the bundle sources under assets/ and writes contact sheets to look at.
/// Usage: dotnet run --project tools/ArtForge -- [--assets DIR] [--contact DIR] [--only tiles|backgrounds|interface]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = FindRepositoryRoot();
        var assets = Path.Combine(root, "assets");
        var contact = Path.Combine(root, "artifacts", "contact");
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Each option takes its value through ++i, so the loop then steps past it. Paths given
            // here resolve against the current directory, whereas the defaults hang off the
            // repository root.
            switch (args[i])
            {
                case "--assets": assets = Path.GetFullPath(args[++i]); break;
                case "--contact": contact = Path.GetFullPath(args[++i]); break;
                case "--only": only = args[++i]; break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
                    return 2;
            }
        }
        Directory.CreateDirectory(contact);
        using var fonts = new Fonts(Path.Combine(root, "tools", "ArtForge", "Fonts"));
        var themes = Path.Combine(assets, "bundles", "themes");

        if (only is null or "tiles")
        {
            new ThemeForge(fonts).WriteAll(themes, contact);
            Console.WriteLine($"tile themes: {ThemeCatalog.All.Count}");
        }
        if (only is null or "backgrounds")
        {
            new BackgroundForge(fonts).WriteAll(themes, contact);
            Console.WriteLine($"backgrounds: {BackgroundCatalog.All.Count}");
        }
        if (only is null or "interface")
        {
            InterfaceForge.Write(Path.Combine(assets, "bundles", "ui"), contact);
            Console.WriteLine("interface atlas written");
        }
        // This stage has no --only name, so it happens just in a full run, after the stages that
        // were given the same themes directory.
        if (only is null)
        {
            LabelledCatalog.Write(Path.Combine(assets, "labelled", "local.json"));
            BoardMock.WriteAll(themes, contact);
            Console.WriteLine("labelled catalogue and board mock-ups written");
        }
        return 0;
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from each start through its parents until Tilvara.slnx turns up. The current
        // directory is tried first, so it wins over the program's own location.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                    return dir.FullName;
        }
        throw new DirectoryNotFoundException("Run ArtForge from inside the repository (Tilvara.slnx not found).");
    }
}
