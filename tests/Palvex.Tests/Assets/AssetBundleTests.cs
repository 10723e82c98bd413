/*
 * Checks how the asset bundle manager finds, opens, reads and unloads bundles, which here are zip
 * archives written into a temporary folder. BundleFolder must exist first, since its host supplies
 * the streaming-assets path under which the manager looks. Each test writes the bundles it needs
 * and asks the manager for assets by bundle and name. A missing or damaged asset gives null, while
 * a bundle that cannot be opened raises an exception. The last test loads through routines that
 * run as the host is stepped.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Engine;
using Palvex.Essentials;
using Palvex.Localization;
using LanguageRecord = Palvex.Localization.LocalizationData;

namespace Palvex.Tests.Assets;

public class AssetBundleTests : IDisposable
{
    /// <summary>
    /// Dictionaries are stored as parallel key and value arrays; key 0 is read back as
    /// FontKeyEnum.MEDIUM.
    /// </summary>
    private const string FontSet = """{"Fonts":{"keys":[0],"values":[{"Font":"Sans-Medium","CanvasMaterial":""}]}}""";
    private const string Language = """{"IsRTL":true,"LanguageName":"Hebrew","_Data":{"keys":[1],"values":["a"]}}""";

    private readonly BundleFolder _Folder = new();

    public void Dispose() => _Folder.Dispose();

    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    [Fact]
    public void The_manager_is_ready_from_its_creation_and_finds_bundles_in_the_platform_folder()
    {
        Assert.True(Bundles.Initialized);
        Assert.Equal(_Folder.Host.World.Files.StreamingAssetsPath + "/AssetBundles/" + BundleFolder.Platform + "/themes",
                     AssetBundleManager.GetBundlePath("themes"));
        Assert.Equal("Windows", PlatformUtility.GetPlatformForAssetBundles(OSPlatform.Windows));
        Assert.Equal("OSX", PlatformUtility.GetPlatformForAssetBundles(OSPlatform.OSX));
        Assert.Equal("Linux", PlatformUtility.GetPlatformForAssetBundles(OSPlatform.Linux));
    }

    [Fact]
    public void Assets_load_by_name_and_type_and_a_wrong_type_or_name_gives_none()
    {
        _Folder.Bundle("fonts", ("Latin.json", FontSet), ("he.json", Language), ("Broken.ttf", "not really a font"),
                       ("notes.txt", "plain"), ("blob.bin", "\u0001\u0002"));

        // An asset is requested by its file name without the extension, and that is also the name
        // it carries.
        FontData fonts = Assert.IsType<FontData>(Bundles.LoadAsset<FontData>("fonts", "Latin"));
        Assert.Equal("Latin", fonts.Name);
        Assert.Equal("Sans-Medium", fonts.Fonts[FontKeyEnum.MEDIUM].Font);
        // A repeated request returns the same object instead of parsing the file again.
        Assert.Same(fonts, Bundles.LoadAsset<FontData>("fonts", "Latin"));
        Assert.True(Assert.IsType<LanguageRecord>(Bundles.LoadAsset<LanguageRecord>("fonts", "he")).IsRTL);

        Assert.Null(Bundles.LoadAsset<FontData>("fonts", "he"));                  // a language record is no font set
        Assert.Null(Bundles.LoadAsset<LanguageRecord>("fonts", "Latin"));
        Assert.Null(Bundles.LoadAsset<FontData>("fonts", "blob"));                // bytes are no font set
        Assert.Null(Bundles.LoadAsset<FontData>("fonts", "notes"));               // text that is not JSON
        Assert.Null(Bundles.LoadAsset<FontData>("fonts", "Missing"));
        Assert.Null(Bundles.LoadAsset("fonts", "Missing"));

        Assert.Equal("plain", Assert.IsType<TextAsset>(Bundles.LoadAsset("fonts", "notes")).Text);
        Assert.Equal(".bin", Assert.IsType<BinaryAsset>(Bundles.LoadAsset("fonts", "blob")).Extension);
        // The typed request alone would look like a missing asset; the log entry, naming file and
        // bundle, is what tells damage from absence.
        Assert.Null(Bundles.LoadAsset<Engine.FontAsset>("fonts", "Broken"));      // a damaged font is none, and logged
        Assert.True(_Folder.Host.LogCapture.Contains("Broken.ttf of the bundle fonts cannot be read"));
    }

    /// <summary>
    /// The language file holds 74 bytes, so its header claims 1074 in the first case and almost 4
    /// GB in the second. Neither may bring down the load or spoil the other entry.
    /// </summary>
    [Theory]
    [InlineData(1000L)]
    [InlineData(0xFFFF_FF00L)]
    public void An_entry_whose_size_in_the_directory_is_wrong_is_a_damaged_asset_and_the_others_still_load(long change)
    {
        _Folder.Bundle("fonts", ("Latin.json", FontSet), ("he.json", Language));
        ClaimSize(_Folder.PathOf("fonts"), "he.json", change);

        Assert.Null(Bundles.LoadAsset("fonts", "he"));
        Assert.True(_Folder.Host.LogCapture.Contains("he.json of the bundle fonts cannot be read"));
        Assert.NotNull(Bundles.LoadAsset<FontData>("fonts", "Latin"));
    }

    // Changes the uncompressed size that the local and the central header of an entry claim.
    private static void ClaimSize(string zip, string entryName, long change)
    {
        byte[] bytes = File.ReadAllBytes(zip);
        byte[] name = System.Text.Encoding.ASCII.GetBytes(entryName);
        // In the ZIP format the uncompressed size lies 22 bytes into a local header and 24 into a
        // central one, and the file name starts at 30 and 46. Both headers are changed so that
        // they agree on the wrong size.
        foreach ((uint signature, int sizeAt, int nameAt) in new[] { (0x04034b50u, 22, 30), (0x02014b50u, 24, 46) })
        {
            // The name comes after the size field in both headers, so a bound that keeps the name
            // inside the array covers the size read as well.
            for (int i = 0; i + nameAt + name.Length <= bytes.Length; i++)
            {
                if (BitConverter.ToUInt32(bytes, i) != signature || !bytes.AsSpan(i + nameAt, name.Length).SequenceEqual(name))
                    continue;
                uint size = BitConverter.ToUInt32(bytes, i + sizeAt);
                // The sum is computed as a long and cannot wrap. The limit stays one below
                // uint.MaxValue because ZIP uses that value to mark a size kept in a Zip64 field.
                BitConverter.GetBytes((uint)Math.Clamp(size + change, 0, uint.MaxValue - 1)).CopyTo(bytes, i + sizeAt);
            }
        }
        File.WriteAllBytes(zip, bytes);
    }

    [Fact]
    public void A_bundle_is_opened_once_and_opened_again_after_it_is_unloaded()
    {
        _Folder.Bundle("themes", ("a.json", """{"Fonts":{}}"""));
        Assert.NotNull(Bundles.LoadAsset("themes", "a"));
        Assert.True(Bundles.IsLoaded("themes"));

        _Folder.Bundle("themes", ("b.json", """{"Fonts":{}}"""));  // a new file under the same name
        Assert.NotNull(Bundles.LoadAsset("themes", "a"));            // still the archive opened first
        // The new file is on disk, but the lookup still goes through the archive that is open.
        Assert.Null(Bundles.LoadAsset("themes", "b"));

        // Unloading drops both the open archive and the assets read from it, so the next request
        // opens the file now on disk: "a" is gone and "b" is found.
        Bundles.UnloadBundle("themes", unloadAll: true);
        Assert.False(Bundles.IsLoaded("themes"));
        Assert.Null(Bundles.LoadAsset("themes", "a"));
        Assert.NotNull(Bundles.LoadAsset("themes", "b"));
    }

    [Fact]
    public void Unloading_a_bundle_releases_the_textures_it_handed_out_to_the_window()
    {
        _Folder.Bundle("art", ("tile.png", PngHeader(4, 2)), ("other.png", PngHeader(8, 8)));
        var tile = Assert.IsType<Texture>(Bundles.LoadAsset<Texture>("art", "tile"));
        var graphics = _Folder.Host.World.State<Graphics>();
        // Taking the released textures also empties the list, so this check shows that loading
        // alone releases nothing and the later ones see only what the unload added.
        Assert.Empty(graphics.TakeReleasedTextures());

        Bundles.UnloadBundle("art", unloadAll: true);
        Assert.Same(tile, Assert.Single(graphics.TakeReleasedTextures()));   // only what was read
        Assert.Empty(graphics.TakeReleasedTextures());
        Assert.Equal((4, 2), (tile.Width, tile.Height));                     // the holder keeps a usable texture
    }

    // The first bytes of a PNG image: enough for a texture's size.
    private static byte[] PngHeader(int width, int height)
    {
        // The eight signature bytes are followed by the length 13 and the type IHDR. Width and
        // height then sit big-endian at offsets 16 and 20, which makes 24 bytes in all.
        byte[] bytes = [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void A_bundle_that_cannot_be_opened_raises_with_its_full_path_on_every_request()
    {
        File.WriteAllText(_Folder.PathOf("broken"), "this is no archive");
        // The repeated "absent" shows that a failed open is not remembered as a loaded or empty
        // bundle. "broken" exists but is no archive, and must fail with the same message.
        foreach (string bundle in new[] { "absent", "absent", "broken" })
        {
            string path = AssetBundleManager.GetBundlePath(bundle);
            var error = Assert.Throws<AssetBundleException>(() => Bundles.LoadAsset<FontData>(bundle, "x"));
            Assert.Equal("[AssetBundleManager] Unable to load assetbundle at bundle path " + path, error.Message);
            Assert.Equal(path, error.BundlePath);
            Assert.False(Bundles.IsLoaded(bundle));
        }
    }

    [Fact]
    public void The_asynchronous_load_opens_the_bundle_across_frames_and_yields_the_asset()
    {
        _Folder.Bundle("data", ("a.txt", "hello"));
        var owner = new GameObject("Loader").AddComponent<Runner>();
        // The result may be read only once the handle is done, so the host is stepped until then.
        // The frame limit turns a load that never ends into a failed test.
        ResultRoutine<TextAsset> load = owner.StartResultRoutine<TextAsset>(Bundles.LoadAssetAsync("data", "a"));

        Assert.True(_Folder.Host.StepUntil(() => load.handle!.IsDone, maxFrames: 1_000_000));
        Assert.Equal("hello", load.Value.Text);
        Assert.True(Bundles.IsLoaded("data"));

        // The exception does not reach the code that started the routine. It ends the routine,
        // which then counts as done, and appears in the log at exception level.
        Routine failing = owner.StartRoutine(Bundles.LoadAssetAsync("absent", "a"));
        Assert.True(_Folder.Host.StepUntil(() => failing.IsDone, maxFrames: 1_000_000));
        Assert.Contains(_Folder.Host.LogCapture.OfLevel(LogLevel.Exception), e => e.Exception is AssetBundleException);
    }

    /// <summary>
    /// Routines are started on a component, so the test needs one, and it needs no behaviour of its
    /// own.
    /// </summary>
    private sealed class Runner : Component;
}
