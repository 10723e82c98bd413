/*
 * Holds a table of named shapes, each with a size range and a function that builds its mask on
 * demand. Some figures fill a height array cell by cell; the others hand Raster a point test,
 * which it runs on every cell centre before trimming empty borders. Raster.Figure passes the
 * distance from the centre line as x, so those tests see only x >= 0, with y growing downwards. A
 * grid larger than the figure therefore costs nothing, while one too small clips it.
 */
namespace LevelForge.Shapes;

/// <summary>
/// The drawn-by-formula figures: each takes a size step and gives a mirror-symmetric (or half-turn symmetric) mask,
/// larger for a larger step. Points are in tile widths from the centre (see <see cref="Raster"/>).
/// </summary>
public static class Figures
{
    /// <summary>
    /// MinSize and MaxSize are only carried along for the caller; Make does not check its argument
    /// against them.
    /// </summary>
    public sealed record Figure(string Name, int MinSize, int MaxSize, Func<int, Mask> Make);

    /// <summary>
    /// Built once when the type is initialised, where a repeated name would make ToDictionary
    /// throw. Lookup is case-sensitive. An odd column count puts a cell on the centre line (x = 0);
    /// an even one puts the line between two cells (x = 0.5).
    /// </summary>
    private static readonly Dictionary<string, Figure> _All = new Figure[]
    {
        new("block", 3, 12, s => Box(s + 2, s)),
        new("wide-block", 2, 8, s => Box(2 * s + 2, s)),
        new("tall-block", 2, 7, s => Box(s + 1, 2 * s - 1)),
        new("turtle", 2, 6, s => Turtle(s)),
        new("diamond", 3, 9, s => Raster.Figure(2 * s + 1, (int)(1.6 * s) + 1, (x, y) => x / (s + 0.3) + Math.Abs(y) / (s * 1.05) <= 1)),
        new("hexagon", 3, 9, s => Raster.Figure(2 * s + 1, s + 2, (x, y) => Math.Abs(y) <= s * 0.62 && x + Math.Abs(y) * 0.6 <= s * 0.9, offsetRows: true)),
        new("oval", 3, 9, s => Raster.Figure(2 * s + 2, (int)(1.5 * s) + 1, (x, y) => Sq(x / (s + 0.6)) + Sq(y / (s * 0.95)) <= 1)),
        new("round", 3, 9, s => Raster.Figure(2 * s + 1, (int)(1.6 * s) + 1, (x, y) => Sq(x / (s + 0.4)) + Sq(y / (s * 1.05)) <= 1, offsetRows: true)),
        new("ring", 4, 10, s => Raster.Figure(2 * s + 2, (int)(1.6 * s) + 2, (x, y) =>
        {
            // A squared, normalised radius, which is why the inner limit is squared too. At s = 4
            // that limit is 0.45 squared, about 0.2; sizes below 2.2 would turn the base negative.
            var d = Sq(x / (s + 0.6)) + Sq(y / (s * 1.05));
            return d <= 1 && d >= Sq(1 - 2.2 / s);
        })),
        new("cross", 2, 7, s => Raster.Figure(4 * s + 3, 3 * s + 3, (x, y) => (x <= s * 0.55 + 0.6 || Math.Abs(y) <= s * 0.55 + 0.7) && x <= 2 * s + 1.4 && Math.Abs(y) <= 2 * s + 1.6)),
        new("saltire", 3, 8, s => Raster.Figure(2 * s + 3, (int)(1.55 * s) + 3, (x, y) => Math.Abs(x - Math.Abs(y) / Raster.RowHeight * 1.0) <= 1.15 && x <= s + 1.2)),
        new("star", 4, 10, s => Raster.Figure(2 * s + 3, (int)(1.6 * s) + 3, (x, y) => InStar(x, y, 5, s + 1.2, (s + 1.2) * 0.48))),
        new("star6", 4, 10, s => Raster.Figure(2 * s + 3, (int)(1.6 * s) + 3, (x, y) => InStar(x, y, 6, s + 1.2, (s + 1.2) * 0.55), offsetRows: true)),
        new("heart", 4, 10, s => Raster.Figure(2 * s + 3, (int)(1.6 * s) + 3, (x, y) =>
        {
            var u = x / (s + 0.8) * 1.25;
            // y is negated because the heart curve is written with its lobes towards positive v,
            // while rows count downwards.
            var v = -(y / (s + 0.8)) * 1.3 + 0.25;
            return Cube(u * u + v * v - 1) - u * u * v * v * v <= 0;
        })),
        new("flower", 4, 10, s => Raster.Figure(2 * s + 3, (int)(1.6 * s) + 3, (x, y) => InPetals(x, y, 6, s + 1.2), offsetRows: true)),
        new("clover", 4, 10, s => Raster.Figure(2 * s + 3, (int)(1.6 * s) + 3, (x, y) => InPetals(x, y, 4, s + 1.2))),
        new("daisy", 5, 11, s => Raster.Figure(2 * s + 3, (int)(1.6 * s) + 3, (x, y) => InPetals(x, y, 8, s + 1.2) || x * x + y * y <= Sq((s + 1.2) * 0.35))),
        new("arrow", 3, 8, s => Raster.Figure(2 * s + 3, 2 * s + 2, (x, y) =>
        {
            var top = -(s + 1) * Raster.RowHeight * 0.95;
            // At s = 3 the tip is at y = -4.94 and the head ends at -0.94, where it is 3.8 wide to
            // each side against 1.55 for the shaft.
            var headBase = top + (s + 1) * 1.0;
            return (y <= headBase && y >= top && x <= (y - top) * 0.95)
                || (y > headBase && y <= -top && x <= s * 0.35 + 0.5);
        })),
        new("chevron", 3, 8, s => Raster.Figure(2 * s + 3, (int)(1.3 * s) + 3, (x, y) =>
        {
            // Constant along lines that rise by 0.75 per tile away from the centre, so the band
            // forms a V with its point at the bottom.
            var v = y + x * 0.75;
            return Math.Abs(v) <= 1.35 && x <= s + 1.2;
        })),
        new("waves", 3, 8, s => Raster.Figure(2 * s + 4, s + 3, (x, y) =>
        {
            var t = y - 0.8 * Math.Cos(x * Math.PI / 2.4);
            // The remainder is taken twice because % keeps the sign of a negative t: -1 becomes
            // 1.6, which falls in the gap. The period of 2.6 is two rows tall.
            return ((t % 2.6) + 2.6) % 2.6 < 1.45 && Math.Abs(y) <= (s + 1) * Raster.RowHeight / 2;
        })),
        new("stairs", 2, 6, s => StepsUpAndDown(s)),
        new("bridge", 3, 8, s => Raster.Figure(3 * s + 4, s + 3, (x, y) =>
        {
            var half = (s + 3) * Raster.RowHeight / 2;
            // Row centres lie 0.65 and 1.95 below the top edge, so the limit of 2.08 keeps exactly
            // two full rows as the deck.
            var deck = y <= -half + Raster.RowHeight * 1.6;
            var arch = Sq(x / (1.5 * s + 0.4)) + Sq((y - half) / (s * 1.15 + 0.2)) >= 1;
            return deck || arch;
        })),
        new("arch", 3, 8, s => Raster.Figure(2 * s + 4, s + 3, (x, y) =>
        {
            var half = (s + 3) * Raster.RowHeight / 2;
            var outer = Sq(x / (s + 2.0)) + Sq((y - half) / (2 * half)) <= 1;
            // Both ellipses are centred on the bottom edge, so the opening reaches the ground and
            // leaves two legs.
            var inner = Sq(x / (s * 0.55 + 0.4)) + Sq((y - half) / (half * 1.05)) < 1;
            return outer && !inner;
        })),
        new("fortress", 3, 8, s => Fortress(s)),
        new("lattice", 2, 6, s => Raster.Figure(4 * s + 3, 3 * s + 3, (x, y) =>
        {
            var cx = Math.Floor(x + 0.5) % 2 == 0;
            // Adding half the row count turns y back into the row index plus 0.5, so the floor is
            // the row number. Only cells in an odd row and at an odd distance from the centre
            // become holes.
            var cy = Math.Floor(y / Raster.RowHeight + (3 * s + 3) / 2.0) % 2 == 0;
            return cx || cy;
        })),
        new("spiral", 5, 10, s => Raster.HalfTurn(2 * s + 3, (int)(1.6 * s) + 3, (x, y) => OnSpiral(x, y, s))),
        new("windmill", 4, 9, s => Windmill(s)),
        new("hourglass", 3, 8, s => Raster.Figure(2 * s + 3, 2 * s + 1, (x, y) => x <= 0.9 + Math.Abs(y) / Raster.RowHeight * 0.9 && Math.Abs(y) <= s * Raster.RowHeight)),
        new("crown", 3, 8, s => Raster.Figure(2 * s + 3, s + 4, (x, y) =>
        {
            var half = (s + 4) * Raster.RowHeight / 2;
            // 0 at the centre line and at each full period, where a point keeps its height, and 1
            // midway between, where the rim is cut down by 2.6 rows.
            var spike = 1 - Math.Abs(Math.Cos(x * Math.PI / Math.Max(2.0, (s + 1.5) / 2.0)));
            return x <= s + 1.2 && y >= -half + spike * Raster.RowHeight * 2.6;
        })),
    }.ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>
    /// On false, figure is null despite its type, so check the result before using it.
    /// </summary>
    public static bool TryGet(string name, out Figure figure) => _All.TryGetValue(name, out figure!);

