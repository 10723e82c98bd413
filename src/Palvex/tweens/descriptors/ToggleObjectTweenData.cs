using Engine;

namespace Palvex.TweenExt;

/// <summary>A timer that switches an object on or off when it ends.</summary>
[Serializable, TweenName("Toggle object")]
public sealed class ToggleObjectTweenData : BaseTweenData
{
    public bool _IsActive;
    public GameObject? _TargetObject;
    public float _SomeFloat;

    public override Tween GetTween()
    {
        // A timer of no length would end before it starts.
        if (_TweenDuration <= 0f)
            _TweenDuration = 0.01f;
        return Tweens.To(() => _SomeFloat, v => _SomeFloat = v, 1f, _TweenDuration)
            .OnComplete(() => _TargetObject?.SetActive(_IsActive));
    }
}
