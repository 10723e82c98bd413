/*
 * Checks the level tool on small layouts written as text, from parsing through the physical rules
 * to tile counts and the median. Several tests use LayoutFileParser only to build their input, so
 * a parser fault can show up as a failure in the rule, pyramid or shape tests too.
 */
using LevelForge.Geometry;
using LevelForge.Levels;
using LevelForge.Shapes;
using LevelForge.Sources;

namespace Quenloft.Tilvara.Tests.LevelData;

/// <summary>The level tool's own rules: reading the layout format, the physical checks, tile counts and the median.</summary>
public class LevelForgeTests
{
    [Fact]
    public void A_floor_grid_reads_each_bracket_pair_as_a_tile_at_its_half_step()
    {
        // A character is half a column and a line half a row, so blank lines count: the pair on
        // floor 1 lies at row step 1 because of the empty line above it. The comment line takes up
        // no row.
        var source = LayoutFileParser.Parse("t", "# a comment\nfloor 0\n[][]\n\n [] .\nfloor 1\n\n []\n");

        Assert.Equal(
            [new GridTile(0, 0, 0), new GridTile(0, 2, 0), new GridTile(0, 1, 2), new GridTile(1, 1, 1)],
            source.Exact!.Tiles);
        Assert.Equal(0.5f, source.Exact.Tiles[2].Column);
        Assert.Equal(1f, source.Exact.Tiles[2].Row);
    }

    [Fact]
    public void A_shape_reads_digits_as_stack_heights_and_a_leading_mark_as_a_half_shifted_row()
    {
        var source = LayoutFileParser.Parse("s", "shape\n.2.\n>11\n");

        var mask = source.Shape!;
        Assert.Equal(2, mask[0, 1]);
        Assert.True(mask.IsShifted(1));
        // Cells are two half steps wide and the marked row moves by one, which puts the tiles at
        // 2, 1 and 3. The expected 1, 0 and 2 show that the result is moved to start at column 0.
        Assert.Equal([new GridTile(0, 1, 0), new GridTile(0, 0, 2), new GridTile(0, 2, 2), new GridTile(1, 1, 0)],
            new Layout(Elevation.Stack(mask)).Tiles);
    }

    [Theory]
    [InlineData("floor 0\n[\n", "without its")]
    [InlineData("floor 0\n[]x\n", "unexpected")]
    [InlineData("floor 1\n[]\n", "floor 0 is missing")]
    [InlineData("[]\n", "before the first")]
    [InlineData("floor 0\n[]\nshape\n1\n", "not both")]
    public void Malformed_files_are_refused_with_the_reason(string text, string reason)
    {
        var error = Assert.Throws<FormatException>(() => LayoutFileParser.Parse("bad", text));
        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData("floor 0\n[][]\nfloor 1\n   []\n", "does not rest wholly")]
    [InlineData("floor 0\n[][]\nfloor 1\n []\n\n []\n", "does not rest wholly")]
    [InlineData("floor 0\n[][]\n  []\n", "share area")]
    [InlineData("floor 0\n[][][]\n", "cannot pair up")]
    public void The_rules_catch_hanging_tiles_tiles_on_top_of_each_other_and_odd_counts(string text, string problem)
    {
        // These texts parse without error and break only physical rules. In the first, the upper
        // tile spans half steps 3 to 5 over a floor that ends at 4. Its three tiles are also odd
        // in number, so the check looks for one problem among possibly several.
        var problems = LayoutRules.Problems(LayoutFileParser.Parse("t", text).Exact!);
        Assert.Contains(problems, p => p.Contains(problem));
    }

    [Fact]
    public void A_tile_over_four_below_rests_wholly_on_them()
    {
        var layout = LayoutFileParser.Parse("t", "floor 0\n[][]\n\n[][]\nfloor 1\n\n []\n").Exact!;
        // The odd count is expected as the only problem, which shows that the centre tile's
        // support across four tiles was accepted.
        Assert.Equal(["5 tiles cannot pair up"], LayoutRules.Problems(layout));
    }

    [Fact]
    public void Evening_out_a_symmetric_layout_takes_the_top_tile_on_its_centre_line()
    {
        var pyramid = Elevation.Build(LayoutFileParser.Parse("s", "shape\n11111\n11111\n11111\n").Shape!, Style.Pyramid, 3);
        Assert.Equal(18, pyramid.Count);

        // The pyramid has 15 tiles with 3 on top. The extra one at step 4 covers 4 to 6 of a width
        // of 10, so it is centred, and removing it from the 19 must give back the same pyramid.
        var even = Parity.MakeEven(new Layout(pyramid.Tiles.Append(new GridTile(2, 4, 2))));
        Assert.Equal(pyramid.Key, even.Key);
        Assert.True(even.IsSymmetric);
    }

    [Fact]
    public void Tile_counts_pair_every_tag_for_every_even_size_and_make_the_whole_set_at_144()
    {
        for (var tiles = 2; tiles <= 144; tiles += 2)
        {
            var level = new LevelInfo { LevelPiecesSet = TileMix.For(tiles, tiles) };
            var kinds = LevelTiles.CreateKinds(level);
            Assert.Equal(tiles, kinds.Count);
            Assert.All(kinds.GroupBy(k => k.CompareTag), g => Assert.True(g.Count() % 2 == 0, $"{tiles} tiles: {g.Key} x{g.Count()}"));
        }

        var full = TileMix.For(144, 0);
        // 9 + 9 + 9 + 4 + 3 = 34 kinds of four tiles make 136, and the last two sets add 4 each to
        // reach 144.
        Assert.Equal([9, 9, 9, 4, 3], full.Take(5).Select(s => s.Set.Count(c => c == 4)));
        Assert.Equal([4, 4], full.Skip(5).Select(s => s.Set.Sum()));
    }

    [Fact]
    public void The_median_of_the_traditional_layout_is_420_seconds()
    {
        var level = Layouts.Traditional();
        Assert.Equal(420f, MedianFormula.Of(level));

        var flat = Layouts.Of([(0f, 0f), (1f, 0f), (2f, 0f), (3f, 0f)]);
        Assert.Equal(2 * 4 + 2 * 0.5f, MedianFormula.Of(flat));
    }
}
