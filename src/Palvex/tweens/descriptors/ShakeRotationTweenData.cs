using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Shakes an object's rotation with a strength per axis, fading out.</summary>
[Serializable, TweenName("Shake rotation")]
public sealed class ShakeRotationTweenData : BaseTweenData
{
    public Transform? _TweenTransform;
    public Vector3 _RotationAxis;
    public int _Vibrato;
    public float _Randomness;

    public override Tween GetTween() =>
        _TweenTransform!.ShakeRotation(_TweenDuration, _RotationAxis, _Vibrato, _Randomness, fadeOut: true, ShakeRandomnessMode.Full);
}
