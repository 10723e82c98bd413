namespace Engine;

/// <summary>
/// The named layers (0 to 31) of a world. "Default" is 0, "Ignore Raycast" 2 and "UI" 5; a game defines its own
/// with <see cref="Define"/> (or <see cref="LayerMask.NameToLayer"/> on a defined name).
/// </summary>
public sealed class Layers
{
    private readonly string?[] _Names = new string?[32];

    public Layers()
    {
        _Names[0] = "Default";
        _Names[1] = "TransparentFX";
        _Names[2] = "Ignore Raycast";
        _Names[4] = "Water";
        _Names[5] = "UI";
    }

    /// <summary>Gives <paramref name="name"/> a layer (the first free one from 8 unless <paramref name="index"/> is given) and returns it; a defined name keeps its layer.</summary>
    public int Define(string name, int? index = null)
    {
        var existing = Array.IndexOf(_Names, name);
        if (existing >= 0)
            return existing;
        var slot = index ?? Array.FindIndex(_Names, 8, n => n is null);
        if (slot is < 0 or > 31)
            throw new InvalidOperationException("No free layer is left for '" + name + "'.");
        if (_Names[slot] is not null)
            throw new InvalidOperationException($"Layer {slot} is already '{_Names[slot]}'.");
        _Names[slot] = name;
        return slot;
    }

    /// <summary>The layer of <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => Array.IndexOf(_Names, name);

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public string NameOf(int layer) => layer is >= 0 and < 32 ? _Names[layer] ?? "" : "";
}

/// <summary>Bit masks of layers, for hit tests.</summary>
public static class LayerMask
{
    /// <summary>The layer of <paramref name="name"/> in the current world, or -1 when it is not defined.</summary>
    public static int NameToLayer(string name) => World.Current.State<Layers>().IndexOf(name);

    /// <summary>The name of <paramref name="layer"/> in the current world.</summary>
    public static string LayerToName(int layer) => World.Current.State<Layers>().NameOf(layer);

    /// <summary>The mask of the named layers (undefined names add nothing).</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}

/// <summary>Layer helpers on game objects.</summary>
public static class LayerExtensions
{
    /// <summary>Puts the object and all its descendants on <paramref name="layer"/>, depth first.</summary>
    public static void SetLayerRecursively(this GameObject gameObject, int layer)
    {
        gameObject.Layer = layer;
        foreach (var child in gameObject.Transform.Children)
            child.GameObject.SetLayerRecursively(layer);
    }
}
