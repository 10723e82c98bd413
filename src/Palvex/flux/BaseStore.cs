using Engine;
using Palvex.Essentials;

namespace Palvex.Flux;

/// <summary>Base of a store that is a plain object, created once per type (per engine world) on first use of <see cref="Instance"/>.</summary>
public abstract class BaseStore<T> : IStore where T : BaseStore<T>, new()
{
    private readonly ObserverList _ObserverList = new();

    protected BaseStore()
    {
        if (InstanceSlot<T>.Current.Instance is not null)
        {
            string name = typeof(T).FullName!;
            throw new InvalidOperationException(
                $"An instance of {name} already exists at {name}.instance. That's what \"Singleton\" means. You can't create another.");
        }
        Dispatcher.RegisterStore(this);
        Initialize();
    }

    /// <summary>The single store of this type; the first read creates it.</summary>
    public static T Instance
    {
        get
        {
            InstanceSlot<T> slot = InstanceSlot<T>.Current;
            if (slot.Instance is null)
            {
                slot.Instance = new T();
                slot.Instantiated = true;
            }
            return slot.Instance;
        }
    }

    /// <summary>Whether the store of this type has been created.</summary>
    public static bool InstanceExists => InstanceSlot<T>.Current.Instance is not null;

    /// <summary>The id under which the dispatcher keeps this store.</summary>
    public abstract int StoreID { get; }

    /// <summary>Applies one action; the default raises an error.</summary>
    public virtual void OnDispatch(IFluxEvent? action) => throw new NotImplementedException("Not implemented");

    /// <summary>Called once, by the constructor, after registration; does nothing by default.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Adds <paramref name="observer"/> (once) and refreshes it at once with no action.</summary>
    public void RegisterObserver(IObserver? observer) => _ObserverList.Register(observer);

    /// <summary>Removes <paramref name="observer"/>; one that is not registered is ignored.</summary>
    public void UnregisterObserver(IObserver? observer) => _ObserverList.Unregister(observer);

    /// <summary>Refreshes every observer, in registration order, with no particular action.</summary>
    public void EmitChanges() => EmitChanges(null);

    /// <summary>Refreshes every observer, in registration order, with <paramref name="refreshEvent"/>.</summary>
    /// <remarks>Changes made during the walk follow <see cref="ObserverList"/>'s rule.</remarks>
    public void EmitChanges(IFluxEvent? refreshEvent) => _ObserverList.Emit(refreshEvent);
}
