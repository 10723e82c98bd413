using System.Numerics;
using Engine;

namespace Quenloft.Tilvara;

// The tiles' bounding box, the camera fit and the pointer on the board.
public partial class GameBoard
{
    /// <summary>Half the width, height and depth of the box around one tile.</summary>
    public static readonly Vector3 TileHalfExtents = new(1.93f, 2.55f, 0.1f);

    /// <summary>The nearest the camera comes to the board.</summary>
    public const float MinCameraDistance = 34f;

    /// <summary>How far the drag and drop tests look.</summary>
    public const float PointerRayLength = 1000f;

    /// <summary>The name of the game screen's area reserved for the board.</summary>
    public const string GameAreaName = "GamePanel";

    /// <summary>The marker placed on the tiles' bounding box each time it is computed.</summary>
    public Transform? _Bounds;

    private Camera? _MainCamera;
    private Tween? _Tweener;
    private RectTransform? _GameAreaRect;

    private void InitCamera() => _MainCamera = Camera.Main;

    private Camera? MainCamera => _MainCamera is { IsDestroyed: false } camera ? camera : _MainCamera = Camera.Main;

    /// <summary>The box of the tiles in play, or the empty box when none is.</summary>
    public Bounds ViewBounds()
    {
        if (_TilesInPlay.Count == 0)
            return default;
        var box = new Bounds(_TilesInPlay[0].Transform.Position, TileHalfExtents * 2f);
        for (var i = 1; i < _TilesInPlay.Count; i++)
            box = box.Encapsulate(new Bounds(_TilesInPlay[i].Transform.Position, TileHalfExtents * 2f));
        if (_Bounds != null)
        {
            _Bounds.Position = box.Center;
            _Bounds.LocalScale = box.Size;
        }
        return box;
    }

    /// <summary>
    /// Fits the camera to the tiles in play over <paramref name="time"/> seconds: their box centred in the game area,
    /// its limiting side filling it, never nearer than <see cref="MinCameraDistance"/>. During play it follows only
    /// with auto-zoom on; <paramref name="start"/> fits whatever the setting. <paramref name="fromUndo"/> has no effect.
    /// </summary>
    public void CameraPosition(float time, bool fromUndo, bool start, bool tutorial)
    {
        if (_TilesInPlay.Count == 0 || MainCamera is not { } camera)
            return;
        var box = ViewBounds();
        if (tutorial)
        {
            MoveCamera(camera, new Vector3(box.Center.X, 2f, -35f), time);
            return;
        }

        var area = GameArea();
        var c = camera.Transform.Position;
        var lower = camera.ScreenToWorldPoint(new Vector3(area.X, area.Y, -c.Z));
        var upper = camera.ScreenToWorldPoint(new Vector3(area.XMax, area.YMax, -c.Z));
        float aw = upper.X - lower.X, ah = upper.Y - lower.Y;
        float bw = box.Size.X, bh = box.Size.Y;
        var (a, b) = bw / bh < aw / ah ? (ah, bh) : (aw, bw);
        var d = Math.Max(b / MathF.Abs(a / c.Z), MinCameraDistance);
        var centre = camera.ScreenToWorldPoint(new Vector3(area.Center, d));

        if (!_Store.ConfigData.AutoZoom && !start)
            return;
        MoveCamera(camera, new Vector3(c.X + box.Center.X - centre.X, c.Y + box.Center.Y - centre.Y, -d), time);
    }

    private void MoveCamera(Camera camera, Vector3 target, float time)
    {
        _Tweener?.Kill();
        _Tweener = null;
        if (time <= 0f)
        {
            camera.Transform.Position = target;
            return;
        }
        _Tweener = camera.Transform.TweenMove(target, time).OnComplete(() => _Tweener = null);
    }

    // The board's area on the screen, in pixels from the lower left: the game screen's panel, or the whole screen
    // while there is none.
    private LocalRect GameArea()
    {
        if (_GameAreaRect is not { IsDestroyed: false })
            _GameAreaRect = GameObject.Find(GameAreaName, includeInactive: true)?.Transform as RectTransform;
        if (_GameAreaRect is { } panel && panel.WorldRect is { Width: > 0f, Height: > 0f } rect)
            return rect;
        return new LocalRect(0f, 0f, Screen.Width, Screen.Height);
    }

    // Where the pointer's ray meets the plane z = <paramref name="z"/>.
    private bool PointerOnPlane(float z, out Vector3 point)
    {
        point = default;
        if (MainCamera is not { } camera)
            return false;
        var ray = camera.ScreenPointToRay(Pointer.Position);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return false;
        var t = (z - ray.Origin.Z) / ray.Direction.Z;
        if (t < 0f)
            return false;
        point = ray.GetPoint(t);
        return true;
    }

    // The tile whose collider is the topmost under the pointer, past the lifted tile.
    private Piece? TileUnderPointer(Piece except)
    {
        if (MainCamera is not { } camera)
            return null;
        var ray = camera.ScreenPointToRay(Pointer.Position);
        var mask = ~(1 << BoardLayers.MovingTile);
        return Physics.Raycast(ray, out var hit, PointerRayLength, mask, except.GameObject)
            ? hit.GameObject.GetComponentInParent<Piece>()
            : null;
    }
}
