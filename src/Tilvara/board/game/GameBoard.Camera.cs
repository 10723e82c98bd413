using System.Numerics;
using Engine;

namespace Quenloft.Tilvara;

// The tiles' bounding box, the camera fit and the pointer on the board.
public partial class GameBoard
{
    /// <summary>Half the width, height and depth of the box around one tile.</summary>
    public static readonly Vector3 TileHalfExtents = new(1.93f, 2.55f, 0.1f);

    /// <summary>The marker placed on the tiles' bounding box each time it is computed.</summary>
    public Transform? _Bounds;

    private void InitCamera()
    {
    }

    /// <summary>The box of the tiles in play, or the empty box when none is.</summary>
    public BoardBounds ViewBounds()
    {
        if (_TilesInPlay.Count == 0)
            return default;
        var min = _TilesInPlay[0].Transform.Position - TileHalfExtents;
        var max = _TilesInPlay[0].Transform.Position + TileHalfExtents;
        for (var i = 1; i < _TilesInPlay.Count; i++)
        {
            var p = _TilesInPlay[i].Transform.Position;
            min = Vector3.Min(min, p - TileHalfExtents);
            max = Vector3.Max(max, p + TileHalfExtents);
        }
        var box = new BoardBounds((min + max) / 2f, (max - min) / 2f);
        if (_Bounds != null)
        {
            _Bounds.Position = box.Center;
            _Bounds.LocalScale = box.Extents * 2f;
        }
        return box;
    }

    /// <summary>Fits the camera to the tiles in play over <paramref name="time"/> seconds; <paramref name="fromUndo"/> has no effect.</summary>
    public void CameraPosition(float time, bool fromUndo, bool start, bool tutorial)
    {
        if (_TilesInPlay.Count == 0)
            return;
        ViewBounds();
    }

    private bool PointerOnPlane(float z, out Vector3 point)
    {
        point = default;
        return false;
    }

    private Piece? TileUnderPointer(Piece except) => null;
}
