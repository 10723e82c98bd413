using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Rotates an object to Euler angles, by the shortest way.</summary>
[Serializable, TweenName("Rotation")]
public sealed class RotationTweenData : BaseTweenData
{
    public Transform? _TweenTransform;
    public Vector3 _TargetRotation;

    public override Tween GetTween() => _TweenTransform!.TweenRotate(_TargetRotation, _TweenDuration, RotateMode.Fast);
}
