/*
 * Tests two ways of turning stored bytes into assets. The asset readers choose by file extension
 * whether an entry becomes text, an image, a font, a sound or raw bytes, while the data asset
 * reader judges by its JSON keys whether a text asset is a record of a requested type. Two small
 * record classes supply the fields those keys are matched against. xUnit builds a new instance of
 * the test class for each test, so every test has its own headless host and disposes it at the
 * end.
 */
using Engine;
using Palvex.Essentials;
using Palvex.Tests.LocalizationData;

namespace Palvex.Tests.Assets;

#pragma warning disable CS0169, CS0414, CS0649 // the fields exist only to be looked up by name
internal class BaseLevelRecord
{
    public int Inherited;
}

/// <summary>
/// The fields differ only in how they are declared, and that alone decides whether a key counts.
/// Public fields count, inherited ones included, and so does a private field marked SerializeField.
/// Read-only, constant, NonSerialized and unmarked private fields do not.
/// </summary>
internal sealed class LevelRecord : BaseLevelRecord
{
    public int Plain;
    public readonly int ReadOnly;
    public const int Constant = 3;
    [NonSerialized] public int Skipped;
    [SerializeField] private int _Kept;
    private int _Hidden;

    public int Kept => _Kept;
}
#pragma warning restore CS0169, CS0414, CS0649

public sealed class DataAssetReaderTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private static object? Read(string json) => DataAssetReader.Read(new TextAsset("level", json), typeof(LevelRecord), "levels");

    /// <summary>
    /// One matching key is enough: "Other" beside "Plain" still gives a record, while "Other" alone
    /// does not. An empty object has no key to match and is accepted all the same, but an array is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("{\"Plain\":1}", true)]
    [InlineData("{\"Inherited\":1}", true)]
    [InlineData("{\"_Kept\":1}", true)]
    [InlineData("{}", true)]
    [InlineData("{\"Other\":1,\"Plain\":1}", true)]
    [InlineData("{\"ReadOnly\":1}", false)]
    [InlineData("{\"Constant\":1}", false)]
    [InlineData("{\"Skipped\":1}", false)]
    [InlineData("{\"_Hidden\":1}", false)]
    [InlineData("{\"Other\":1}", false)]
    [InlineData("[1,2]", false)]
    public void An_asset_is_of_a_record_type_when_one_of_its_keys_is_a_stored_field_of_it(string json, bool isRecord) =>
        Assert.Equal(isRecord, Read(json) is LevelRecord);

    [Fact]
    public void A_stored_private_field_is_read_and_text_that_is_not_json_gives_none_with_a_log_line()
    {
        Assert.Equal(7, ((LevelRecord)Read("{\"_Kept\":7}")!).Kept);

        // The text breaks off after the colon, so parsing fails. The caller gets null rather than
        // an exception, and the error line must carry both the asset's name and the third
        // argument.
        Assert.Null(Read("{\"Plain\":"));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.Contains("level") && e.Message.Contains("levels"));
    }

    [Fact]
    public void Types_that_are_no_records_are_never_read()
    {
        // The empty object is accepted for a record type, so the null here comes from the
        // requested type and not from the text.
        Assert.Null(DataAssetReader.Read(new TextAsset("a", "{}"), typeof(string), "b"));
        Assert.Null(DataAssetReader.Read(new TextAsset("a", "{}"), typeof(DataAsset), "b"));
    }
}

public sealed class AssetReadersTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly AssetReaders _Readers = new();

    public void Dispose() => _Host.Dispose();

    private static byte[] Shipped(string path) => File.ReadAllBytes(Path.Combine(LocalizationAssets.RepoRoot, "assets", "bundles", path));

    [Fact]
    public void Text_entries_are_text_assets_without_a_byte_order_mark()
    {
        // Three bytes of UTF-8 byte order mark stand before the two braces, so a text of exactly
        // "{}" proves the mark was dropped.
        byte[] bom = [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}'];
        foreach (var extension in new[] { ".json", ".txt", ".JSON" })
        {
            var text = Assert.IsType<TextAsset>(_Readers.Read("data", extension, bom));
            Assert.Equal(("data", "{}"), (text.Name, text.Text));
        }
    }

    [Fact]
    public void Images_fonts_and_sounds_have_their_readers_and_anything_else_stays_bytes()
    {
        var texture = Assert.IsType<Texture>(_Readers.Read("ui", ".png", Shipped("ui/ui.png")));
        Assert.True(texture.Width > 0);
        // The conversion comes back as a delegate to call on the loaded asset, or as null when the
        // pair of types has none.
        Assert.IsType<Sprite>(_Readers.ConversionFor(typeof(Texture), typeof(Sprite))!(texture));
        Assert.Null(_Readers.ConversionFor(typeof(Texture), typeof(AudioClip)));

        byte[] font = Shipped("fonts/NotoSans-Medium.ttf");
        Assert.Equal("sans", Assert.IsType<Engine.FontAsset>(_Readers.Read("sans", ".ttf", font)).Name);
        Assert.IsType<Engine.FontAsset>(_Readers.Read("sans", ".otf", font));

        var clip = Assert.IsType<AudioClip>(_Readers.Read("hint", ".ogg", Shipped("audio/PieceHint.ogg")));
        Assert.Equal(".ogg", clip.Extension);
        // Twelve bytes with just the RIFF and WAVE tags are enough to get a clip, which keeps the
        // extension it was read under.
        Assert.Equal(".wav", Assert.IsType<AudioClip>(_Readers.Read("beep", ".wav", "RIFF\0\0\0\0WAVE"u8.ToArray())).Extension);

        // An extension without a reader is no error: the bytes come back unchanged, with the
        // extension in lower case.
        var raw = Assert.IsType<BinaryAsset>(_Readers.Read("blob", ".BIN", [1, 2]));
        Assert.Equal(".bin", raw.Extension);
        Assert.Equal([1, 2], raw.Bytes);
    }
}
