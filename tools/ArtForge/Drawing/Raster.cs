using SkiaSharp;

namespace ArtForge.Drawing;

/// <summary>Renders a drawing at a higher scale and brings it down to its final size, so thin strokes stay smooth.</summary>
public static class Raster
{
    public const int Supersample = 2;

    /// <summary>Draws in final-size units on a canvas <see cref="Supersample"/> times larger, then downsamples.</summary>
    public static SKImage Render(int width, int height, Action<SKCanvas> draw, int supersample = Supersample)
    {
        using var big = SKSurface.Create(new SKImageInfo(width * supersample, height * supersample, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Could not create a drawing surface.");
        big.Canvas.Clear(SKColors.Transparent);
        big.Canvas.Scale(supersample);
        draw(big.Canvas);
        big.Canvas.Flush();
        if (supersample == 1)
            return big.Snapshot();
        using var bigImage = big.Snapshot();
        return Resize(bigImage, width, height);
    }

    /// <summary>A copy of the image scaled to the given size with mipmapped linear filtering.</summary>
    public static SKImage Resize(SKImage image, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Could not create a drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }
}
