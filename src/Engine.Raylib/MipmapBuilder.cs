using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Windowing;

/// <summary>
/// Makes the smaller copies (mipmaps) of a texture's picture on a worker thread: the picture is decoded again there
/// and halved down to a single pixel, and the main thread takes the whole chain to upload. Under software drawing,
/// making them on the main thread stalls a frame for as long as a tenth of a second for a large atlas.
/// </summary>
internal sealed class MipmapBuilder
{
    private readonly ConcurrentQueue<(Engine.Texture Source, RlImage Chain)> _Made = new();

    /// <summary>Starts making the chain of <paramref name="source"/>'s picture.</summary>
    public void Request(Engine.Texture source) => ThreadPool.QueueUserWorkItem(_ =>
    {
        var image = Decode(source);
        if (image.Width <= 0)
            return;
        ImageMipmaps(ref image);
        _Made.Enqueue((source, image));
    });

    /// <summary>A chain that is ready, for the main thread to upload and then free with <c>UnloadImage</c>.</summary>
    public bool TryTake(out Engine.Texture source, out RlImage chain)
    {
        var taken = _Made.TryDequeue(out var made);
        (source, chain) = made;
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
}
