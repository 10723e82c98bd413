/*
 * Checks how tile kinds get their class, name and tag, and how the counts in a level become a list
 * of kinds. Matching goes by CompareTag alone: flowers and seasons carry just their group name, so
 * any two of one group pair, while other kinds add their own name and pair only with their equals.
 * The dealer relies on both halves, since it pairs tiles by these tags and addresses them by their
 * index in the created list.
 */
namespace Quenloft.Tilvara.Tests;

public class TileKindTests
{
    [Theory]
    [InlineData(TileGroups.NumbersDots, 2, "NumbersDots_3", false)]
    [InlineData(TileGroups.NumbersBamboo, 2, "NumbersBamboo_3", false)]
    [InlineData(TileGroups.Numbers, 8, "Numbers_9", false)]
    [InlineData(TileGroups.Wind, 1, "Wind_2", false)]
    [InlineData(TileGroups.Dragon, 0, "Dragon_1", false)]
    [InlineData(TileGroups.Flower, 3, "Flower", true)]
    [InlineData(TileGroups.Season, 0, "Season", true)]
    public void The_dealer_gives_each_group_its_class_name_and_tag(TileGroups group, int id, string tag, bool grouped)
    {
        var kind = TileType.Create((int)group, id);

        Assert.Equal(grouped, kind is GroupedTileType);
        Assert.Equal(id, kind.ID);
        Assert.Equal(group, kind.TileGroup);
        // IDs count from zero and names from one, so Numbers with ID 8 is named 9 and tagged
        // Numbers_9.
        Assert.Equal((id + 1).ToString(), kind.TileName);
        Assert.Equal(tag, kind.CompareTag);
    }

    [Theory]
    [InlineData(TileGroups.Flower, 0, TileGroups.Flower, 3, true)]
    [InlineData(TileGroups.Season, 1, TileGroups.Season, 2, true)]
    [InlineData(TileGroups.NumbersDots, 2, TileGroups.NumbersDots, 2, true)]
    [InlineData(TileGroups.NumbersDots, 2, TileGroups.NumbersBamboo, 2, false)]
    [InlineData(TileGroups.Wind, 0, TileGroups.Wind, 1, false)]
    [InlineData(TileGroups.Flower, 0, TileGroups.Season, 0, false)]
    public void Kinds_match_by_tag(TileGroups groupA, int idA, TileGroups groupB, int idB, bool match)
    {
        Assert.Equal(match, TileType.Create((int)groupA, idA).Matches(TileType.Create((int)groupB, idB)));
    }

    [Fact]
    public void Tags_compare_ordinally_and_by_case()
    {
        var flower = TileType.Create((int)TileGroups.Flower, 0);
        // These kinds carry nothing but a tag, so the result can come from no other field.
        Assert.False(flower.Matches(new TileType { CompareTag = "flower" }));
        Assert.True(flower.Matches(new TileType { CompareTag = "Flower" }));
    }

    [Fact]
    public void A_kind_given_by_its_creator_keeps_the_name_in_its_tag()
    {
        // A name that is passed in goes into the tag unchanged, so this kind would not match the
        // one Create makes for Wind 0, whose name is 1. Grouped kinds leave the name out.
        Assert.Equal("Wind_East", new TileType(0, "East", TileGroups.Wind).CompareTag);
        Assert.Equal("Season", new GroupedTileType(1, "Summer", TileGroups.Season).CompareTag);
    }

    [Fact]
    public void A_copy_keeps_its_fields_when_the_original_is_blanked()
    {
        var kind = TileType.Create((int)TileGroups.Flower, 2);
        var copy = kind.Copy();
        // Blanking after the copy shows that the copy holds its own values; a tile's Reset blanks
        // its kind in the same way.
        kind.CompareTag = "";
        kind.TileName = "";

        Assert.Equal(("Flower", "3", 2, TileGroups.Flower), (copy.CompareTag, copy.TileName, copy.ID, copy.TileGroup));
    }

    /// <summary>
    /// A kind with a count of zero or less makes no tiles and uses up no number: counts 2, 0, 4
    /// give two tiles of kind 0 and four of kind 1, not kind 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 4 }, new[] { 0, 0, 1, 1, 1, 1 })]
    [InlineData(new[] { 4, 0, 4 }, new[] { 0, 0, 0, 0, 1, 1, 1, 1 })]
    [InlineData(new[] { 0, 0, 2 }, new[] { 0, 0 })]
    [InlineData(new[] { 2, -1, 2 }, new[] { 0, 0, 1, 1 })]
    [InlineData(new int[0], new int[0])]
    public void Kinds_are_numbered_among_the_kinds_that_have_tiles(int[] counts, int[] kindNumbers)
    {
        var level = new LevelInfo();
        // The dots fill the first set so that the counts under test land in the second, bamboo;
        // its numbering starts at 0 again despite the dots before it.
        Layouts.Kinds(level, 2);
        Layouts.Kinds(level, counts);

        var bamboo = LevelTiles.CreateKinds(level).Where(kind => kind.TileGroup == TileGroups.NumbersBamboo).ToList();

        Assert.Equal(kindNumbers, bamboo.Select(kind => kind.ID));
        Assert.Equal(kindNumbers.Select(n => (n + 1).ToString()), bamboo.Select(kind => kind.TileName));
    }

    [Fact]
    public void Tiles_are_created_group_by_group_in_piece_set_order()
    {
        var level = new LevelInfo();
        Layouts.Kinds(level, 1);
        Layouts.Kinds(level);
        Layouts.Kinds(level, 0, 2);
        Layouts.Kinds(level, 1);

        // Each entry is the set index and the kind number. The empty set 1 yields nothing but
        // still counts, so the next tiles have index 2; their kind is 0 because the kind with no
        // tiles before them is not numbered.
        Assert.Equal([(0, 0), (2, 0), (2, 0), (3, 0)], LevelTiles.InCreationOrder(level));
    }

    [Fact]
    public void The_full_set_holds_144_tiles_with_every_tag_an_even_number_of_times()
    {
        var kinds = LevelTiles.CreateKinds(Layouts.Traditional());

        Assert.Equal(144, kinds.Count);
        // The dealer refuses a level in which any tag occurs an odd number of times, so the full
        // set has to pass this to be playable.
        Assert.All(kinds.GroupBy(kind => kind.CompareTag), tag => Assert.True(tag.Count() % 2 == 0, tag.Key));
        // The flowers share one tag and are therefore counted together, whatever their names.
        Assert.Equal(4, kinds.Count(kind => kind.CompareTag == "Flower"));
        Assert.Equal(["Dragon_1", "Dragon_2", "Dragon_3"], kinds.Where(kind => kind.TileGroup == TileGroups.Dragon).Select(kind => kind.CompareTag).Distinct());
    }
}
