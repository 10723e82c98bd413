using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Punches a UI rectangle's anchored position in a direction and back.</summary>
[Serializable, TweenName("Punch anchored position")]
public sealed class PunchAnchorPosTweenData : BaseTweenData
{
    public RectTransform? _TweenRT;
    public Vector2 _Direction;
    public int _Vibrato;
    public float _Elasticity;

    public override Tween GetTween() => _TweenRT!.PunchAnchorPos(_Direction, _TweenDuration, _Vibrato, _Elasticity, snapping: false);
}
