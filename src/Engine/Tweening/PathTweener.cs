namespace Engine;

/// <summary>
/// A tween that moves a value along a path around its start value (punches and shakes): the path is built when
/// the tween starts and gives, for progress 0..1, the value to set; it begins and ends at the start value.
/// </summary>
public sealed class PathTweener<T> : Tween
{
    private readonly Func<T> _Getter;
    private readonly Action<T> _Setter;
    private readonly Func<T, Func<float, T>> _BuildPath;
    private Func<float, T>? _Path;

    internal PathTweener(TweenManager manager, Func<T> getter, Action<T> setter, float duration, Func<T, Func<float, T>> buildPath)
        : base(manager, Ease.Linear)
    {
        _Getter = getter;
        _Setter = setter;
        _BuildPath = buildPath;
        Duration = Math.Max(duration, 0f);
    }

    private protected override void Startup() => _Path = _BuildPath(_Getter());

    private protected override void Apply(float easedProgress, int loop)
    {
        if (_Path is not null)
            _Setter(_Path(easedProgress));
    }
}
