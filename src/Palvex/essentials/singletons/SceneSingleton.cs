using System.Reflection;
using Engine;

namespace Palvex.Essentials;

/// <summary>Base of a manager that exists once as a scene component: found, or created on first access, and kept across scene loads.</summary>
/// <remarks>
/// The first instance is kept and later ones destroy their own object. With no live instance, the first read
/// of <see cref="Instance"/> creates one from the template that <see cref="TemplateAttribute"/> names, or else on a
/// new empty object. The instance is recorded per engine world.
/// </remarks>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private bool _Initialized;

    /// <summary>The instance, created on first access.</summary>
    /// <remarks>Null only when the class names a template that is empty or not registered; then nothing is created.</remarks>
    public static T Instance
    {
        get
        {
            InstanceSlot<T> slot = InstanceSlot<T>.Current;
            return slot.Instantiated ? slot.Instance! : FindOrCreate(slot)!;
        }
    }

    /// <summary>Whether an instance is recorded; never creates one.</summary>
    public static bool HasInstance => InstanceSlot<T>.Current.Instantiated;

    /// <summary>Whether the instance's object survives scene loads; true by default.</summary>
    protected virtual bool _PersistOnLoad => true;

    /// <summary>Called once, by the creation hook of the instance that is recorded, after recording it.</summary>
    protected virtual void Initialize()
    {
    }

    protected sealed override void Awake()
    {
        InstanceSlot<T> slot = InstanceSlot<T>.Of(World);
        // A component that an early Instance read already recorded is the instance, not a duplicate.
        if (slot.Instantiated && !ReferenceEquals(slot.Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        if (_PersistOnLoad)
            DontDestroyOnLoad(GameObject);
        slot.Instantiated = true;
        slot.Instance = (T)this;
        if (_Initialized)
            return;
        _Initialized = true;
        Initialize();
    }

    protected sealed override void OnDestroy()
    {
        InstanceSlot<T> slot = InstanceSlot<T>.Of(World);
        if (ReferenceEquals(slot.Instance, this))
        {
            slot.Instance = null;
            slot.Instantiated = false;
        }
    }

    private static T? FindOrCreate(InstanceSlot<T> slot)
    {
        T[] live = FindObjectsOfType<T>();
        if (live.Length > 0)
        {
            Record(slot, live[0]);
            for (int i = 1; i < live.Length; i++)
                DestroyImmediate(live[i].GameObject);
            slot.Instantiated = true;
            return slot.Instance;
        }

        if (typeof(T).GetCustomAttribute<TemplateAttribute>(inherit: true) is { } named)
        {
            if (string.IsNullOrEmpty(named.Name))
                return null;
            Template? template = World.Current.Templates.Find(named.Name);
            if (template is null)
                return null;
            GameObject copy = Instantiate(template);
            copy.Name = named.Name;
            Record(slot, copy.GetComponent<T>());
            if (slot.Instantiated)
                return slot.Instance;
            Record(slot, (T)copy.AddComponent(typeof(T)));
            return slot.Instance;
        }

        var host = new GameObject(typeof(T).Name);
        Record(slot, (T)host.AddComponent(typeof(T)));
        return slot.Instance;
    }

    private static void Record(InstanceSlot<T> slot, T? value)
    {
        slot.Instance = value;
        slot.Instantiated = value.IsAlive();
    }
}
