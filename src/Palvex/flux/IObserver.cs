namespace Palvex.Flux;

/// <summary>Something that redraws when its store emits a change.</summary>
public interface IObserver
{
    /// <summary>Redraws for <paramref name="fluxEvent"/>; null asks for a plain redraw.</summary>
    void Refresh(IFluxEvent? fluxEvent);
}
