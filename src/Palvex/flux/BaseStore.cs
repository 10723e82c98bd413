using Engine;
using Palvex.Essentials;

namespace Palvex.Flux;

/// <summary>Base of a store that is a plain object, created once per type (per engine world) on first use of <see cref="Instance"/>.</summary>
public abstract class BaseStore<T> : IStore where T : BaseStore<T>, new()
{
    private List<IObserver>? _ObserverList;
    private RefreshCallback? _OnRefresh;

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
    public void RegisterObserver(IObserver? observer)
    {
        if (observer is null)
            return;
        _ObserverList ??= new List<IObserver>();
        if (_ObserverList.Contains(observer))
            return;
        _ObserverList.Add(observer);
        RefreshCallback callback = observer.Refresh;
        Swap(current => (RefreshCallback?)Delegate.Combine(current, callback));
        observer.Refresh(null);
    }

    /// <summary>Removes <paramref name="observer"/>; one that is not registered is ignored.</summary>
    public void UnregisterObserver(IObserver? observer)
    {
        if (observer is null || _ObserverList is null || !_ObserverList.Contains(observer))
            return;
        RefreshCallback callback = observer.Refresh;
        Swap(current => (RefreshCallback?)Delegate.Remove(current, callback));
        _ObserverList.Remove(observer);
    }

    /// <summary>Refreshes every observer with no particular action, as one multicast call.</summary>
    public void EmitChanges() => _OnRefresh?.Invoke(null);

    /// <summary>Refreshes every observer with <paramref name="refreshEvent"/>, as one multicast call.</summary>
    /// <remarks>An observer removed during the call still receives it; one added during it does not.</remarks>
    public void EmitChanges(IFluxEvent? refreshEvent) => _OnRefresh?.Invoke(refreshEvent);

    private void Swap(Func<RefreshCallback?, RefreshCallback?> change)
    {
        RefreshCallback? seen, updated;
        do
        {
            seen = _OnRefresh;
            updated = change(seen);
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref _OnRefresh, updated, seen), seen));
    }
}
