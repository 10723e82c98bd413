namespace Engine;

/// <summary>
/// A scene object: a name, an active flag, a <see cref="Transform"/> (its place in the hierarchy) and components.
/// <c>new GameObject("Name")</c> creates an active root object in the active scene of the current world
/// (in the scene being built, inside a scene builder).
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _Components = new(2);
    private string _Name;
    private bool _ActiveSelf = true;
    internal bool ActiveInHierarchyCache = true;
    internal Scene? RootScene;
    internal bool DestroyRequested;
    internal bool Destroying;
    internal bool InBuild;

    /// <summary>Creates an active root object in the current world.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name)
    {
    }

    internal GameObject(World world, string name)
    {
        World = world;
        _Name = name ?? "";
        Transform = new Transform();
        Transform.Attach(this);
        _Components.Add(Transform);
        world.Objects.Register(this);
    }

    public override string Name
    {
        get => _Name;
        set => _Name = value ?? "";
    }

    /// <summary>The object's transform (a <see cref="Transform"/> subclass once one has been added).</summary>
    public Transform Transform { get; private set; }

    /// <summary>A free label for finding objects (see <see cref="FindWithTag"/>).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer (0 to 31), used by hit tests.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _ActiveSelf;

    /// <summary>Active itself and all of its parents are too.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCache;

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene Scene => Transform.Root.GameObject.RootScene!;

    /// <summary>The components in the order they were added; the transform comes first.</summary>
    public ListView<Component> Components => new(_Components);

    internal List<Component> ComponentList => _Components;

    internal void ReplaceTransform(Transform transform) => Transform = transform;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Sets the object's own active flag; hooks run on the objects whose active-in-hierarchy state changes.</summary>
    public void SetActive(bool active)
    {
        if (_ActiveSelf == active || IsDestroyed)
            return;
        _ActiveSelf = active;
        World.Objects.RefreshActive(this);
    }

    /// <summary>Adds a component and runs its creation hook (and enable hook) at once when the object is active.
    /// Adding a <see cref="Transform"/> subclass replaces the object's transform, keeping its place and values.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)World.Objects.AddComponent(this, new T());

    /// <summary>Adds a component of a runtime type (which must have a parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return World.Objects.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _Components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    /// <summary>Whether the object has a live component of type <typeparamref name="T"/>; if so it is given in <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _Components)
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        return result.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants (depth first);
    /// inactive objects are searched only when <paramref name="includeInactive"/> is set.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildList)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants (depth first).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _Components)
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Whether the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>The first live object named exactly <paramref name="name"/> in the loaded scenes (inactive ones only when asked).</summary>
    public static GameObject? Find(string name, bool includeInactive = false) =>
        World.Current.Objects.FindByName(name, includeInactive);

    /// <summary>The first active live object carrying <paramref name="tag"/>.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.Objects.FindByTag(tag);
}
