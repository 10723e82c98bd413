/*
 * Tests converting colours to hex text and back, and replacing an alpha. Hex text may carry "0x"
 * or "#" marks, which are stripped before the digits are read in pairs; text that is too short and
 * text that is not hex fail with different exceptions.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class ColorHelperTests
{
    [Fact]
    public void Colours_become_six_uppercase_digits_without_their_alpha()
    {
        Assert.Equal("FF8000", ColorHelper.ColorToHex(new Color32(255, 128, 0, 10)));
        Assert.Equal("FFFFFF", ColorHelper.ColorToHex(Color.White));
        Assert.Equal("0A0B0C", ColorHelper.ColorToHex(new Color(10 / 255f, 11 / 255f, 12 / 255f, 0f)));
    }

    /// <summary>
    /// Each pair of digits is one channel, and alpha is 255 unless given. "1020304" has seven
    /// digits, so 10, 20 and 30 give 16, 32 and 48 and the last digit is ignored.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("0xFF800080", 255, 128, 0, 128)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("0x10#20#30", 16, 32, 48, 255)]
    [InlineData("1020304", 16, 32, 48, 255)]      // only exactly eight digits carry an alpha
    public void Hex_texts_give_their_channels_over_255(string text, int r, int g, int b, int a)
    {
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), ColorHelper.HexToColor(text));
    }

    [Fact]
    public void A_short_or_non_hex_text_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorHelper.HexToColor("#FF80"));
        // Stripping every "0x" leaves nothing, so this counts as too short.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorHelper.HexToColor("0x0x0x"));
        Assert.Throws<FormatException>(() => ColorHelper.HexToColor("#GG8000"));
        // Six characters remain, but the pair "-1" must not pass as a signed number.
        Assert.Throws<FormatException>(() => ColorHelper.HexToColor("#-18000"));
        Assert.Throws<FormatException>(() => ColorHelper.HexToColor("0#x102030"));  // "0x" goes before "#", so this "0x" stays
    }

    [Fact]
    public void WithAlpha_keeps_the_colour()
    {
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.25f), ColorHelper.WithAlpha(new Color(0.1f, 0.2f, 0.3f, 0.9f), 0.25f));
    }
}
