/*
 * Tests a pool that hands out numbered copies of a template and takes them back for reuse.
 * Recycled copies wait as children of a bin object, so the tests read the length of the queue from
 * the bin. Creating takes a waiting copy if there is one and otherwise makes a new one. A cleanup
 * that repeats on the frame clock destroys copies above the queue's cap, and stepping the host by
 * seconds drives it.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class RecyclerTests : IDisposable
{
    private readonly HeadlessHost _Host = new();
    private readonly Recycler _Recycler;
    private readonly Template _Coin;

    public RecyclerTests()
    {
        var go = new GameObject("Recycler");
        _Recycler = go.AddComponent<Recycler>();
        _Recycler.RecycleBin = new GameObject("Bin").Transform;
        // The template is a factory, and its copies must carry a PoolingObject, since that is the
        // component the pool hands out and takes back.
        _Coin = _Host.World.Templates.Register("Coin", () =>
        {
            var coin = new GameObject("Coin");
            coin.AddComponent<PoolingObject>();
            return coin;
        });
    }

    public void Dispose() => _Host.Dispose();

    private int Waiting() => _Recycler.RecycleBin!.ChildCount;

    [Fact]
    public void Copies_are_numbered_and_a_recycled_copy_is_handed_out_again()
    {
        PoolingObject first = _Recycler.Create(_Coin);
        PoolingObject second = _Recycler.Create(_Coin);
        Assert.Equal(first.PoolingObjectID + 1, second.PoolingObjectID);
        Assert.Equal(1, first.PoolingObjectID);

        first.Transform.LocalPosition = new(4, 5, 0);
        _Recycler.Recycle(first);
        Assert.False(first.Instantiated);
        Assert.Same(_Recycler.RecycleBin, first.Transform.Parent);
        Assert.Equal(new(4, 5, 0), first.Transform.LocalPosition);

        PoolingObject again = _Recycler.Create(_Coin);
        Assert.Same(first, again);
        Assert.True(again.Instantiated);
    }

    [Fact]
    public void Recycling_twice_queues_once_and_a_copy_of_a_waiting_number_is_refused()
    {
        PoolingObject item = _Recycler.Create(_Coin);
        PoolingObject impostor = _Recycler.Create(_Coin);
        _Recycler.Recycle(item);
        _Recycler.Recycle(item);
        Assert.Equal(1, Waiting());

        // Two different copies now share a number, which the pool must tell apart from the same
        // copy being recycled twice. The refused copy is already marked as not in use, but it has
        // not been moved to the bin.
        impostor.PoolingObjectID = item.PoolingObjectID;
        var error = Assert.Throws<InvalidOperationException>(() => _Recycler.Recycle(impostor));
        Assert.Equal("Tried to recycle an existing item", error.Message);
        Assert.False(impostor.Instantiated);
        Assert.Null(impostor.Transform.Parent);
    }

    [Fact]
    public void A_queue_over_its_default_cap_is_trimmed_by_ten_a_pass()
    {
        // The first frame runs before any copy is made, so the cleanup is already counting and its
        // passes fall about ten seconds apart from here.
        _Host.Step();
        var items = Enumerable.Range(0, 25).Select(_ => _Recycler.Create(_Coin)).ToList();
        items.ForEach(_Recycler.Recycle);
        Assert.Equal(25, Waiting());

        _Host.StepSeconds(10.05f);
        // One pass removes at most ten, 25 to 15. The next stops at the default cap, 15 to 10, and
        // a third finds nothing to remove.
        Assert.Equal(15, Waiting());
        _Host.StepSeconds(10f);
        Assert.Equal(10, Waiting());
        _Host.StepSeconds(10f);
        Assert.Equal(10, Waiting());
        // Trimming starts with the copy that has waited longest, so the first recycled is gone and
        // the last is alive.
        Assert.False(items[0].GameObject.IsAlive());
        Assert.True(items[24].GameObject.IsAlive());
    }

    /// <summary>
    /// The smaller of the two numbers wins: a cap of 5 with 8 requested gives 5, and with 2
    /// requested gives 2.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 5)]
    [InlineData(5, 2, 2)]
    [InlineData(0, 3, 0)]
    public void Prewarming_fills_the_queue_up_to_the_cap(int cap, int prewarm, int expected)
    {
        _Recycler.InitializeQueue(_Coin, cap, prewarm);
        Assert.Equal(expected, Waiting());
    }

    [Fact]
    public void A_prewarmed_queue_hands_out_its_oldest_copy()
    {
        _Recycler.InitializeQueue(_Coin, 5, 2);
        PoolingObject oldest = _Recycler.RecycleBin!.GetChild(0).GameObject.GetComponent<PoolingObject>()!;
        Assert.Same(oldest, _Recycler.Create(_Coin));
    }

    [Fact]
    public void A_queue_without_a_cap_is_never_trimmed()
    {
        _Recycler.InitializeQueue(_Coin, -1, 0);
        _Host.Step();
        // Each round gets back the copy it has just recycled, so only one is waiting after the
        // loop. Taking fifteen at once below is what brings the queue above the default cap.
        for (int i = 0; i < 15; i++)
            _Recycler.Recycle(_Recycler.Create(_Coin));
        var made = Enumerable.Range(0, 15).Select(_ => _Recycler.Create(_Coin)).ToList();
        made.ForEach(_Recycler.Recycle);

        _Host.StepSeconds(21f);

        Assert.Equal(15, Waiting());
    }

    [Fact]
    public void With_no_cleanup_delay_at_the_first_frame_no_trimming_ever_runs()
    {
        // The delay is looked at in the first frame only. Setting it to 1 afterwards does not
        // start the cleanup, so twelve copies stay although the default cap is ten.
        _Recycler.CleanupDelay = 0f;
        _Host.Step();
        _Recycler.CleanupDelay = 1f;
        var items = Enumerable.Range(0, 12).Select(_ => _Recycler.Create(_Coin)).ToList();
        items.ForEach(_Recycler.Recycle);

        _Host.StepSeconds(30f);

        Assert.Equal(12, Waiting());
    }
}
