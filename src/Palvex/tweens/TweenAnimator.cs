using Engine;

namespace Palvex.TweenExt;

/// <summary>
/// Builds one tween sequence from its descriptors when it is created, and plays, pauses, restarts and rewinds it.
/// The sequence is built once and kept for replaying; a descriptor added later is not played.
/// </summary>
public sealed class TweenAnimator : Component
{
    /// <summary>Loop count of the whole sequence; 0 leaves it unlooped.</summary>
    public int Loops;

    public LoopType LoopType;

    /// <summary>Whether the sequence plays at once.</summary>
    public bool AutoStart;

    public List<ITweenData>? _TweenList;

    /// <summary>Called when the sequence starts and whenever it is rewound.</summary>
    public Action? _OnStart;

    /// <summary>Called when the sequence completes.</summary>
    public Action? _OnComplete;

    private Sequence? _Sequence;

    /// <summary>The descriptors, in sequence order.</summary>
    public List<ITweenData>? TweenList => _TweenList;

    /// <summary>The built sequence.</summary>
    internal Sequence? Sequence => _Sequence;

    protected override void Awake()
    {
        _Sequence = Tweens.Sequence().SetAutoKill(false);
        foreach (ITweenData data in _TweenList ?? [])
        {
            Tween tween = data.GetTween();
            tween.SetEase(data.Ease);
            if (data.IsRelative)
                tween.SetRelative();
            if (data.Loops != 0)
                tween.SetLoops(data.Loops, data.LoopType);
            if (data.AtPosition >= 0f)
                _Sequence.Insert(data.AtPosition, tween);
            else if (data.JoinLastTween)
                _Sequence.Join(tween);
            else
                _Sequence.Append(tween);
        }
        if (Loops != 0)
            _Sequence.SetLoops(Loops, LoopType);
        if (_OnStart is not null)
            _Sequence.OnStart(() => _OnStart?.Invoke()).OnRewind(() => _OnStart?.Invoke());
        if (_OnComplete is not null)
            _Sequence.OnComplete(() => _OnComplete?.Invoke());
        if (!AutoStart)
            _Sequence.Pause();
    }

    protected override void OnDestroy() => _Sequence?.Kill();

    /// <summary>Plays from where the sequence stands.</summary>
    public void Play() => _Sequence?.Play();

    public void Pause() => _Sequence?.Pause();

    /// <summary>Plays again from the very beginning, its delay included.</summary>
    public void Restart() => _Sequence?.Restart(includeDelay: true);

    /// <summary>Goes back to the very beginning and stays paused there.</summary>
    public void Rewind() => _Sequence?.Rewind(includeDelay: true);

    public void PlayForward() => _Sequence?.PlayForward();

    public void PlayBackwards() => _Sequence?.PlayBackwards();

    /// <summary>Adds a descriptor to the list (not to the built sequence).</summary>
    public void AddTween(ITweenData tweenData)
    {
        _TweenList ??= new List<ITweenData>();
        _TweenList.Add(tweenData);
    }
}
