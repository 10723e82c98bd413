/*
 * Exercises the piece pool of a real spawner in a headless engine host: tiles are taken with Get,
 * given back through the tile's own Despawn, and judged by the pool's counters and the tile's
 * state. The constructor sets the container and the template before it steps the host, and the
 * pool is read from the spawner only after that. xUnit builds a new instance for each test, so
 * counts start afresh every time.
 */
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class PiecePoolTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly PieceSpawner _Spawner;

    public PiecePoolTests()
    {
        var container = new GameObject("Pieces");
        _Spawner = new GameObject("PieceSpawner").AddComponent<PieceSpawner>();
        _Spawner.Container = container.Transform;
        _Spawner._PieceTemplate = PieceTemplate.Register();
        _Host.Step();
    }

    public void Dispose() => _Host.Dispose();

    private ObjectPool<Piece> Pool => _Spawner._PiecePool!;

    [Fact]
    public void Tiles_are_made_from_the_template_under_the_container_and_taken_hidden()
    {
        var tile = Pool.Get();

        Assert.Equal(Piece.PooledName, tile.Name);
        Assert.Same(_Spawner.Container, tile.Transform.Parent);
        Assert.False(tile.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tile_given_back_is_cleared_and_handed_out_again()
    {
        var tile = Pool.Get();
        tile.Set(TileType.Create(0, 1), 5);
        tile.GameObject.SetActive(true);

        tile.Despawn();

        Assert.Equal(Piece.PooledName, tile.Name);
        Assert.False(tile.GameObject.ActiveSelf);
        // The same instance together with a total of 1 shows that Get reused the returned tile
        // instead of making a second one.
        Assert.Same(tile, Pool.Get());
        Assert.Equal(1, Pool.CountAll);
    }

    [Fact]
    public void More_tiles_than_the_capacity_are_made_on_demand_and_a_full_pool_destroys_the_surplus()
    {
        // ToList runs the 501 Gets exactly once; a lazy query would take new tiles at each
        // enumeration.
        var taken = Enumerable.Range(0, 501).Select(_ => Pool.Get()).ToList();
        Assert.Equal(501, Pool.CountAll);
        Assert.Equal(501, taken.Distinct().Count());

        taken.ForEach(tile => tile.Despawn());
        _Host.Step();

        // 501 tiles come back and 500 are kept: the last one returned finds the pool full, so it
        // is destroyed and leaves CountAll as well, while the one before it survives.
        Assert.Equal(500, Pool.CountInactive);
        Assert.Equal(500, Pool.CountAll);
        Assert.True(taken[^1].IsDestroyed);
        Assert.False(taken[^2].IsDestroyed);
    }

    [Fact]
    public void Giving_a_tile_back_twice_is_an_error()
    {
        var tile = Pool.Get();
        tile.Despawn();

        Assert.Throws<InvalidOperationException>(tile.Despawn);
    }
}
