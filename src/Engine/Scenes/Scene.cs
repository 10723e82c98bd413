namespace Engine;

/// <summary>A loaded (or unloaded) scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _Roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects, in sibling order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _Roots;

    internal List<GameObject> RootList => _Roots;

    /// <summary>A copy of the root objects.</summary>
    public GameObject[] GetRootGameObjects() => _Roots.ToArray();

    internal void AddRoot(GameObject go) => _Roots.Add(go);

    internal void RemoveRoot(GameObject go) => _Roots.Remove(go);

    public override string ToString() => Name;
}
