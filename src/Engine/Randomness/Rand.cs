namespace Engine;

/// <summary>Game code's view of the current world's random source (<see cref="World.Random"/>).</summary>
public static class Rand
{
    /// <inheritdoc cref="IRandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="IRandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);
}
