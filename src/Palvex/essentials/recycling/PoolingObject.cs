using Engine;

namespace Palvex.Essentials;

/// <summary>Marks an object that a <see cref="Recycler"/> hands out and takes back.</summary>
public sealed class PoolingObject : Component
{
    /// <summary>Unique number of the instance, given when a recycler creates it (1 for the first).</summary>
    public int PoolingObjectID;

    /// <summary>Id of the template the instance was made from; it selects the template's queue.</summary>
    public int TemplateID;

    /// <summary>True while the instance is handed out.</summary>
    public bool Instantiated;
}
