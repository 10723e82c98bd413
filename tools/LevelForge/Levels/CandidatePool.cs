/*
 * Crosses each source's masks with the styles and floor counts, evens out each raised layout and
 * keeps those that pass the size, duplicate and rule checks. The set of seen shapes spans all
 * sources, so a shape that two sources share goes to the one listed first. Loop order is result
 * order, and Planner.Pick keeps the earlier of two equally cheap candidates.
 */
using LevelForge.Geometry;
using LevelForge.Shapes;
using LevelForge.Sources;

namespace LevelForge.Levels;

/// <summary>Every sound, distinct variation of a list of sources within a range of tile counts, in a fixed order.</summary>
public static class CandidatePool
{
    /// <summary>The most tiles a level holds: the whole set of 144.</summary>
    public const int MaxTiles = 144;

    public static List<Candidate> Build(SourceLibrary library, IEnumerable<string> sources, int minTiles, int maxTiles, int maxFloors)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<Candidate>();
        foreach (var source in sources)
        {
            var styles = Enum.GetValues<Style>().Where(s => s != Style.AsDrawn || library.HasDrawnHeights(source)).ToArray();
            foreach (var (variant, mask) in library.Masks(source))
            {
                if (mask.Cells > maxTiles)
                    continue;
                foreach (var style in styles)
                {
                    for (var floors = 1; floors <= maxFloors; floors++)
                    {
                        if (style == Style.Flat && floors > 1)
                            break;
                        var layout = Parity.MakeEven(Elevation.Build(mask, style, floors));
                        // Counts are checked after MakeEven, which may have removed a tile and
                        // with it the top floor.
                        if (layout.FloorCount < floors || layout.Count < minTiles || layout.Count > maxTiles)
                            continue;
                        // The shape is marked as seen before the rules run, so a repeat or mirror
                        // image of an unsound layout is skipped without a second check.
                        if (!seen.Add(layout.ShapeKey) || LayoutRules.Problems(layout).Count > 0)
                            continue;
                        result.Add(new Candidate(source, variant, style, floors, layout));
                    }
                }
            }
        }
        return result;
    }
}
