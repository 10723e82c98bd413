/*
 * Checks when ObjectPool creates, reuses and destroys objects. Counting wraps a pool whose four
 * callbacks raise counters and mark the item, so each test can compare what the pool reports with
 * what it really did. No engine host is needed.
 */
namespace Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Item
    {
        public bool Taken;
        public bool Destroyed;
    }

    private sealed class Counting
    {
        public int Created, Taken, Returned, Destroyed;
        public readonly ObjectPool<Item> Pool;

        /// <summary>
        /// The callbacks are, in order, create, take, return and destroy; swapping two of the last
        /// three would still compile, as they have the same type.
        /// </summary>
        public Counting(int defaultCapacity, int maxSize, bool collectionCheck = true) =>
            Pool = new ObjectPool<Item>(
                () => { Created++; return new Item(); },
                i => { Taken++; i.Taken = true; },
                i => { Returned++; i.Taken = false; },
                i => { Destroyed++; i.Destroyed = true; },
                collectionCheck, defaultCapacity, maxSize);
    }

    [Fact]
    public void Default_capacity_makes_nothing_ahead_and_the_maximum_bounds_what_waits()
    {
        // The capacity of 150 only sizes storage: no item exists until the first Get.
        var c = new Counting(defaultCapacity: 150, maxSize: 500);
        Assert.Equal(0, c.Created);

        var items = Enumerable.Range(0, 600).Select(_ => c.Pool.Get()).ToList();
        Assert.Equal(600, c.Created);
        Assert.Equal(600, c.Pool.CountActive);

        // The first 500 returns fill the pool and the last 100 are destroyed. The return callback
        // runs for those as well, hence 600 returned.
        foreach (var item in items)
            c.Pool.Release(item);
        Assert.Equal(600, c.Returned);
        Assert.Equal(100, c.Destroyed);
        Assert.Equal(500, c.Pool.CountInactive);
        // Destroyed items leave the total: 600 created less 100 destroyed.
        Assert.Equal(500, c.Pool.CountAll);
        Assert.Equal(100, items.Count(i => i.Destroyed));
    }

    [Fact]
    public void Get_reuses_the_last_returned_object_and_runs_the_take_callback_each_time()
    {
        var c = new Counting(10, 10);
        var a = c.Pool.Get();
        var b = c.Pool.Get();
        c.Pool.Release(a);
        c.Pool.Release(b);

        // Objects come back last in, first out: b was returned after a.
        Assert.Same(b, c.Pool.Get());
        Assert.Same(a, c.Pool.Get());
        Assert.Equal(2, c.Created);
        // Two takes of new objects and two of reused ones.
        Assert.Equal(4, c.Taken);
        Assert.True(a.Taken && b.Taken);
    }

    [Fact]
    public void Returning_an_object_twice_is_an_error_only_with_the_collection_check()
    {
        var checking = new Counting(10, 10);
        var item = checking.Pool.Get();
        checking.Pool.Release(item);
        Assert.Throws<InvalidOperationException>(() => checking.Pool.Release(item));
        // The refused return left the pool as it was, with the item waiting once.
        Assert.Equal(1, checking.Pool.CountInactive);

        var unchecked_ = new Counting(10, 10, collectionCheck: false);
        var other = unchecked_.Pool.Get();
        unchecked_.Pool.Release(other);
        unchecked_.Pool.Release(other);
        // Without the check the same object waits twice, so two later callers could be given it at
        // once.
        Assert.Equal(2, unchecked_.Pool.CountInactive);
    }

    [Fact]
    public void Clear_destroys_what_waits()
    {
        var c = new Counting(10, 10);
        var kept = c.Pool.Get();
        // The first item is still out, so this makes a second one and puts it back as the only one
        // waiting.
        c.Pool.Release(c.Pool.Get());
        c.Pool.Clear();
        Assert.Equal(1, c.Destroyed);
        Assert.Equal(0, c.Pool.CountInactive);
        // An object in use is not the pool's to destroy.
        Assert.False(kept.Destroyed);
    }
}
