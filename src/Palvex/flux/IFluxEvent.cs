namespace Palvex.Flux;

/// <summary>Marker of every action and refresh event; a null event asks for a plain refresh.</summary>
public interface IFluxEvent
{
}
