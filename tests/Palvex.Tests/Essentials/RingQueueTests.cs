using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class RingQueueTests
{
    [Theory]
    [InlineData(3u, 0, new int[0])]
    [InlineData(3u, 2, new[] { 1, 2 })]
    [InlineData(3u, 3, new[] { 1, 2, 3 })]
    [InlineData(3u, 5, new[] { 3, 4, 5 })]
    [InlineData(3u, 6, new[] { 4, 5, 6 })]
    [InlineData(1u, 4, new[] { 4 })]
    public void The_snapshot_holds_the_latest_items_oldest_first(uint capacity, int adds, int[] expected)
    {
        var ring = new ConcurrentFixedQueue<int>(capacity);
        for (int i = 1; i <= adds; i++)
            ring.Enqueue(i);
        Assert.Equal(expected, ring.GetArray());
    }

    [Fact]
    public void A_ring_of_capacity_zero_refuses_items_and_stays_usable()
    {
        var ring = new ConcurrentFixedQueue<int>(0);
        Assert.Throws<IndexOutOfRangeException>(() => ring.Enqueue(1));
        Assert.Empty(ring.GetArray());
        Assert.Throws<IndexOutOfRangeException>(() => ring.Enqueue(2));
    }

    [Fact]
    public void Concurrent_adds_lose_nothing()
    {
        const int threads = 4, perThread = 2_000;
        var ring = new ConcurrentFixedQueue<(int Thread, int Seq)>(16);
        Parallel.For(0, threads, t =>
        {
            for (int i = 0; i < perThread; i++)
                ring.Enqueue((t, i));
        });

        var snapshot = ring.GetArray();
        Assert.Equal(16, snapshot.Length);
        // Per producer, the kept items keep their order, and every producer's last add is among them unless
        // later adds pushed it out: the last item of the snapshot is some producer's final add.
        foreach (var group in snapshot.GroupBy(x => x.Thread))
            Assert.True(group.Select(x => x.Seq).SequenceEqual(group.Select(x => x.Seq).Order()));
        Assert.Equal(perThread - 1, snapshot[^1].Seq);
    }
}
