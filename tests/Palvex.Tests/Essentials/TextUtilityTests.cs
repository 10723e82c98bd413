/*
 * Pins the text helpers with fixed inputs and outputs: URL escaping, Unix time conversion,
 * truncation, white space removal and CRC-32. The helpers are called directly and need no engine
 * world, so there is no setup or cleanup.
 */
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class TextUtilityTests
{
    /// <summary>
    /// Escapes use lower-case hex over UTF-8 bytes, so é gives %c3%a9. A part without exactly one
    /// '=' is left out, as b=x=y is, and the text from a second '?' on is dropped.
    /// </summary>
    [Theory]
    [InlineData("u", "u")]
    [InlineData("http://x/y?q=a b", "http://x/y?q=a%20b")]
    [InlineData("u?v=1+2/3", "u?v=1%2b2%2f3")]
    [InlineData("u?k=AZaz09-._~", "u?k=AZaz09-._~")]
    [InlineData("u?a=1&b", "u?a=1&")]
    [InlineData("u?a=1&b=x=y&c=2", "u?a=1&c=2")]
    [InlineData("u?a=1?b=2", "u?a=1")]
    [InlineData("u?n=\u00e9&t=\"", "u?n=%c3%a9&t=%22")]
    public void SmartEscapeURL_escapes_each_parameter(string url, string expected)
    {
        Assert.Equal(expected, EmailHelper.SmartEscapeURL(url));
    }

    [Fact]
    public void Epoch_conversions_follow_utc_and_truncate_toward_zero()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), EpochConverter.FromUnixTime(0));
        Assert.Equal(DateTimeKind.Utc, EpochConverter.FromUnixTime(0).Kind);
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc), EpochConverter.FromUnixTimeMS(1500));
        // Half a second before the epoch is -0.5 s, which truncates to 0 where rounding down would
        // give -1.
        Assert.Equal(0, EpochConverter.FromDateTime(new DateTime(1969, 12, 31, 23, 59, 59, 500, DateTimeKind.Utc)));
        Assert.Equal(1, EpochConverter.FromDateTime(new DateTime(1970, 1, 1, 0, 0, 1, 900, DateTimeKind.Utc)));
        // About 9.2e15 seconds lies far past the year 9999, where DateTime ends.
        Assert.Throws<ArgumentOutOfRangeException>(() => EpochConverter.FromUnixTime(long.MaxValue / 1000));
    }

    [Fact]
    public void A_local_date_gives_the_same_unix_time_as_its_utc_form()
    {
        var utc = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // ToLocalTime keeps the instant but changes the clock reading and the Kind, so equal
        // results need the converter to respect Kind.
        Assert.Equal(EpochConverter.FromDateTime(utc), EpochConverter.FromDateTime(utc.ToLocalTime()));
    }

    /// <summary>
    /// Null and empty texts come back before the length matters, which is why -1 is accepted for ""
    /// but throws for "abc".
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("abc", 3, "abc")]
    [InlineData("", -1, "")]
    [InlineData(null, 2, null)]
    public void Truncate_keeps_at_most_the_given_length(string? text, int max, string? expected)
    {
        Assert.Equal(expected, text.Truncate(max));
    }

    [Fact]
    public void Truncate_with_a_negative_length_fails_on_a_real_text()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => "abc".Truncate(-1));
    }

    [Fact]
    public void RemoveWhitespace_drops_every_kind_of_white_space()
    {
        Assert.Equal("abc", " a\tb\nc ".RemoveWhitespace());
        // These are a no-break space, a line separator and a next-line character, all outside
        // ASCII.
        Assert.Equal("xy", "x\u00a0\u2028\u0085y".RemoveWhitespace());
        Assert.Throws<NullReferenceException>(() => ((string)null!).RemoveWhitespace());
    }

    /// <summary>
    /// 0xCBF43926 exceeds int.MaxValue, so the unchecked cast gives the negative int with the same
    /// bits.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("123456789", unchecked((int)0xCBF43926))]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339)]
    public void Crc32_matches_the_zlib_check_values(string text, int expected)
    {
        Assert.Equal(expected, Crc32.Compute(text));
    }
}
