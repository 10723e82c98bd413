namespace Engine;

/// <summary>Liveness test that reads naturally on a possibly-null reference: <c>if (_Tile.IsAlive())</c>.</summary>
public static class EngineObjectExtensions
{
    /// <summary>Whether the object is not null and not destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
