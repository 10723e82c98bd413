using System.Numerics;

namespace Engine;

/// <summary>Whether shake directions are drawn freely or alternate evenly around the start.</summary>
public enum ShakeRandomnessMode
{
    /// <summary>Each shake takes a new random direction within the randomness angle.</summary>
    Full,

    /// <summary>Shakes alternate sides with little variation.</summary>
    Harmonic,
}

/// <summary>The paths of punch and shake tweens: offsets around a start value that begin and end at zero.</summary>
internal static class ShakePaths
{
    /// <summary>
    /// A punch: out along <paramref name="punch"/> and back, oscillating <paramref name="vibrato"/> times with a
    /// falling amplitude; <paramref name="elasticity"/> (0..1) scales the swings beyond the start.
    /// </summary>
    public static Func<float, Vector3> Punch(Vector3 punch, int vibrato, float elasticity)
    {
        var swings = Math.Max(vibrato, 1) + 0.5f;
        var e = Math.Clamp(elasticity, 0f, 1f);
        return t =>
        {
            if (t <= 0f || t >= 1f)
                return Vector3.Zero;
            var s = MathF.Sin(t * MathF.PI * swings);
            if (s < 0f)
                s *= e;
            return punch * (s * (1f - t));
        };
    }

    /// <summary>
    /// A shake: <paramref name="vibrato"/> shakes a second of up to <paramref name="strength"/> per axis, each turned
    /// from the opposite of the last by up to <paramref name="randomness"/> degrees; fading to zero when asked.
    /// </summary>
    public static Func<float, Vector3> Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut,
        ShakeRandomnessMode mode, IRandomSource random)
    {
        var count = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * Math.Max(duration, 0.01f)));
        var keys = new Vector3[count + 1];
        var spread = Math.Clamp(randomness, 0f, 180f);
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var amplitude = fadeOut ? (count - i) / (float)count : 1f;
            if (i > 0)
                angle += 180f + (mode == ShakeRandomnessMode.Full ? random.Range(-spread, spread) : random.Range(-spread, spread) * 0.25f);
            var rad = angle * MathF.PI / 180f;
            var zSign = mode == ShakeRandomnessMode.Full ? random.Range(-1f, 1f) : ((i & 1) == 0 ? 1f : -1f);
            keys[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, zSign * strength.Z) * amplitude;
        }
        keys[count] = Vector3.Zero;
        // The first key is reached from the start value, so the path begins at zero too.
        return t =>
        {
            if (t <= 0f || t >= 1f)
                return Vector3.Zero;
            var f = t * (count + 1);
            var i = (int)f;
            var a = i == 0 ? Vector3.Zero : keys[i - 1];
            var b = keys[Math.Min(i, count)];
            return Vector3.Lerp(a, b, f - i);
        };
    }
}
