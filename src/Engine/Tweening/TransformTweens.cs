using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform's position, scale and rotation; each targets the transform (so <see cref="KillTweens"/> stops them).</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="endValue"/>; with <paramref name="snapping"/> values are rounded to whole units.</summary>
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        Tweens.To(() => transform.Position, v => transform.Position = Snap(v, snapping), endValue, duration).SetTarget(transform);

    /// <summary>Moves the local position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = Snap(v, snapping), endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale evenly to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Rotates the world rotation (Euler degrees) to <paramref name="endValue"/>, by the shortest way unless told otherwise.</summary>
    public static Tweener<Vector3> TweenRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new Tweener<Vector3>(Tweens.Manager, () => transform.EulerAngles, v => transform.EulerAngles = v, endValue, duration, TweenMath.Vector3,
            mode == RotateMode.Fast ? ShortestWay : null).SetTarget(transform);

    /// <summary>Rotates the local rotation (Euler degrees) to <paramref name="endValue"/>, by the shortest way unless told otherwise.</summary>
    public static Tweener<Vector3> TweenLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new Tweener<Vector3>(Tweens.Manager, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endValue, duration, TweenMath.Vector3,
            mode == RotateMode.Fast ? ShortestWay : null).SetTarget(transform);

    /// <summary>Punches the world position along <paramref name="punch"/> and back.</summary>
    public static PathTweener<Vector3> PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Path(transform, () => transform.Position, v => transform.Position = Snap(v, snapping), duration, ShakePaths.Punch(punch, vibrato, elasticity));

    /// <summary>Punches the local scale by <paramref name="punch"/> and back.</summary>
    public static PathTweener<Vector3> PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Path(transform, () => transform.LocalScale, v => transform.LocalScale = v, duration, ShakePaths.Punch(punch, vibrato, elasticity));

    /// <summary>Punches the local rotation by <paramref name="punch"/> degrees and back.</summary>
    public static PathTweener<Vector3> PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Path(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration, ShakePaths.Punch(punch, vibrato, elasticity));

    /// <summary>Shakes the world position by up to <paramref name="strength"/> units.</summary>
    public static PathTweener<Vector3> ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true, ShakeRandomnessMode mode = ShakeRandomnessMode.Full) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut, mode);

    /// <summary>Shakes the world position by up to <paramref name="strength"/> units per axis.</summary>
    public static PathTweener<Vector3> ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true, ShakeRandomnessMode mode = ShakeRandomnessMode.Full) =>
        Path(transform, () => transform.Position, v => transform.Position = Snap(v, snapping), duration,
            ShakePaths.Shake(strength, duration, vibrato, randomness, fadeOut, mode, World.Current.Random));

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static PathTweener<Vector3> ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomnessMode mode = ShakeRandomnessMode.Full) =>
        Path(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration,
            ShakePaths.Shake(strength, duration, vibrato, randomness, fadeOut, mode, World.Current.Random));

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis.</summary>
    public static PathTweener<Vector3> ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomnessMode mode = ShakeRandomnessMode.Full) =>
        Path(transform, () => transform.LocalScale, v => transform.LocalScale = v, duration,
            ShakePaths.Shake(strength, duration, vibrato, randomness, fadeOut, mode, World.Current.Random));

    /// <summary>Kills every tween that targets this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);

    internal static PathTweener<Vector3> Path(object target, Func<Vector3> getter, Action<Vector3> setter, float duration, Func<float, Vector3> offsets) =>
        new PathTweener<Vector3>(Tweens.Manager, getter, setter, duration, start => t => start + offsets(t)).SetTarget(target);

    internal static Vector3 ShortestWay(Vector3 from, Vector3 to) =>
        from + new Vector3(WrapDelta(to.X - from.X), WrapDelta(to.Y - from.Y), WrapDelta(to.Z - from.Z));

    private static float WrapDelta(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    private static Vector3 Snap(Vector3 v, bool snapping) =>
        snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
}
