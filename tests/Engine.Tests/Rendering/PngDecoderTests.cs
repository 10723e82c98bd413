/*
 * Checks PngDecoder against images that TestPng encodes from known pixels. Decoded rows go into a
 * TestPng.Collected, whose RGBA bytes are compared with a result worked out here in a simpler way:
 * per colour type, by averaging blocks, or by cutting a part out of the whole image. Damaged data
 * must make Decode return false, and ReadHeader tells a PNG it cannot read from data that is no
 * PNG.
 */
namespace Engine.Tests.Rendering;

public sealed class PngDecoderTests
{
    // What each colour type keeps of an RGBA pixel.
    private static byte[] AsStored(byte[] rgba, byte colour)
    {
        // Works on a copy, as the caller still needs the source pixels.
        var expected = (byte[])rgba.Clone();
        for (int p = 0; p < expected.Length; p += 4)
        {
            // Grey types hold one value, taken here from red; types 0 and 2 hold no alpha and so
            // decode as opaque. With type 0, (10, 20, 30, 40) becomes (10, 10, 10, 255), while
            // types 3 and 6 keep all four.
            if (colour is 0 or 4)
                expected[p + 1] = expected[p + 2] = expected[p];
            if (colour is 0 or 2)
                expected[p + 3] = 255;
        }
        return expected;
    }

    /// <summary>
    /// Width and height are those of the result, after cropping and halving, not of the PNG. The
    /// row count is checked too, since missing rows would otherwise show only as wrong pixels.
    /// </summary>
    private static byte[] Decode(byte[] png, int width, int height, int halvings = 0, PixelArea? area = null)
    {
        var rows = new TestPng.Collected(width, height);
        Assert.True(PngDecoder.Decode(png, halvings, rows, area));
        Assert.Equal(height, rows.Rows);
        return rows.Rgba;
    }

    [Theory]
    [InlineData(6)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_colour_type_decodes_to_its_pixels_through_every_row_filter(byte colour)
    {
        // Seven rows leave room for each of PNG's five row filters.
        var pixels = TestPng.Pixels(5, 7);
        var png = TestPng.Encode(pixels, 5, 7, colour);

        Assert.Equal(AsStored(pixels, colour), Decode(png, 5, 7));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_halved_image_holds_the_mean_of_each_block_and_of_the_part_blocks_at_its_edges(int halvings)
    {
        const int width = 7, height = 5;
        var pixels = TestPng.Pixels(width, height);
        var (w, h) = PngDecoder.HalvedSize(width, height, halvings);
        // Sizes round up so that edge pixels are kept: 7 by 5 becomes 4 by 3 after one halving and
        // 2 by 2 after two.
        Assert.Equal(((width + (1 << halvings) - 1) >> halvings, (height + (1 << halvings) - 1) >> halvings), (w, h));

        var halved = Decode(TestPng.Encode(pixels, width, height, 6), w, h, halvings);

        int block = 1 << halvings;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0, n = 0;
                    // The limits cut blocks off at the image edge, and n counts the pixels really
                    // summed. After two halvings the last block covers columns 4 to 6 of row 4, so
                    // n is 3, not 16.
                    for (int sy = y * block; sy < Math.Min((y + 1) * block, height); sy++)
                        for (int sx = x * block; sx < Math.Min((x + 1) * block, width); sx++, n++)
                            sum += pixels[(sy * width + sx) * 4 + c];
                    // Adding n / 2 rounds to the nearest value: a sum of 11 over 4 pixels gives 13
                    // / 4 = 3.
                    Assert.Equal((sum + n / 2) / n, halved[(y * w + x) * 4 + c]);
                }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_part_of_the_image_decodes_to_the_same_pixels_as_that_part_of_the_whole(int halvings)
    {
        const int width = 12, height = 10;
        var png = TestPng.Encode(TestPng.Pixels(width, height), width, height, 2);
        var (w, h) = PngDecoder.HalvedSize(width, height, halvings);
        var whole = Decode(png, w, h, halvings);

        // The corner is even in both directions, as one halving requires, and the area reaches the
        // bottom edge (2 + 8 = 10).
        var area = new PixelArea(4, 2, 6, 8);
        var (pw, ph) = PngDecoder.HalvedSize(area.Width, area.Height, halvings);
        var part = Decode(png, pw, ph, halvings, area);

        // Rows are compared one by one because the two images differ in width. With one halving
        // the whole is 6 wide and the part starts at (2, 1), so its first row begins at byte (1 *
        // 6 + 2) * 4 = 32.
        for (int y = 0; y < ph; y++)
            Assert.Equal(whole.AsSpan((((area.Y >> halvings) + y) * w + (area.X >> halvings)) * 4, pw * 4).ToArray(),
                part.AsSpan(y * pw * 4, pw * 4).ToArray());
    }

    [Fact]
    public void Damaged_or_unreadable_images_are_refused()
    {
        var pixels = TestPng.Pixels(6, 6);
        var good = TestPng.Encode(pixels, 6, 6, 6);
        var rows = new TestPng.Collected(6, 6);

        // Image data cut short, a row filter that does not exist, an area outside the image or off the halving grid.
        Assert.False(PngDecoder.Decode(good[..(good.Length - 30)], 0, rows));
        // PNG defines filters 0 to 4, so 5 is the first invalid one.
        Assert.False(PngDecoder.Decode(TestPng.Encode(pixels, 6, 6, 6, filterOfEveryRow: 5), 0, rows));
        // The area would end at 8 in an image 6 wide.
        Assert.False(PngDecoder.Decode(good, 0, rows, new PixelArea(2, 2, 6, 6)));
        // One halving works in blocks of 2, and an area starting at column 1 would split them.
        Assert.False(PngDecoder.Decode(good, 1, rows, new PixelArea(1, 0, 4, 4)));
        Assert.False(PngDecoder.Decode([1, 2, 3], 0, rows));

        // Interlaced and 16-bit images are left to another decoder.
        Assert.False(PngDecoder.ReadHeader(TestPng.Encode(pixels, 6, 6, 6, interlace: 1))!.Value.Readable);
        Assert.False(PngDecoder.ReadHeader(TestPng.Encode(pixels, 6, 6, 6, depth: 16))!.Value.Readable);
        // Long enough that its content, not its length, gives it away. Null means no PNG at all,
        // unlike the headers above, which are returned but marked as not readable.
        Assert.Null(PngDecoder.ReadHeader("not a png at all, but long enough"u8.ToArray()));
    }
}
