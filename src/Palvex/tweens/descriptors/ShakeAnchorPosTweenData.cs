/*
 * Builds a shake tween from the serialized strength, vibrato and randomness, with snapping off and
 * fade-out on; `_TweenRT` must be assigned before `GetTween` is called.
 */
using Engine;

namespace Palvex.TweenExt;

/// <summary>Shakes a UI rectangle's anchored position, fading out.</summary>
[Serializable, TweenName("Shake anchored position")]
public sealed class ShakeAnchorPosTweenData : BaseTweenData
{
    public RectTransform? _TweenRT;
    public float _Strength;
    public int _Vibrato;
    public float _Randomness;

    public override Tween GetTween() =>
        _TweenRT!.ShakeAnchorPos(_TweenDuration, _Strength, _Vibrato, _Randomness, snapping: false, fadeOut: true, ShakeRandomnessMode.Full);
}
