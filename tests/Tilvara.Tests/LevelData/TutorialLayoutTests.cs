using Engine;

namespace Quenloft.Tilvara.Tests.LevelData;

/// <summary>The shipped tutorial layout played the way the tutorial plays it: tile i on slot i - 1, one guided pair a step.</summary>
public class TutorialLayoutTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    // The tutorial's ten tiles in creation order: kind number, group.
    private static readonly (int Kind, TileGroups Group)[] _TutorialTiles =
    {
        (0, TileGroups.Dragon), (2, TileGroups.NumbersDots), (3, TileGroups.Flower), (0, TileGroups.Dragon), (0, TileGroups.Season),
        (2, TileGroups.Flower), (3, TileGroups.Season), (1, TileGroups.Wind), (2, TileGroups.NumbersDots), (1, TileGroups.Wind),
    };

    [Fact]
    public void Each_step_opens_its_guided_pair_and_step_four_offers_a_choice_of_two()
    {
        var layout = ShippedLevels.Instance.Assets["tutorial"].LevelInfos[0];
        var slots = BoardPosition.GetBoardPositions(layout);
        Assert.True(slots.Count >= 10);

        var tiles = _TutorialTiles.Select((t, i) => Tiles.Make(TileType.Create((int)t.Group, t.Kind), i + 1)).ToList();
        for (var i = 0; i < tiles.Count; i++)
            slots[i].SetTile(tiles[i], slots[i], true);
        Tiles.Settle(slots);

        var taken = new List<string>();
        for (var step = 1; step <= 5; step++)
        {
            var pairs = OpenPairs(tiles);
            Assert.True(pairs.Count >= (step == 4 ? 2 : 1), $"step {step}: {pairs.Count} open pairs");
            var (a, b) = pairs[step == 4 ? 1 : 0];
            Assert.True(Piece.Compare(a, b));
            a.Release(0);
            b.Release(0);
            taken.Add(a.TileType!.CompareTag);
        }

        Assert.All(tiles, t => Assert.True(t.Released));
        Assert.Equal(["Wind_2", "Dragon_1", "NumbersDots_3", "Season", "Flower"], taken);
    }

    // The open pairs as the tutorial lists them: free tiles in creation order, each with every later match.
    private static List<(Piece, Piece)> OpenPairs(List<Piece> tiles)
    {
        var free = tiles.Where(t => t.IsFree && !t.Released).ToList();
        var pairs = new List<(Piece, Piece)>();
        for (var i = 0; i < free.Count; i++)
            for (var j = i + 1; j < free.Count; j++)
                if (free[i].TileType!.CompareTag == free[j].TileType!.CompareTag && free[i].ID != free[j].ID)
                    pairs.Add((free[i], free[j]));
        return pairs;
    }
}
