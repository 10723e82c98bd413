namespace ArtForge.Drawing;

/// <summary>A small seeded generator (SplitMix64), so every run draws the same scatter of petals and stars.</summary>
public sealed class Rng
{
    private ulong _State;

    public Rng(ulong seed) => _State = seed;

    public ulong NextULong()
    {
        var z = _State += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int minInclusive, int maxExclusive) => minInclusive + (int)(NextULong() % (ulong)(maxExclusive - minInclusive));
}
