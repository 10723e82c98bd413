using System.Numerics;

namespace Engine;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
public sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract, Func<T, int, T> multiply)
{
    public T Lerp(T a, T b, float t) => lerp(a, b, t);
    public T Add(T a, T b) => add(a, b);
    public T Subtract(T a, T b) => subtract(a, b);
    public T Multiply(T a, int k) => multiply(a, k);
}

/// <summary>The value types tweens support out of the box.</summary>
public static class TweenMath
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    /// <summary>Integers interpolate as reals and round to the nearest whole number.</summary>
    public static readonly TweenMath<int> Int = new(
        (a, b, t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero), (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    public static readonly TweenMath<Vector2> Vector2 = new(System.Numerics.Vector2.Lerp, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);
    public static readonly TweenMath<Vector3> Vector3 = new(System.Numerics.Vector3.Lerp, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    public static readonly TweenMath<Color> Color = new(
        Engine.Color.Lerp,
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        (a, k) => new Color(a.R * k, a.G * k, a.B * k, a.A * k));
}
