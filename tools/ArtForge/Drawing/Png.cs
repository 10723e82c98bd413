/*
 * Copies an image into an RGBA bitmap, encodes that as PNG and writes the file, creating its
 * folder first; a failed read or encode throws before anything is written.
 */
using SkiaSharp;

namespace ArtForge.Drawing;

/// <summary>Writes images as PNG with the strongest lossless compression; the bytes depend only on the pixels.</summary>
public static class Png
{
    public static void Save(SKImage image, string path, bool opaque = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // PNG stores straight alpha, so ReadPixels converts to Unpremul here; opaque suits images
        // whose pixels are fully covered.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
            throw new InvalidOperationException($"Could not read the pixels for {path}.");
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException($"Could not encode {path}.");
        File.WriteAllBytes(path, data.ToArray());
    }
}
