using LevelForge.Geometry;
using LevelForge.Shapes;

namespace LevelForge.Levels;

/// <summary>One variation of a design: which source, at which size, raised in which style to how many floors.</summary>
public sealed record Candidate(string Source, string Variant, Style Style, int FloorLimit, Layout Layout)
{
    public int Count => Layout.Count;

    public int Floors => Layout.FloorCount;

    public string Description => $"{Source} {Variant} {Style} {Floors}f {Count}t";
}
