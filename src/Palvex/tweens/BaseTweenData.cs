using Engine;

namespace Palvex.TweenExt;

/// <summary>Base of the tween descriptors: duration, ease, loops, relativity and place in the sequence.</summary>
[Serializable]
public abstract class BaseTweenData : ITweenData
{
    /// <summary>Seconds into the sequence at which the tween is inserted; negative: joined or appended.</summary>
    public float _AtPosition = -1f;

    /// <summary>Loop count; 0 leaves the tween unlooped.</summary>
    public int _Loops;

    public LoopType _LoopType;

    public Ease _Ease = Ease.Linear;

    /// <summary>Duration in seconds.</summary>
    public float _TweenDuration = 1f;

    /// <summary>Whether the tween starts together with the one added before it.</summary>
    public bool _JoinNextTween;

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool _IsRelative;

    public abstract Tween GetTween();

    public virtual bool JoinLastTween => _JoinNextTween;

    public virtual int Loops => _Loops;

    public virtual LoopType LoopType => _LoopType;

    public virtual Ease Ease => _Ease;

    public virtual bool IsRelative => _IsRelative;

    public virtual float AtPosition => _AtPosition;
}
