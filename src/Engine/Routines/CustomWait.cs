namespace Engine;

/// <summary>A wait a routine can yield: checked once per frame, from the frame after it is yielded, until <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomWait
{
    /// <summary>True while the routine must go on waiting.</summary>
    public abstract bool KeepWaiting { get; }
}
