using System.IO.Compression;
using System.Text;
using Engine;
using Palvex.Tests.LocalizationData;

namespace Palvex.Tests.Assets;

/// <summary>A temporary streaming-assets folder with bundle archives made for a test, and a headless host that reads it.</summary>
internal sealed class BundleFolder : IDisposable
{
    public BundleFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "tilvara-bundles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(BundleDir);
        Host = new HeadlessHost(new HeadlessHostOptions { StreamingAssetsPath = Root });
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public static string Platform => FileLocations.CurrentPlatformName;

    public string BundleDir => Path.Combine(Root, "AssetBundles", Platform);

    public string PathOf(string bundle) => Path.Combine(BundleDir, bundle);

    /// <summary>Writes the bundle <paramref name="bundle"/> holding the given files (file name → text).</summary>
    public BundleFolder Bundle(string bundle, params (string File, string Text)[] files) =>
        Bundle(bundle, files.Select(f => (f.File, Encoding.UTF8.GetBytes(f.Text))).ToArray());

    /// <summary>Writes the bundle <paramref name="bundle"/> holding the given files (file name → bytes).</summary>
    public BundleFolder Bundle(string bundle, params (string File, byte[] Bytes)[] files)
    {
        // Written aside and moved into place, as a rebuild replaces a bundle that may be open.
        string temporary = PathOf(bundle) + ".new";
        using (var stream = File.Create(temporary))
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (file, bytes) in files)
            {
                using var entry = zip.CreateEntry(file).Open();
                entry.Write(bytes);
            }
        }
        File.Move(temporary, PathOf(bundle), overwrite: true);
        return this;
    }

    /// <summary>Packs the repository's assets/bundles/<paramref name="bundle"/> folder (all of it, or only the named files) as the build does.</summary>
    public BundleFolder ShippedBundle(string bundle, params string[] only)
    {
        string source = Path.Combine(LocalizationAssets.RepoRoot, "assets", "bundles", bundle);
        var files = Directory.GetFiles(source)
            .Where(f => only.Length == 0 || only.Contains(Path.GetFileName(f)))
            .Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)))
            .ToArray();
        return Bundle(bundle, files);
    }

    /// <summary>Copies the repository's labelled-group catalogues where the game finds them.</summary>
    public BundleFolder ShippedLabelledGroups()
    {
        string target = Path.Combine(Root, "Labelled");
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(Path.Combine(LocalizationAssets.RepoRoot, "assets", "labelled")))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
