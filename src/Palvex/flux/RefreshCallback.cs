namespace Palvex.Flux;

/// <summary>An observer's <see cref="IObserver.Refresh"/> as a callback.</summary>
public delegate void RefreshCallback(IFluxEvent? fluxEvent);
