namespace Palvex.Flux;

/// <summary>A store: applies the actions the dispatcher hands it and refreshes its observers.</summary>
public interface IStore
{
    /// <summary>The key under which the dispatcher keeps the store; actions reach stores in ascending id order.</summary>
    int StoreID { get; }

    /// <summary>Applies one action.</summary>
    void OnDispatch(IFluxEvent? action);

    /// <summary>Adds an observer, which is refreshed at once.</summary>
    void RegisterObserver(IObserver? observer);

    /// <summary>Removes an observer.</summary>
    void UnregisterObserver(IObserver? observer);
}
