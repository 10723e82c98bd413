namespace Engine;

/// <summary>
/// A tween of one value read and written through a getter and a setter: from the value it finds when it starts
/// (or a value given with <see cref="From"/>) to an end value (an offset from the start when relative).
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _Getter;
    private readonly Action<T> _Setter;
    private readonly TweenMath<T> _Math;
    private readonly T _EndValue;
    private readonly Func<T, T, T>? _AdjustEnd;
    private bool _HasFrom;
    private T _From = default!;
    private T _To = default!;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math, Func<T, T, T>? adjustEnd = null)
        : base(manager, manager.DefaultEase)
    {
        _Getter = getter;
        _Setter = setter;
        _EndValue = endValue;
        _Math = math;
        _AdjustEnd = adjustEnd;
        Duration = Math.Max(duration, 0f);
    }

    /// <summary>The value the tween started from (known once it started).</summary>
    public T StartValue => _From;

    /// <summary>The value the tween ends at (known once it started).</summary>
    public T EndValue => _To;

    /// <summary>Starts from <paramref name="startValue"/> instead of the current value (set at once when <paramref name="setNow"/>).</summary>
    public Tweener<T> From(T startValue, bool setNow = true)
    {
        _HasFrom = true;
        _From = startValue;
        if (setNow)
            _Setter(startValue);
        return this;
    }

    private protected override void Startup()
    {
        if (!_HasFrom)
            _From = _Getter();
        _To = IsRelative ? _Math.Add(_From, _EndValue) : _EndValue;
        if (_AdjustEnd is not null)
            _To = _AdjustEnd(_From, _To);
    }

    private protected override void Apply(float easedProgress, int loop)
    {
        var from = _From;
        var to = _To;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var shift = _Math.Multiply(_Math.Subtract(to, from), loop);
            from = _Math.Add(from, shift);
            to = _Math.Add(to, shift);
        }
        _Setter(_Math.Lerp(from, to, easedProgress));
    }
}
