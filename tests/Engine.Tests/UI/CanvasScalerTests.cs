/*
 * Checks that Expand uses the smaller of width / 1080 and height / 1920, so that 1280 by 800 gives
 * 800 / 1920.
 */
namespace Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1280, 800, 800f / 1920f)]
    [InlineData(400, 700, 700f / 1920f)]
    [InlineData(1080, 3000, 1f)]
    public void Expand_keeps_the_whole_reference_inside_the_screen(int width, int height, float scale)
    {
        var scaler = new CanvasScaler { MatchMode = ScreenMatchMode.Expand };
        Assert.Equal(scale, scaler.ScaleFor(width, height), 4);
    }
}
