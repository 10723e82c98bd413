/*
 * Builds the tween from the field values at the time of the call; TweenAnimator calls GetTween in
 * Awake, so later edits don't reach its sequence.
 */
using System.Numerics;
using Engine;

namespace Palvex.TweenExt;

/// <summary>Moves a UI rectangle's anchored position.</summary>
[Serializable, TweenName("Anchored position")]
public sealed class AnchorPosTweenData : BaseTweenData
{
    public RectTransform? _TweenRT;
    public Vector2 _Movement;

    public override Tween GetTween() => _TweenRT!.TweenAnchorPos(_Movement, _TweenDuration, snapping: false);
}
