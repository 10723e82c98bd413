/*
 * Builds a tween that takes `_TweenTransform`, which must be assigned before `GetTween`, to
 * `_ScaleTo` over the inherited `_TweenDuration`.
 */
using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Scales an object's local scale.</summary>
[Serializable, TweenName("Scale")]
public sealed class ScaleTweenData : BaseTweenData
{
    public Transform? _TweenTransform;
    public Vector3 _ScaleTo = Vector3.One;

    public override Tween GetTween() => _TweenTransform!.TweenScale(_ScaleTo, _TweenDuration);
}
