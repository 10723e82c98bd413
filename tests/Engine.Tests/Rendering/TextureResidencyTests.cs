namespace Engine.Tests.Rendering;

/// <summary>How much of a texture the window keeps uploaded, and for how long.</summary>
public sealed class TextureResidencyTests
{
    [Theory]
    [InlineData(2f, 0)]
    [InlineData(1f, 0)]
    [InlineData(0.75f, 0)]
    [InlineData(0.5f, 0)] // right at the bound: the finer copy, so a size there does not flip between two
    [InlineData(0.45f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.156f, 2)]
    [InlineData(0.01f, 2)] // no fewer pixels than a quarter, however small it is drawn
    [InlineData(0f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_texture_is_halved_only_as_often_as_its_drawn_size_leaves_its_look_unchanged(float scale, int halvings) =>
        Assert.Equal(halvings, TextureDetail.HalvingsFor(scale));

    [Fact]
    public void The_scale_of_a_draw_is_that_of_its_larger_axis()
    {
        Assert.Equal(0.5f, TextureDetail.ScaleOf(new RectF(0, 0, 200, 100), new RectF(10, 10, 100, 20)));
        Assert.Equal(3f, TextureDetail.ScaleOf(new RectF(0, 0, 10, 10), new RectF(0, 0, -30, 5)));
        Assert.Equal(1f, TextureDetail.ScaleOf(default, new RectF(0, 0, 30, 30)));
    }

    [Fact]
    public void The_part_kept_of_an_image_has_a_margin_lies_on_the_grid_and_stays_inside_the_image()
    {
        Assert.Equal(new PixelArea(64, 0, 192, 128), PixelArea.Around(new RectF(130, 10, 60, 50), 64, 64, 1000, 1000));
        Assert.Equal(new PixelArea(896, 896, 104, 104), PixelArea.Around(new RectF(990, 990, 10, 10), 64, 64, 1000, 1000));
        // A rectangle that covers nothing of the image keeps all of it.
        Assert.Equal(new PixelArea(0, 0, 100, 80), PixelArea.Around(new RectF(500, 500, 10, 10), 0, 64, 100, 80));
        Assert.True(new PixelArea(0, 0, 10, 10).Contains(new PixelArea(2, 2, 8, 8)));
        Assert.False(new PixelArea(0, 0, 10, 10).Contains(new PixelArea(2, 2, 9, 8)));
        Assert.Equal(new PixelArea(0, 2, 12, 10), new PixelArea(0, 4, 5, 5).Union(new PixelArea(6, 2, 6, 10)));
    }

    [Fact]
    public void What_no_frame_used_for_the_linger_time_is_let_go_once_and_what_is_used_again_stays()
    {
        var set = new LingeringSet<string>(5);
        set.Use("tiles", 0);
        set.Use("chooser", 0);
        set.Use("forgotten", 0);
        set.Forget("forgotten");
        set.Use("tiles", 4);

        Assert.Empty(set.TakeStale(5));
        Assert.Equal(["chooser"], set.TakeStale(5.5));
        Assert.Empty(set.TakeStale(6));
        Assert.Equal(["tiles"], set.TakeStale(9.5));
        Assert.Equal(0, set.Count);
    }

    [Fact]
    public void The_smaller_copies_of_an_image_are_the_means_of_two_by_two_pixels_down_to_one_pixel()
    {
        const int width = 5, height = 2;
        Assert.Equal(3, MipChain.LevelCount(width, height));
        Assert.Equal(4 * (5 * 2 + 2 * 1 + 1 * 1), MipChain.ByteCount(width, height));
        var levels = new byte[MipChain.ByteCount(width, height)];
        TestPng.Pixels(width, height).CopyTo(levels, 0);

        MipChain.Build(levels, width, height);

        byte At(int level0Offset, int w, int x, int y, int c) => levels[level0Offset + (y * w + x) * 4 + c];
        for (int c = 0; c < 4; c++)
        {
            // Level 1 is 2 × 1 (the fifth column is left out), level 2 is 1 × 1 of level 1's two pixels, one row twice.
            for (int x = 0; x < 2; x++)
                Assert.Equal((At(0, 5, 2 * x, 0, c) + At(0, 5, 2 * x + 1, 0, c) + At(0, 5, 2 * x, 1, c) + At(0, 5, 2 * x + 1, 1, c) + 2) >> 2, At(40, 2, x, 0, c));
            Assert.Equal((2 * At(40, 2, 0, 0, c) + 2 * At(40, 2, 1, 0, c) + 2) >> 2, At(48, 1, 0, 0, c));
        }
    }
}
