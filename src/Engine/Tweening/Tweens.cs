using System.Numerics;

namespace Engine;

/// <summary>
/// Game code's way to make tweens in the current world: generic value tweens (<see cref="To(Func{float}, Action{float}, float, float)"/>),
/// sequences, and kills by target. The shortcut tweens of transforms, rect transforms and colours are extension methods
/// (<c>transform.TweenMove</c>, <c>rect.TweenAnchorPos</c>, <c>sprite.TweenColor</c>, ...).
/// </summary>
public static class Tweens
{
    internal static TweenManager Manager => World.Current.State<TweenManager>();

    /// <summary>A float from its current value to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(Manager, getter, setter, endValue, duration, TweenMath.Float);

    /// <summary>An integer count from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(Manager, getter, setter, endValue, duration, TweenMath.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(Manager, getter, setter, endValue, duration, TweenMath.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(Manager, getter, setter, endValue, duration, TweenMath.Vector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(Manager, getter, setter, endValue, duration, TweenMath.Color);

    /// <summary>A tween of any value type with its own arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math) =>
        new(Manager, getter, setter, endValue, duration, math);

    /// <summary>A tween that only waits <paramref name="seconds"/> and runs its callbacks (a timer).</summary>
    public static Tweener<float> Timer(float seconds)
    {
        var t = 0f;
        return To(() => t, v => t = v, 1f, seconds).SetEase(Ease.Linear);
    }

    /// <summary>An empty sequence, playing from the next tween phase.</summary>
    public static Sequence Sequence() => new(Manager);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    /// <summary>Kills every tween of the current world.</summary>
    public static void KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Whether a live tween targets <paramref name="target"/>.</summary>
    public static bool IsTweening(object target, bool playingOnly = false) => Manager.IsTweening(target, playingOnly);
}
