namespace Engine;

/// <summary>A named recipe for a game object: code that builds a fresh copy each time it is instantiated.</summary>
public sealed class Template
{
    internal Template(string name, Func<GameObject> build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>The template's name; its copies are named "&lt;Name&gt;(Clone)".</summary>
    public string Name { get; }

    internal Func<GameObject> Build { get; }

    public override string ToString() => Name;
}
