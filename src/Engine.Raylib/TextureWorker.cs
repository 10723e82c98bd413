using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Windowing;

/// <summary>
/// Decodes textures' pictures on a worker thread, for the main thread to upload: a picture asked for ahead of its
/// first draw, or a picture with its smaller copies (mipmaps), halved down to a single pixel, each pixel the mean of
/// the four under it (as the graphics driver's own would). Under software drawing, making the copies on the main
/// thread stalls a frame for as long as a tenth of a second for a large atlas.
/// </summary>
internal sealed unsafe class TextureWorker
{
    private readonly ConcurrentQueue<(Engine.Texture Source, RlImage Image)> _Made = new();

    /// <summary>Starts decoding <paramref name="source"/>'s picture, with its smaller copies when <paramref name="withMipmaps"/>.</summary>
    public void Request(Engine.Texture source, bool withMipmaps) => ThreadPool.QueueUserWorkItem(_ =>
    {
        var image = Decode(source);
        if (image.Width <= 0)
            return;
        _Made.Enqueue((source, withMipmaps ? WithChain(image) : image));
    });

    /// <summary>A picture that is ready, for the main thread to upload and then free with <c>UnloadImage</c>.</summary>
    public bool TryTake(out Engine.Texture source, out RlImage image)
    {
        var taken = _Made.TryDequeue(out var made);
        (source, image) = made;
        return taken;
    }

    /// <summary>The decoded picture of <paramref name="source"/>; an empty image when there is none.</summary>
    public static RlImage Decode(Engine.Texture source)
    {
        if (source.FilePath is { } path && File.Exists(path))
            return LoadImage(path);
        if (source.PngBytes is { } bytes)
            return LoadImageFromMemory(".png", bytes);
        return default;
    }

    /// <summary>The picture as 8-bit RGBA followed by each half-size copy down to 1×1, in one block (frees <paramref name="image"/>'s own).</summary>
    public static RlImage WithChain(RlImage image)
    {
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int levels = 1, bytes = 0;
        for (int w = image.Width, h = image.Height; ; w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1), levels++)
        {
            bytes += w * h * 4;
            if (w == 1 && h == 1)
                break;
        }
        var chain = (byte*)MemAlloc((uint)bytes);
        Buffer.MemoryCopy(image.Data, chain, bytes, image.Width * image.Height * 4);
        var source = chain;
        int sw = image.Width, sh = image.Height;
        for (var level = 1; level < levels; level++)
        {
            int dw = Math.Max(sw / 2, 1), dh = Math.Max(sh / 2, 1);
            var target = source + sw * sh * 4;
            Halve(source, sw, sh, target, dw, dh);
            source = target;
            (sw, sh) = (dw, dh);
        }
        UnloadImage(image);
        return new RlImage { Data = chain, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static void Halve(byte* source, int sw, int sh, byte* target, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            for (var x = 0; x < dw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                byte* a = source + (y0 * sw + x0) * 4, b = source + (y0 * sw + x1) * 4;
                byte* c = source + (y1 * sw + x0) * 4, d = source + (y1 * sw + x1) * 4;
                byte* o = target + (y * dw + x) * 4;
                for (var k = 0; k < 4; k++)
                    o[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
            }
        }
    }
}
