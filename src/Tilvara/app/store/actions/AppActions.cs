using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>Offer an interstitial before the game goes on; <see cref="OnComplete"/> runs once it is shown or skipped.</summary>
public sealed record ShowInterstitial : IFluxEvent
{
    public Action? OnComplete { get; init; }
}

/// <summary>The screens moved to another state.</summary>
public sealed record ChangeUIState : IFluxEvent
{
    public UIState NewUIState { get; init; }
}

/// <summary>The game state changed.</summary>
public sealed record ChangeGameState : IFluxEvent;

/// <summary>A message opened the game: the store acts on its parameters a second later.</summary>
public sealed record RegisterOpenParams : IFluxEvent
{
    public IOpenParams? Params { get; init; }
}

/// <summary>Act on the waiting open parameters (the store ignores it).</summary>
public sealed record CallOpenParams : IFluxEvent;

/// <summary>Open the give pop-up for an item.</summary>
public sealed record OpenGivePopUp : IFluxEvent
{
    public int ItemID { get; init; }
}

/// <summary>The network is gone.</summary>
public sealed record NoInternet : IFluxEvent;
