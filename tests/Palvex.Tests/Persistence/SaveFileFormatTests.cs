/*
 * Pins down the byte layout of a save: JSON goes to UTF-8, then Base64, then ASCII bytes that each
 * get an offset added modulo 256, and reading undoes those steps in reverse. A golden array fixes
 * the exact bytes, while the other tests cover text against UTF-8 input, the repeat of the offsets
 * and the refusal of unreadable content. Encode and Decode change the array they are given, so the
 * order of calls on one array matters.
 */
using System.Text;
using Palvex.Essentials;

namespace Palvex.Tests.Persistence;

public class SaveFileFormatTests
{
    // {"A":1} → Base64 "eyJBIjoxfQ==" → ASCII → shifted by 3B 91 17 C4 5E A2 0D 76, then 91 17 C4 5E … again.
    internal static readonly byte[] GoldenFile = [0xA0, 0x0A, 0x61, 0x06, 0xA7, 0x0C, 0x7C, 0xEE, 0xF7, 0x68, 0x01, 0x9B];

    [Fact]
    public void A_record_text_becomes_exactly_the_known_file_bytes()
    {
        Assert.Equal(GoldenFile, SaveFileFormat.ToFileBytes("{\"A\":1}"));
        // Reads a clone, so the shared golden array stays intact even if the offsets come off in
        // place.
        Assert.Equal("{\"A\":1}", SaveFileFormat.FromFileBytes((byte[])GoldenFile.Clone()));
    }

    [Theory]
    [InlineData("{\"A\":1}")]
    [InlineData("{\"Name\":\"Łódź ☃ 漢字 🀄\",\"Coins\":250}")]
    [InlineData("")]
    public void A_record_written_from_its_utf8_bytes_gives_the_same_file_as_from_its_text(string json)
    {
        Assert.Equal(SaveFileFormat.ToFileBytes(json), SaveFileFormat.ToFileBytes(Encoding.UTF8.GetBytes(json)));
    }

    [Fact]
    public void A_record_saved_through_its_utf8_json_is_the_file_its_json_text_makes()
    {
        using var host = new Engine.HeadlessHost();
        var wallet = new WalletRecord { Coins = 7, Owner = "Zoë 漢字", Unlocked = { 1, 2 } };
        wallet.Stars["night 🀄"] = 3;
        Assert.Equal(SaveFileFormat.ToFileBytes(Engine.Json.ToJson(wallet)), SaveFileFormat.ToFileBytes(Engine.Json.ToJsonUtf8(wallet)));
    }

    [Fact]
    public void After_the_offsets_come_off_the_file_is_one_line_of_ascii_base64()
    {
        string json = "{\"Name\":\"Łódź ☃\",\"Coins\":250}";
        byte[] file = SaveFileFormat.ToFileBytes(json);
        // Must be compared before the Decode below, which takes the offsets off inside this same
        // array.
        Assert.NotEqual(Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(json))), file);

        string base64 = Encoding.ASCII.GetString(SaveFileFormat.Decode(file)!);
        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes(json)), base64);
        Assert.Equal(json, Encoding.UTF8.GetString(Convert.FromBase64String(base64)));
    }

    [Fact]
    public void Offsets_repeat_their_last_seven_after_the_first_eight()
    {
        byte[] zeros = new byte[24];
        // Encoding zeros leaves the bare offsets: 3B at position 0, the seven others at 1 to 7,
        // then 91 again at 8.
        byte[] shifted = SaveFileFormat.Encode(zeros)!;
        Assert.Same(zeros, shifted);
        Assert.Equal(shifted[1..8], shifted[8..15]);
        Assert.Equal(shifted[1..8], shifted[15..22]);
        // These two would be equal if the first offset belonged to the cycle of seven.
        Assert.NotEqual(shifted[0], shifted[7]);
    }

    [Fact]
    public void Encode_and_Decode_undo_each_other_and_wrap_modulo_256()
    {
        byte[] all = [.. Enumerable.Range(0, 256).Select(i => (byte)i)];
        byte[] copy = (byte[])all.Clone();
        SaveFileFormat.Encode(copy);
        // Position 255 takes C4, as (255 - 1) % 7 = 2 picks the third of the repeating seven; FF +
        // C4 = 1C3 wraps to C3.
        Assert.Equal(unchecked((byte)(0xFF + SaveFileFormat.OffsetAt(255))), copy[255]);
        SaveFileFormat.Decode(copy);
        Assert.Equal(all, copy);
        Assert.Null(SaveFileFormat.Encode(null));
        Assert.Null(SaveFileFormat.Decode(null));
    }

    [Fact]
    public void Content_that_is_not_base64_after_the_offsets_is_refused()
    {
        byte[] shiftedText = SaveFileFormat.Encode(Encoding.ASCII.GetBytes("not base64 at all!"))!;
        Assert.Throws<FormatException>(() => SaveFileFormat.FromFileBytes(shiftedText));
        // 00 - 3B wraps to C5, which is not ASCII, so this fails as text before Base64 is tried.
        Assert.Throws<DecoderFallbackException>(() => SaveFileFormat.FromFileBytes([0x00, 0x01, 0x02, 0x03]));
        Assert.Equal("", SaveFileFormat.FromFileBytes([]));
    }
}
