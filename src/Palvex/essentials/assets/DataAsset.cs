namespace Palvex.Essentials;

/// <summary>Base of editor-made data records that live in asset bundles as JSON; the loader gives each its asset name.</summary>
public abstract class DataAsset
{
    /// <summary>The asset's name in its bundle (not stored in the asset's JSON).</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
