using Engine;

namespace Palvex.Flux;

/// <summary>Base of a scene component that observes a store: it registers at its first frame and unregisters when destroyed.</summary>
public abstract class BaseSceneObserver : Component, IObserver
{
    /// <summary>Redraws for <paramref name="fluxEvent"/>; null asks for a plain redraw.</summary>
    public abstract void Refresh(IFluxEvent? fluxEvent);
}
