namespace Engine;

/// <summary>
/// The current world's drawing state: the draw list of this frame and the screen it is drawn on. The engine's draw-list
/// builder fills the list first in the draw phase; a backend added after it renders the list.
/// </summary>
public sealed class Graphics
{
    /// <summary>The draw list of the current frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What the host last put on the screen.</summary>
    public PresentedFrame Presented { get; } = new();

    /// <summary>The current world's drawing state.</summary>
    public static Graphics Current => World.Current.State<Graphics>();
}