    public static IEnumerable<string> Names => _All.Keys.Order(StringComparer.Ordinal);

    private static Mask Box(int columns, int rows)
    {
        var h = new int[rows, columns];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                h[r, c] = 1;
        return new Mask(h);
    }

    // A stepped hill seen from the side, rising from both ends: row r from the bottom is narrower by two cells.
    private static Mask StepsUpAndDown(int s)
    {
        var rows = s + 1;
        var columns = 4 * s + 4;
        var h = new int[rows, columns];
        for (var r = 0; r < rows; r++)
        {
            // Row 0 is the top. At s = 2 the insets are 4, 2 and 0, giving rows of 4, 8 and 12
            // cells.
            var inset = 2 * (rows - 1 - r);
            for (var c = inset; c < columns - inset; c++)
                h[r, c] = 1;
        }
        return new Mask(h);
    }

    // The traditional footprint: full rows at the ends and the middle, rows drawn in between.
    private static Mask Turtle(int s)
    {
        var width = 2 * s + 4;
        // The insets read the same from both ends, which keeps the figure symmetric top to bottom.
        // Sizes below 4 get six rows, larger ones eight.
        int[] inset = s >= 4 ? [0, 2, 1, 0, 0, 1, 2, 0] : [0, 1, 0, 0, 1, 0];
        var h = new int[inset.Length, width];
        for (var r = 0; r < inset.Length; r++)
            for (var c = inset[r]; c < width - inset[r]; c++)
                h[r, c] = 1;
        return new Mask(h);
    }

