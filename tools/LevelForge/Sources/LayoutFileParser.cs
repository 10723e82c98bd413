/*
 * Parses the text of a layout file into a LayoutSource holding either an exact layout or a shape
 * mask. Parse makes one pass that sorts lines into sections, with current pointing at the list
 * that receives rows, and only afterwards checks that the file uses a single kind. ParseFloors or
 * ParseShape then reads the collected characters. Malformed input ends in a FormatException built
 * by Error.
 */
using LevelForge.Geometry;
using LevelForge.Shapes;

namespace LevelForge.Sources;

/// <summary>
/// Reads the layout file format (see assets/levels/README.md): "#" comment lines, then either "floor N" sections
/// whose lines are half-tile rows with each tile written as "[]" at its left edge, or one "shape" section whose
/// characters are whole tiles with their stack height as a digit, a row starting with "&gt;" pushed half a tile right.
/// </summary>
public static class LayoutFileParser
{
    public static LayoutSource Parse(string name, string text)
    {
        var floors = new SortedDictionary<int, List<string>>();
        List<string>? shape = null;
        List<string>? current = null;
        var lineNumber = 0;

        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            // Counted before comment lines are skipped, so messages match the line numbers of the
            // file.
            lineNumber++;
            var line = raw.TrimEnd();
            if (line.StartsWith('#'))
                continue;
            if (line.StartsWith("floor ", StringComparison.Ordinal))
            {
                if (!int.TryParse(line.AsSpan(6).Trim(), out var floor) || floor < 0)
                    throw Error(name, lineNumber, $"bad floor header \"{line}\"");
                if (floors.ContainsKey(floor))
                    throw Error(name, lineNumber, $"floor {floor} is drawn twice");
                current = floors[floor] = new List<string>();
                continue;
            }
            if (line == "shape")
            {
                if (shape != null)
                    throw Error(name, lineNumber, "a file holds one shape");
                current = shape = new List<string>();
                continue;
            }
            if (current == null)
            {
                if (line.Length > 0)
                    throw Error(name, lineNumber, "text before the first \"floor N\" or \"shape\" line");
                continue;
            }
            // Blank lines are kept inside a section because a line's index is its row; comment
            // lines take up no row.
            current.Add(line);
        }

        // This can be decided only after the whole text is read, as the sections may come in
        // either order.
        if (shape != null && floors.Count > 0)
            throw Error(name, 0, "a file is either floors or a shape, not both");
        if (shape != null)
            return new LayoutSource(name, null, ParseShape(name, shape));
        if (floors.Count == 0)
            throw Error(name, 0, "no floor and no shape");
        return new LayoutSource(name, ParseFloors(name, floors), null);
    }

    private static Layout ParseFloors(string name, SortedDictionary<int, List<string>> floors)
    {
        var expected = 0;
        var tiles = new List<GridTile>();
        foreach (var (floor, lines) in floors)
        {
            // The dictionary yields floors in ascending order whatever their order in the file.
            // With floors 0 and 2, the second pass compares 2 with 1 and reports floor 1 as
            // missing, expected having already moved on.
            if (floor != expected++)
                throw Error(name, 0, $"floor {expected - 1} is missing");
            for (var y = 0; y < lines.Count; y++)
            {
                var line = lines[y];
                for (var x = 0; x < line.Length; x++)
                {
                    switch (line[x])
                    {
                        case '[':
                            if (x + 1 >= line.Length || line[x + 1] != ']')
                                throw Error(name, 0, $"floor {floor}, half row {y}: \"[\" at {x} without its \"]\"");
                            // Character column and line index serve directly as half-tile
                            // coordinates, the same units Elevation.Stack produces.
                            tiles.Add(new GridTile(floor, x, y));
                            // Steps over the matching "]", so a "]" that reaches the switch has no
                            // partner and is rejected.
                            x++;
                            break;
                        case ' ':
                        case '.':
                            break;
                        default:
                            throw Error(name, 0, $"floor {floor}, half row {y}: unexpected \"{line[x]}\" at {x}");
                    }
                }
            }
        }
        return new Layout(tiles);
    }

    private static Mask ParseShape(string name, List<string> lines)
    {
        // Blank lines at the end are removed from the caller's list; those between rows stay and
        // become empty rows.
        while (lines.Count > 0 && lines[^1].Length == 0)
            lines.RemoveAt(lines.Count - 1);
        var shifted = lines.Select(l => l.StartsWith('>')).ToArray();
        // The marker is cut off before columns are counted, so ">12" is a shifted row with heights
        // 1 and 2 in columns 0 and 1.
        var rows = lines.Select(l => l.StartsWith('>') ? l[1..] : l).ToList();
        var columns = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        var heights = new int[rows.Count, columns];
        for (var r = 0; r < rows.Count; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                var ch = rows[r][c];
                // A "0" is rejected; an empty cell is written as a space or a dot, and cells past
                // a short row's end stay 0.
                if (ch is >= '1' and <= '9')
                    heights[r, c] = ch - '0';
                else if (ch is not (' ' or '.'))
                    throw Error(name, 0, $"shape row {r}: unexpected \"{ch}\" at {c}");
            }
        }
        return new Mask(heights, shifted).Trimmed();
    }

    /// <summary>
    /// Returns the exception for the caller to throw. A line of 0 means no single line applies and
    /// leaves the number out.
    /// </summary>
    private static FormatException Error(string name, int line, string message) =>
        new(line > 0 ? $"{name}, line {line}: {message}" : $"{name}: {message}");
}
