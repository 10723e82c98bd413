using Palvex.Flux;

namespace Quenloft.Tilvara;

/// <summary>The last removed pair, or none after the last undo.</summary>
public sealed class UpdateRemovedTile : IFluxEvent
{
    public List<Piece> Pieces = new();
}

/// <summary>The board has revealed or resumed its game: the in-game display starts its timer.</summary>
public sealed class StartCountTime : IFluxEvent
{
}

/// <summary>A tap on a tile, for the tutorial board.</summary>
public sealed class SelectTile : IFluxEvent
{
    public Piece? Tile;
}

/// <summary>Play the tutorial.</summary>
public sealed class PlayTutorial : IFluxEvent
{
    public bool IsFromOpenOnStart;
}
