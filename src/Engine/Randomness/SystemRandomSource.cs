namespace Engine;

/// <summary>A random source over <see cref="System.Random"/>, seeded for repeatable runs or unseeded.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly System.Random _Random;

    public SystemRandomSource(int? seed = null) => _Random = seed is { } s ? new System.Random(s) : new System.Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _Random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (float)_Random.NextDouble() * (max - min);
}
