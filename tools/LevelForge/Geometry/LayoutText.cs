/*
 * Renders each floor as rows of bracket pairs, one text line per half step of Y, with a tile's
 * "[]" only on the line of its top edge.
 */
using System.Text;

namespace LevelForge.Geometry;

/// <summary>Writes a layout in the file format's floor-by-floor form, for reading a generated level.</summary>
public static class LayoutText
{
    public static string Write(Layout layout)
    {
        var sb = new StringBuilder();
        for (var f = 0; f < layout.FloorCount; f++)
        {
            sb.Append("floor ").Append(f).Append('\n');
            var tiles = layout.OnFloor(f).ToList();
            var lastY = tiles.Max(t => t.Y);
            for (var y = 0; y <= lastY; y++)
            {
                // Width is the largest X plus 2, so the "]" at X + 1 still fits: a last tile at X
                // 6 fills characters 6 and 7 of 8.
                var line = new char[layout.Width];
                Array.Fill(line, ' ');
                foreach (var t in tiles.Where(t => t.Y == y))
                {
                    line[t.X] = '[';
                    line[t.X + 1] = ']';
                }
                sb.Append(new string(line).TrimEnd()).Append('\n');
            }
        }
        return sb.ToString();
    }
}
