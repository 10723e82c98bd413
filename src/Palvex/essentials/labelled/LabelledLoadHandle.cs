namespace Palvex.Essentials;

/// <summary>A single-asset load kept for release: what it loaded, and whether it succeeded.</summary>
public sealed class LabelledLoadHandle
{
    internal LabelledLoadHandle(object? result) => Result = result;

    /// <summary>The loaded asset; null once released or when the load found nothing.</summary>
    public object? Result { get; private set; }

    /// <summary>Whether the load gave an asset.</summary>
    public bool Succeeded => Result is not null;

    /// <summary>Whether the handle has been released.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Lets go of the asset.</summary>
    public void Release()
    {
        IsReleased = true;
        Result = null;
    }
}
