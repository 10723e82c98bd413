namespace Palvex.Essentials;

/// <summary>A text entry of a bundle (a .json data asset or a .txt file) as it is stored, before it is read as a record.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <summary>The asset's name: its file name without the extension.</summary>
    public string Name { get; }

    /// <summary>The whole text.</summary>
    public string Text { get; }

    public override string ToString() => Name;
}
