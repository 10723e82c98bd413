/*
 * Loads the sources, checks them, renders the bundle and the key enumeration in memory, and then
 * either compares the results with the disk or writes them. Main fixes that order, and Check and
 * Write receive the same rendered bytes, so both modes work from one result. The exit code is 0
 * for success, 1 for source problems or stale files, and 2 when no root folder is found.
 */
using LocaleForge.Sources;

namespace LocaleForge;

/// <summary>
/// Turns the hand-edited texts under assets/localization into the localization bundle
/// (assets/bundles/localization). With --check it only reports problems and out-of-date files.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool checkOnly = args.Contains("--check");
        int rootAt = Array.IndexOf(args, "--root");
        // A --root with nothing after it counts as absent, and the search from the current
        // directory decides.
        string? root = rootAt >= 0 && rootAt + 1 < args.Length ? args[rootAt + 1] : FindRepoRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("LocaleForge: run inside the repository or pass --root DIR (the folder holding Tilvara.slnx)");
            return 2;
        }

        string sourceDir = Path.Combine(root, "assets", "localization");
        string bundleDir = Path.Combine(root, "assets", "bundles", "localization");

        var sources = LocalizationSources.Load(sourceDir);
        var problems = SourceCheck.Problems(sources);
        problems.AddRange(SourceCheck.FontProblems(sources, Path.Combine(root, "assets", "bundles")));
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        // Rendering must stay behind this gate: BundleWriter looks up each key in each language's
        // texts by indexer, which throws when a translation is missing.
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"LocaleForge: {problems.Count} problems; nothing written");
            return 1;
        }

        var files = BundleWriter.Render(sources);
        string enumPath = Path.Combine(root, EnumWriter.RelativePath);
        byte[] enumSource = EnumWriter.Render(sources);
        if (checkOnly)
        {
            int result = Check(files, bundleDir, sources);
            // The enumeration is compared apart from the bundle, so both are reported in one run
            // and a stale enumeration turns a 0 from Check into 1.
            if (!File.Exists(enumPath) || !File.ReadAllBytes(enumPath).AsSpan().SequenceEqual(enumSource))
            {
                Console.Error.WriteLine($"{EnumWriter.RelativePath} is out of date");
                result = 1;
            }
            return result;
        }
        // Unlike the bundle folder, the enumeration's folder is not created here and must already
        // exist.
        File.WriteAllBytes(enumPath, enumSource);
        Console.WriteLine($"LocaleForge: wrote {EnumWriter.RelativePath}");
        return Write(files, bundleDir, sources);
    }

    private static int Check(SortedDictionary<string, byte[]> files, string bundleDir, LocalizationSources sources)
    {
        // A file is stale when it is absent or differs in a single byte, so converted line endings
        // count too.
        var stale = files.Where(f => !File.Exists(Path.Combine(bundleDir, f.Key))
                                     || !File.ReadAllBytes(Path.Combine(bundleDir, f.Key)).AsSpan().SequenceEqual(f.Value))
                         .Select(f => f.Key)
                         .ToList();
        foreach (var name in stale)
            Console.Error.WriteLine($"{name} is out of date");
        Console.WriteLine($"LocaleForge: {sources.Keys.Count} keys, {sources.Languages.Count} languages, {stale.Count} files out of date");
        return stale.Count == 0 ? 0 : 1;
    }

    private static int Write(SortedDictionary<string, byte[]> files, string bundleDir, LocalizationSources sources)
    {
        // Must come before the listing below, which throws when the folder does not exist.
        Directory.CreateDirectory(bundleDir);
        // A language dropped from languages.json must not linger in the bundle.
        foreach (var old in Directory.GetFiles(bundleDir, "*.json").Where(p => !files.ContainsKey(Path.GetFileName(p))))
            File.Delete(old);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(bundleDir, name), bytes);
        Console.WriteLine($"LocaleForge: wrote {files.Count} files ({sources.Keys.Count} keys, {sources.Languages.Count} languages) to {bundleDir}");
        return 0;
    }

    private static string? FindRepoRoot(string start)
    {
        // Climbs one parent at a time and stops at the first folder holding the solution file:
        // from repo/tools/LocaleForge it tries that folder, then repo/tools, then repo. Parent is
        // null above the drive's root, which ends the loop.
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilvara.slnx")))
                return dir.FullName;
        return null;
    }
}
