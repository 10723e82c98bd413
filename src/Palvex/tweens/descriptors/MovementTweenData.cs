using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Moves an object's world position.</summary>
[Serializable, TweenName("Movement")]
public sealed class MovementTweenData : BaseTweenData
{
    public Transform? _TweenTransform;
    /// <summary>
    /// End position, or an offset when _IsRelative is set: from x = 1, a value of 2 ends at 2, or
    /// at 3 if relative.
    /// </summary>
    public Vector3 _Movement;

    public override Tween GetTween() => _TweenTransform!.TweenMove(_Movement, _TweenDuration, snapping: false);
}
