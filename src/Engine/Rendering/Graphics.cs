using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The current world's drawing state: the draw list of this frame and the screen it is drawn on. The engine's draw-list
/// builder fills the list first in the draw phase; a backend added after it renders the list.
/// </summary>
public sealed class Graphics
{
    private readonly ConcurrentQueue<Texture> _Released = new();
    private readonly ConcurrentQueue<Texture> _Prepared = new();

    /// <summary>The draw list of the current frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What the host last put on the screen.</summary>
    public PresentedFrame Presented { get; } = new();

    /// <summary>
    /// Tells the backend to free its copy of <paramref name="texture"/> before the next frame; drawn again, the
    /// texture is uploaded again. Any thread.
    /// </summary>
    public void ReleaseTexture(Texture texture) => _Released.Enqueue(texture);

    /// <summary>The textures released since the last call, for the backend to free.</summary>
    public IEnumerable<Texture> TakeReleasedTextures()
    {
        while (_Released.TryDequeue(out var texture))
            yield return texture;
    }

    /// <summary>
    /// Asks the backend to decode and upload <paramref name="texture"/> ahead of its first draw, off the frame where it
    /// can, so that the frame that first shows it does not wait for it. Any thread.
    /// </summary>
    public void PrepareTexture(Texture texture) => _Prepared.Enqueue(texture);

    /// <summary>The textures asked for ahead since the last call, for the backend to prepare.</summary>
    public IEnumerable<Texture> TakePreparedTextures()
    {
        while (_Prepared.TryDequeue(out var texture))
            yield return texture;
    }

    /// <summary>The current world's drawing state.</summary>
    public static Graphics Current => World.Current.State<Graphics>();
}
