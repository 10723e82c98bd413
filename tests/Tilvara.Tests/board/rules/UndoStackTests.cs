/*
 * Checks how UndoStack moves pairs of tiles and their slots between the board's lists and its own.
 * The caller owns the lists of slots in use and tiles in play and passes them to each Take and
 * Undo, which change them in place. The stack keeps two records, the pairs that can be undone and
 * the slots that were emptied, and these can be forgotten separately. Slots are found through a
 * function given to the constructor, which may return null for a tile.
 */
namespace Quenloft.Tilvara.Tests;

public sealed class UndoStackTests
{
    // Six tiles on the slots s1 to s6, all in use and in play. A script of steps: "T12" matches tiles 1 and 2,
    // "R12" loads them as a pair removed in a saved game (off the board, as a load leaves them), "U" undoes,
    // "S" shuffles, "E" ends the game.
    [Theory]
    [InlineData("T12", "1-2", "s1 s2", "s3 s4 s5 s6", "3 4 5 6", "")]
    [InlineData("T12 T34 U", "1-2", "s1 s2", "s5 s6 s3 s4", "5 6 3 4", "3 4")]
    [InlineData("T12 T34 U U", "", "", "s5 s6 s3 s4 s1 s2", "5 6 3 4 1 2", "3 4 1 2")]
    [InlineData("T21 U", "", "", "s3 s4 s5 s6 s2 s1", "3 4 5 6 2 1", "2 1")]
    [InlineData("U", "", "", "s1 s2 s3 s4 s5 s6", "1 2 3 4 5 6", "")]
    [InlineData("T12 S U", "", "s1 s2", "s3 s4 s5 s6", "3 4 5 6", "")]
    [InlineData("T12 S T34 U", "", "s1 s2", "s5 s6 s3 s4", "5 6 3 4", "3 4")]
    [InlineData("T12 T34 E", "1-2 3-4", "", "s5 s6", "5 6", "")]
    [InlineData("R12 R34 U", "1-2", "s1 s2", "s5 s6 s3 s4", "5 6 3 4", "3 4")]
    public void Matches_undos_shuffles_and_stops_move_pairs_and_slots_between_the_board_and_the_stack(
        string script, string pairs, string removedSlots, string slotsInUse, string tilesInPlay, string putBack)
    {
        // Tile IDs run from 1, as do the digits in the script, so the local Tile function
        // subtracts '1' to get the array index.
        var tiles = Enumerable.Range(1, 6).Select(id => new RuleTile(id)).ToArray();
        var undo = new UndoStack<RuleTile, string>(tile => $"s{tile.ID}");
        var inUse = tiles.Select(tile => $"s{tile.ID}").ToList();
        var inPlay = tiles.ToList();
        var returned = new List<RuleTile>();
        RuleTile Tile(char id) => tiles[id - '1'];

        foreach (var step in script.Split(' '))
        {
            switch (step[0])
            {
                case 'T':
                    undo.Take(Tile(step[1]), Tile(step[2]), inUse, inPlay);
                    break;
                case 'R':
                    undo.Restore(Tile(step[1]), $"s{step[1]}", Tile(step[2]), $"s{step[2]}");
                    // Restore only fills the stack, so the test takes the slots and tiles off the
                    // board lists itself.
                    inUse.RemoveAll(slot => slot == $"s{step[1]}" || slot == $"s{step[2]}");
                    inPlay.RemoveAll(tile => tile == Tile(step[1]) || tile == Tile(step[2]));
                    break;
                case 'U':
                    // Read before the undo, which takes the pair off the stack. Undo must return
                    // that very array, or null when there is nothing to undo.
                    var pairBefore = undo.CanUndo ? undo.Pairs[^1] : null;
                    Assert.Same(pairBefore, undo.Undo(inUse, inPlay, returned.Add));
                    break;
                case 'S':
                    // Drops the pairs but keeps the slots. In "T12 S T34 U" the undo then gives
                    // back only s3 and s4, and s1 and s2 stay listed as removed.
                    undo.ForgetPairs();
                    break;
                case 'E':
                    // The reverse of a shuffle: the slots go and the pairs stay, so "T12 T34 E"
                    // can still be undone.
                    undo.ForgetSlots();
                    break;
            }
        }

        Assert.Equal(pairs, string.Join(" ", undo.Pairs.Select(pair => $"{pair[0].ID}-{pair[1].ID}")));
        // Whether an undo is possible follows the pairs alone, never the slots.
        Assert.Equal(pairs != "", undo.CanUndo);
        Assert.Equal(removedSlots, string.Join(" ", undo.Slots));
        // Returned slots and tiles go to the end, not to their old places, and in the order the
        // pair was matched: "T12 T34 U" gives s5 s6 s3 s4, and "T21 U" ends in s2 s1.
        Assert.Equal(slotsInUse, string.Join(" ", inUse));
        Assert.Equal(tilesInPlay, string.Join(" ", inPlay.Select(tile => tile.ID)));
        Assert.Equal(putBack, string.Join(" ", returned.Select(tile => tile.ID)));
    }

    [Fact]
    public void A_tile_is_in_play_again_only_after_it_was_put_back()
    {
        var (a, b) = (new RuleTile(1), new RuleTile(2));
        var undo = new UndoStack<RuleTile, string>(tile => $"s{tile.ID}");
        var inUse = new List<string> { "s1", "s2" };
        var inPlay = new List<RuleTile> { a, b };
        undo.Take(a, b, inUse, inPlay);

        var seen = new List<string>();
        // The callback looks at the lists while the undo is under way. A tile's slot is already in
        // use when the tile is handed back, but the tile joins play only after the callback
        // returns, so code called from it must not expect to find the tile there.
        undo.Undo(inUse, inPlay, tile => seen.Add($"{tile.ID}: in play {inPlay.Contains(tile)}, slot in use {inUse.Contains($"s{tile.ID}")}"));

        Assert.Equal(["1: in play False, slot in use True", "2: in play False, slot in use True"], seen);
    }

    [Fact]
    public void A_tile_with_no_slot_still_leaves_play_and_comes_back()
    {
        var (a, b) = (new RuleTile(1), new RuleTile(2));
        // Tile b has no slot. Taking it must not put a null among the removed slots, and undoing
        // it must not put one among the slots in use.
        var undo = new UndoStack<RuleTile, string>(tile => tile == a ? "s1" : null);
        var inUse = new List<string> { "s1" };
        var inPlay = new List<RuleTile> { a, b };

        undo.Take(a, b, inUse, inPlay);
        Assert.Equal(["s1"], undo.Slots);
        Assert.Empty(inPlay);

        undo.Undo(inUse, inPlay, _ => { });
        Assert.Equal([a, b], inPlay);
        Assert.Equal(["s1"], inUse);
    }

    [Fact]
    public void The_pair_an_undo_puts_back_is_the_newest_as_a_new_list_or_none()
    {
        var tiles = Enumerable.Range(1, 4).Select(id => new RuleTile(id)).ToArray();
        var undo = new UndoStack<RuleTile, string>(tile => $"s{tile.ID}");
        Assert.Empty(undo.NextToUndo());
        undo.Take(tiles[0], tiles[1], new List<string>(), tiles.ToList());
        undo.Take(tiles[2], tiles[3], new List<string>(), tiles.ToList());

        // Emptying the returned list must leave the stack as it was, which the next assertion
        // checks by asking again.
        undo.NextToUndo().Clear();

        Assert.Equal([tiles[2], tiles[3]], undo.NextToUndo());
        undo.Clear();
        Assert.Empty(undo.NextToUndo());
        Assert.Empty(undo.Slots);
    }
}
