using Engine;
using Palvex.Essentials;

namespace Palvex.Flux;

/// <summary>Base of a store that lives as a scene component, once per type; it registers with the <see cref="Dispatcher"/> when enabled.</summary>
/// <remarks>
/// The first instance created is kept; a later one destroys its own object. <see cref="Instance"/> never
/// creates a store: start-up creates it and other code asks <see cref="InstanceExists"/>. A store that
/// survives scene loads (<see cref="ShouldDestroyOnLoad"/> false) stays registered while disabled.
/// Subclasses that override a hook call the base first.
/// </remarks>
public abstract class BaseSceneStore<T> : Component, IStore where T : BaseSceneStore<T>
{
    private readonly ObserverList _ObserverList = new();
    private bool _Registered;

    /// <summary>The live store of this type, or null; it never creates one.</summary>
    public static T? Instance => InstanceSlot<T>.Current.Instance;

    /// <summary>Whether a live store of this type exists.</summary>
    public static bool InstanceExists => InstanceSlot<T>.Current.Instance.IsAlive();

    /// <summary>The id under which the dispatcher keeps this store.</summary>
    public abstract int StoreID { get; }

    /// <summary>True (default) when the store goes with its scene; false keeps it across scene loads and registered while disabled.</summary>
    public virtual bool ShouldDestroyOnLoad() => true;

    protected override void Awake()
    {
        InstanceSlot<T> slot = InstanceSlot<T>.Of(World);
        if (slot.Instantiated && !ReferenceEquals(slot.Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        slot.Instance = (T)this;
        slot.Instantiated = true;
        if (!ShouldDestroyOnLoad())
            DontDestroyOnLoad(GameObject);
        Initialize();
    }

    /// <summary>Called once, at the end of the creation hook of the store that is kept; by default emits a plain refresh.</summary>
    public virtual void Initialize() => EmitChanges();

    protected override void OnEnable()
    {
        Dispatcher.RegisterStore(this);
        _Registered = true;
    }

    protected override void OnDisable()
    {
        if (ShouldDestroyOnLoad() && !InstanceSlot<T>.Of(World).QuittingApp && _Registered)
            Dispatcher.UnregisterStore(this);
    }

    protected sealed override void OnApplicationQuit() => InstanceSlot<T>.Of(World).QuittingApp = true;

    protected sealed override void OnDestroy()
    {
        InstanceSlot<T> slot = InstanceSlot<T>.Of(World);
        if (ReferenceEquals(slot.Instance, this))
        {
            slot.Instance = null;
            slot.Instantiated = false;
        }
    }

    /// <summary>Unregisters the store, frees the instance slot and destroys the store's object.</summary>
    public virtual void Dispose()
    {
        Dispatcher.UnregisterStore(this);
        InstanceSlot<T> slot = InstanceSlot<T>.Of(World);
        slot.Instance = null;
        slot.Instantiated = false;
        Destroy(GameObject);
    }

    /// <summary>Applies one action.</summary>
    public abstract void OnDispatch(IFluxEvent? action);

    /// <summary>Adds <paramref name="observer"/> (once) and refreshes it at once with no action.</summary>
    public void RegisterObserver(IObserver? observer) => _ObserverList.Register(observer);

    /// <summary>Removes <paramref name="observer"/>; one that is not registered is ignored.</summary>
    public void UnregisterObserver(IObserver? observer) => _ObserverList.Unregister(observer);

    /// <summary>Refreshes every observer, in registration order, with no particular action.</summary>
    public void EmitChanges() => EmitChanges(null);

    /// <summary>Refreshes every observer, in registration order, with <paramref name="refreshEvent"/>.</summary>
    /// <remarks>Changes made during the walk follow <see cref="ObserverList"/>'s rule.</remarks>
    public void EmitChanges(IFluxEvent? refreshEvent) => _ObserverList.Emit(refreshEvent);

    /// <summary>Logs the number of observer callbacks as an error-level line.</summary>
    public void DebugCount() => Log.Error("Store number of renderers: " + _ObserverList.Count);
}
