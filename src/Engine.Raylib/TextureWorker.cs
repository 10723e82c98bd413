using System.Collections.Concurrent;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Windowing;

/// <summary>
/// Decodes the pictures of textures asked for ahead of their first draw on a worker thread, one at a time, for the
/// main thread to upload.
/// </summary>
internal sealed class TextureWorker
{
    private readonly ConcurrentQueue<(Engine.Texture Source, RlImage Image)> _Made = new();

    // One picture at a time: each holds a decoded copy of its picture until the main thread takes it.
    private readonly SemaphoreSlim _OneAtATime = new(1, 1);

    /// <summary>Starts decoding <paramref name="source"/>'s picture.</summary>
    public void Request(Engine.Texture source) => ThreadPool.QueueUserWorkItem(_ =>
    {
        _OneAtATime.Wait();
        try
        {
            var image = Decode(source);
            if (image.Width > 0)
                _Made.Enqueue((source, image));
        }
        finally
        {
            _OneAtATime.Release();
        }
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
}
