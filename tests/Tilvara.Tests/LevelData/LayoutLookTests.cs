/*
 * Measures whether a layout seen from above looks like a hooked cross. Look.Of spreads sample
 * points over the tiles, turns or mirrors them about their common centre and takes the share that
 * lands on tiles again. One test applies this to the shipped levels, as a whole outline and floor
 * by floor; the other runs it on drawn figures, which pin down the two thresholds in
 * ReadsAsHookedCross.
 */
using System.Numerics;

namespace Quenloft.Tilvara.Tests.LevelData;

/// <summary>
/// What a layout looks like from above. A figure with four arms bent one way around a centre reads as a hooked
/// cross, whatever it was meant to be: such a figure keeps its outline under a quarter turn but not in a mirror.
/// </summary>
public class LayoutLookTests
{
    // Tiles are taller than wide, as the board draws them.
    private const float TileHeight = 1.3f;
    /// <summary>
    /// Sample points sit at 0.125, 0.375, 0.625 and 0.875 along each side, which makes 16 points a
    /// tile.
    /// </summary>
    private const float Step = 0.25f;

    private static ShippedLevels Data => ShippedLevels.Instance;

    [Fact]
    public void No_layout_keeps_its_outline_under_a_quarter_turn_while_its_mirror_image_differs()
    {
        var offenders = new List<string>();
        foreach (var (asset, _, level) in Data.AllLevels)
        {
            // Floors are named before the small ones are dropped, so the number in a message is
            // the real floor. The outline is added after the filter and is judged however few
            // tiles it has.
            var views = level.Board.Select((f, i) => ($"floor {i}", f.BoardFloor.Select(t => t.Position).ToList()))
                .Where(v => v.Item2.Count >= 8)
                .Prepend(("outline", level.Board.SelectMany(f => f.BoardFloor).Select(t => t.Position).ToList()));
            foreach (var (view, tiles) in views)
            {
                var look = Look.Of(tiles);
                if (look.ReadsAsHookedCross)
                    offenders.Add($"{asset} board {level.BoardID} {view}: turned {look.Turned:F2}, mirrored {look.Mirrored:F2}");
            }
        }
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("hooked cross", true)]
    [InlineData("hooked cross mirrored", true)]
    [InlineData("plain cross", false)]
    [InlineData("square", false)]
    [InlineData("letter S", false)]
    public void The_look_tells_a_hooked_cross_from_figures_that_only_share_some_of_its_symmetry(string figure, bool hooked)
    {
        Assert.Equal(hooked, Look.Of(Figure(figure)).ReadsAsHookedCross);
    }

    // Each cell of the drawing is a block of four tiles by three rows, about square on screen.
    private static List<Vector2> Figure(string name)
    {
        // The last drawing serves "letter S" and any name not listed. It survives a half turn but
        // not a quarter turn, so it tests the first threshold; the plain cross and the square test
        // the second.
        string[] rows = name switch
        {
            "hooked cross" => ["#..####", "#..#...", "#..#...", "#######", "...#..#", "...#..#", "####..#"],
            "hooked cross mirrored" => ["####..#", "...#..#", "...#..#", "#######", "#..#...", "#..#...", "#..####"],
            "plain cross" => ["..###..", "..###..", "#######", "#######", "#######", "..###..", "..###.."],
            "square" => ["#####", "#####", "#####", "#####", "#####"],
            _ => [".#####", "#.....", "#.....", ".####.", ".....#", ".....#", "#####."],
        };
        var tiles = new List<Vector2>();
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows[r].Length; c++)
                if (rows[r][c] == '#')
                    for (var i = 0; i < 4; i++)
                        for (var j = 0; j < 3; j++)
                            tiles.Add(new Vector2(4 * c + i, 3 * r + j));
        return tiles;
    }

    private readonly record struct Look(float Turned, float Mirrored)
    {
        /// <summary>
        /// With 0.90 kept by the turn, a best mirror of 0.70 is reported and one of 0.80 is not,
        /// the limit being 0.75. Below 0.8 for the turn, the mirrors no longer matter.
        /// </summary>
        public bool ReadsAsHookedCross => Turned >= 0.8f && Mirrored <= Turned - 0.15f;

        public static Look Of(IReadOnlyList<Vector2> tiles)
        {
            var points = Sample(tiles);
            // The points are already stretched to screen proportions, which a quarter turn needs
            // because it swaps width and height.
            var centre = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Count;
            float Kept(Func<Vector2, Vector2> move) => points.Count(p => Covers(tiles, centre + move(p - centre))) / (float)points.Count;
            var turned = Kept(d => new Vector2(-d.Y, d.X));
            // The mirrors are left-right, top-bottom and the two diagonals. The best one counts,
            // so symmetry about a single axis is enough to clear a figure.
            var mirrored = new[]
            {
                Kept(d => new Vector2(-d.X, d.Y)),
                Kept(d => new Vector2(d.X, -d.Y)),
                Kept(d => new Vector2(d.Y, d.X)),
                Kept(d => new Vector2(-d.Y, -d.X)),
            }.Max();
            return new Look(turned, mirrored);
        }

        private static List<Vector2> Sample(IReadOnlyList<Vector2> tiles)
        {
            var points = new List<Vector2>();
            foreach (var t in tiles)
                for (var x = Step / 2; x < 1; x += Step)
                    for (var y = Step / 2; y < 1; y += Step)
                        points.Add(new Vector2(t.X + x, (t.Y + y) * TileHeight));
            return points;
        }

        /// <summary>
        /// Lower edges belong to a tile and upper edges do not, so a point on a shared edge falls
        /// in one of the two neighbours. The height scaling must match the one in Sample.
        /// </summary>
        private static bool Covers(IReadOnlyList<Vector2> tiles, Vector2 p) =>
            tiles.Any(t => p.X >= t.X && p.X < t.X + 1 && p.Y >= t.Y * TileHeight && p.Y < (t.Y + 1) * TileHeight);
    }
}
