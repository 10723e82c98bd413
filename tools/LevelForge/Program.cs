/*
 * Reads the options, finds the repository root and runs Forge once, which fills the sets and the
 * catalogue that everything after it reads. With --print the chosen level goes to the console as
 * text and the run ends there, leaving bundles and sheets untouched. Otherwise pictures are
 * painted in parallel, BundleWriter stores them with the assets, and the contact sheets come last.
 * The exit code is 0 on success, 1 for an unknown board and 2 for bad options or no root.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using LevelForge.Geometry;
using LevelForge.Levels;
using LevelForge.Output;

namespace LevelForge;

/// <summary>
/// Regenerates the level data from assets/levels: the category assets, the catalogue and the level pictures under
/// assets/bundles, and a contact sheet per category under artifacts/contact-sheets.
/// Options: --root DIR (the repository; found from the working folder by default), --no-sheets, --print BOARD_ID.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? root = null;
        var sheets = true;
        int? print = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a value after the option; a trailing --root falls through to the
                // default case and ends with the usage text.
                case "--root" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                case "--no-sheets":
                    sheets = false;
                    break;
                // A value that is no whole number fails the guard too, so "--print abc" is
                // reported as an unknown option.
                case "--print" when i + 1 < args.Length && int.TryParse(args[i + 1], out var id):
                    print = id;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"LevelForge: unknown option \"{args[i]}\"\nusage: LevelForge [--root DIR] [--no-sheets] [--print BOARD_ID]");
                    return 2;
            }
        }

        // An explicit --root is taken as given, without looking for the marker file; the search
        // tries the working folder before the program's own folder.
        root ??= FindRoot(Directory.GetCurrentDirectory()) ?? FindRoot(AppContext.BaseDirectory);
        if (root == null)
        {
            Console.Error.WriteLine("LevelForge: cannot find the repository (a folder holding Tilvara.slnx); pass --root");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var forge = new Forge(Path.Combine(root, "assets", "levels"), Console.WriteLine);
        forge.Run();

        if (print is { } boardID)
        {
            // A level's id is its set's FirstBoardID plus its index, so index 3 of a set starting
            // at 100 is board 103. With no match FirstOrDefault gives a default tuple, whose null
            // Pick is the test below.
            var found = forge.Sets.SelectMany(s => s.Picks.Select((p, i) => (Set: s, Pick: p!, Id: s.FirstBoardID + i))).FirstOrDefault(e => e.Id == boardID);
            if (found.Pick == null)
            {
                Console.Error.WriteLine($"LevelForge: no level {boardID}");
                return 1;
            }
            Console.WriteLine($"# {found.Set.Name}, board {boardID}: {found.Pick.Description}");
            Console.Write(LayoutText.Write(found.Pick.Layout));
            return 0;
        }

        // Filled from several threads at once, hence the concurrent dictionary; BundleWriter sorts
        // by id, so finishing order does not matter.
        var thumbnails = new ConcurrentDictionary<int, byte[]>();
        Parallel.ForEach(forge.Sets.Where(s => s.Kind != SetKind.Tutorial).SelectMany(s => s.Picks.Select((p, i) => (p!, s.FirstBoardID + i))), e =>
            thumbnails[e.Item2] = ThumbnailPainter.Png(e.Item1.Layout));
        // Needs the full lists of sets and pictures, because BundleWriter deletes files in its two
        // folders that this call did not write.
        BundleWriter.Write(Path.Combine(root, "assets", "bundles"), forge.Sets, forge.Catalogue, thumbnails);
        Console.WriteLine($"written: {forge.Sets.Count} category assets, the catalogue, {thumbnails.Count} pictures in {clock.ElapsedMilliseconds} ms");

        if (sheets)
        {
            var folder = Path.Combine(root, "artifacts", "contact-sheets");
            // Each set writes its own file, named after the set, so the parallel writes stay apart
            // only while set names differ.
            Parallel.ForEach(forge.Sets.Where(s => s.Kind != SetKind.Tutorial), set => ContactSheet.Write(Path.Combine(folder, set.Name + ".png"), set));
            Console.WriteLine($"contact sheets in {folder}");
        }
        return 0;
    }

    private static string? FindRoot(string start)
    {
        // Checks the start folder itself first, then each parent; Parent is null above the drive's
        // root, which ends the search.
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                return dir.FullName;
        }
        return null;
    }
}
