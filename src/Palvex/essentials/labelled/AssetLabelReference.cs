namespace Palvex.Essentials;

/// <summary>A label as the labelled asset groups know it, configured on the labelled-assets manager.</summary>
[Serializable]
public sealed class AssetLabelReference
{
    public AssetLabelReference()
    {
    }

    public AssetLabelReference(string labelString) => LabelString = labelString;

    /// <summary>The label's text.</summary>
    public string LabelString = "";

    public override string ToString() => LabelString;
}
