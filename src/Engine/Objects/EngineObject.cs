namespace Engine;

/// <summary>
/// Base of everything that lives in a world's scenes (<see cref="GameObject"/>, <see cref="Component"/>).
/// <para>
/// Liveness: a destroyed object stays a valid C# reference but counts as none. Test it with
/// <c>obj.IsAlive()</c> (null-safe extension) or <see cref="IsAlive(object?)"/> (also for interfaces);
/// <see cref="IsDestroyed"/> is the raw flag. <c>obj != null</c> alone is not enough.
/// </para>
/// </summary>
public abstract class EngineObject
{
    private protected EngineObject()
    {
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; private protected set; } = null!;

    /// <summary>The object's name (a component's name is its game object's).</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame for <see cref="Destroy"/>).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether <paramref name="obj"/> is a live object: not null and, for an engine object, not destroyed.</summary>
    public static bool IsAlive(object? obj) => obj is not null && obj is not EngineObject { IsDestroyed: true };

    /// <summary>Destroys a game object (with its children) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.World.Objects.RequestDestroy(obj);
    }

    /// <summary>Destroys a game object (with its children) or a component at once.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.World.Objects.DestroyNow(obj);
    }

    /// <summary>Keeps the root of <paramref name="obj"/>'s game object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed)
            return;
        go.World.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>Instantiates the template under <paramref name="parent"/> (or at the root); the copy is named "&lt;template&gt;(Clone)".</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        World.Current.Templates.Instantiate(template, parent);

    /// <summary>Instantiates the template and returns the copy's root component of type <typeparamref name="T"/> (null if it has none).</summary>
    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : class =>
        World.Current.Templates.Instantiate(template, parent).GetComponent<T>();

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Objects.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes, in creation order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Objects.FindAll<T>(includeInactive);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
