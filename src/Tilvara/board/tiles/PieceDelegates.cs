namespace Quenloft.Tilvara;

/// <summary>A tap on a tile.</summary>
public delegate void OnPieceClickedDelegate(Piece tile);

/// <summary>The start of a drag on a tile.</summary>
public delegate void OnPieceBeginDragDelegate(Piece tile);

/// <summary>A drag step on a tile.</summary>
public delegate void OnPieceDragDelegate(Piece tile);

/// <summary>The end of a drag on a tile.</summary>
public delegate void OnPieceEndDragDelegate(Piece tile);
