using Engine;

namespace Palvex.Flux;

/// <summary>A second observer base for scene components, beside <see cref="BaseSceneObserver"/>.</summary>
public abstract class BaseObserver : Component, IObserver
{
    /// <summary>Redraws for <paramref name="fluxEvent"/>; null asks for a plain redraw.</summary>
    public abstract void Refresh(IFluxEvent? fluxEvent);
}