    // Walls around a yard with a square tower at each corner.
    private static Mask Fortress(int s)
    {
        var columns = 2 * s + 4;
        var rows = s + 4;
        var h = new int[rows, columns];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var tower = (r < 2 || r >= rows - 2) && (c < 2 || c >= columns - 2);
                var wall = r == 0 || r == rows - 1 || c == 0 || c == columns - 1 || (r == 1 || r == rows - 2) || c == 1 || c == columns - 2;
                // The paired integer divisions keep the block centred for odd and even counts: 7
                // rows give rows 2 to 4, 8 rows give 3 and 4. It is four columns wide.
                var keep = r >= rows / 2 - 1 && r <= (rows - 1) / 2 + 1 && c >= columns / 2 - 2 && c <= (columns - 1) / 2 + 2;
                if (tower || (wall && (r == 0 || r == rows - 1 || c == 0 || c == columns - 1)) || keep)
                    h[r, c] = 1;
            }
        }
        return new Mask(h);
    }

    // A tower with four straight sails set as an X on its hub; each sail widens from the hub to its tip.
    private static Mask Windmill(int s)
    {
        var columns = 2 * s + 3;
        var rows = (int)(1.7 * s) + 4;
        var half = rows * Raster.RowHeight / 2;
        var sail = s + 0.9;
        // A sail at 45 degrees rises about 0.71 of its length, so this places the hub just low
        // enough for the upper sails to fit.
        var hub = -half + sail * 0.72 + 0.4;
        var diagonal = Math.Sqrt(0.5);
        return Raster.Figure(columns, rows, (x, y) =>
        {
            var dy = y - hub;
            if (x * x + dy * dy <= 1.0)
                return true;
            // Two directions make four sails, since x is already folded: -1 tests the upper pair,
            // 1 the lower.
            foreach (var up in new[] { -1.0, 1.0 })
            {
                var along = (x + up * dy) * diagonal;
                var across = Math.Abs(x - up * dy) * diagonal;
                if (along >= 0 && along <= sail && across <= 0.3 + along * 0.5)
                    return true;
            }
            var tower = dy >= 0 && y <= half && x <= 0.8 + dy / (half - hub) * (0.35 * s + 0.3);
            return tower;
        });
    }

    private static bool InStar(double x, double y, int points, double outer, double inner)
    {
        var r = Math.Sqrt(x * x + y * y);
        if (r < 1e-9)
            return true;
        var a = Math.Atan2(x, -y); // 0 straight up, so one point stands on the centre line
        var sector = 2 * Math.PI / points;
        // With five points a sector is 72 degrees: t is 1 at 0 degrees, 0.5 at 18 and 0 at 36,
        // then climbs again.
        var t = Math.Abs(((a % sector) + sector) % sector - sector / 2) / (sector / 2); // 1 at a point, 0 between
        return r <= inner + (outer - inner) * t;
    }

    private static bool InPetals(double x, double y, int petals, double radius)
    {
        var r = Math.Sqrt(x * x + y * y);
        var a = Math.Atan2(x, -y);
        // The absolute cosine peaks once per petal, starting straight up, and the edge drops to
        // 0.55 of the radius between petals.
        var edge = radius * (0.55 + 0.45 * Math.Abs(Math.Cos(petals * a / 2)));
        return r <= edge;
    }

    private static bool OnSpiral(double x, double y, int s)
    {
        var r = Math.Sqrt(x * x + y * y);
        if (r > s + 1.2)
            return false;
        if (r < 1.2)
            return true;
        var a = Math.Atan2(y, x);
        // Doubling the angle gives two arms that match under a half turn. Along a fixed direction
        // they repeat every 2.7 tile widths.
        return Math.Cos(2 * a - 4 * Math.PI * r / 5.4) > 0.05;
    }

    private static double Sq(double v) => v * v;

    private static double Cube(double v) => v * v * v;
}
