using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Punches an object's world position in a direction and back.</summary>
[Serializable, TweenName("Punch position")]
public sealed class PunchPositionTweenData : BaseTweenData
{
    public Transform? _TweenTransform;
    public Vector3 _Direction;
    public int _Vibrato;
    public float _Elasticity;

    public override Tween GetTween() => _TweenTransform!.PunchPosition(_Direction, _TweenDuration, _Vibrato, _Elasticity, snapping: false);
}
