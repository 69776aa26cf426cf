/*
 * Pins down how a pool creates, hands out, takes back, trims and merges objects, using FakePool
 * and its FakePoolObject items. A pop moves an object from the front of DeactiveList to
 * ActiveList, a push appends it to the back of DeactiveList, and AllPoolObjects covers both lists.
 * Ids count up from 1 in creation order, so comparing id arrays checks membership and order
 * together. A maximum of -1 means no limit. Tests of idle trimming run the host in frames of 0.125
 * s to let time pass.
 */
using System.Collections.Generic;
using System.Linq;
using CVPoolingSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class PoolBaseTests
{
    static int[] Ids(IEnumerable<FakePoolObject> objects) => objects.Select(o => o.Id).ToArray();

    [Fact]
    public void Default_settings_create_nothing_and_every_pop_is_none()
    {
        using var host = new HeadlessHost();
        var pool = new FakePool(new PoolingInfo<FakePoolObject> { PoolObjectSample = new FakePoolObject() });
        Assert.Null(pool.TryPopPoolObject());
        Assert.Empty(pool.AllPoolObjects);
    }

    [Fact]
    public void The_minimum_is_created_up_front_and_free()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: -1, min: 3);
        Assert.Equal(new[] { 1, 2, 3 }, Ids(pool.DeactiveList));
        Assert.All(pool.AllPoolObjects, o => Assert.False(o.IsActive));
        Assert.Empty(pool.ActiveList);
    }

    /// <summary>
    /// Nothing is pushed back between pops, so each success needs a new object. With a maximum of
    /// 3, the first three pops succeed and the other seven return null; with 0, even the first one
    /// does.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, 10)]
    [InlineData(3, 10, 3)]
    [InlineData(0, 10, 0)]
    public void Growth_stops_at_the_maximum(int max, int pops, int handedOut)
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max, min: 0);
        int got = 0;
        for (int i = 0; i < pops; i++)
            if (pool.TryPopPoolObject() != null) got++;
        Assert.Equal(handedOut, got);
    }

    /// <summary>
    /// The minimum wins over the maximum at creation, so three objects exist despite a limit of 2.
    /// The limit matters again at the fourth pop: no object is free, 3 is already above 2, and the
    /// result is null.
    /// </summary>
    [Fact]
    public void A_pool_prewarmed_above_its_maximum_does_not_grow_further()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: 2, min: 3);
        for (int i = 0; i < 3; i++) Assert.NotNull(pool.TryPopPoolObject());
        Assert.Null(pool.TryPopPoolObject());
        Assert.Equal(3, pool.AllPoolObjects.Count);
    }

    [Fact]
    public void Popping_many_grows_by_the_shortfall_and_hands_out_the_old_ones_first()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: 4, min: 2);
        // Two objects are free, so five requested leave a shortfall of 3, but the maximum of 4 has
        // room for only two more. The caller gets a shorter list of four, not a failure.
        var popped = pool.TryPopPoolObjects(5);
        Assert.Equal(new[] { 1, 2, 3, 4 }, Ids(popped));
        Assert.Equal(new[] { 1, 2, 3, 4 }, Ids(pool.ActiveList));
    }

    [Fact]
    public void Popping_none_creates_nothing()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: -1, min: 0);
        Assert.Empty(pool.TryPopPoolObjects(0));
        Assert.Empty(pool.AllPoolObjects);
    }

    [Fact]
    public void Every_new_object_becomes_free_through_the_push_path()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: -1, min: 0, idle: 5f);
        var pushed = new List<int>();
        pool.OnPoolObjectPushed = o => pushed.Add(o.Id);

        // No test code calls Push here: both callbacks come from new objects being pushed before
        // they are handed out. The same path has started the idle routine, which is still running
        // with both objects out.
        pool.TryPopPoolObjects(2);

        Assert.Equal(new[] { 1, 2 }, pushed);
        Assert.True(pool.IsIdleRoutineRunning);
    }

    [Fact]
    public void Prewarmed_objects_are_announced_only_to_a_listener_attached_while_initing()
    {
        using var host = new HeadlessHost();
        var early = new List<int>();
        var late = new List<int>();
        // Make creates the minimum before it returns, so a listener for objects 1 and 2 can be
        // attached only through this hook.
        FakePool.OnIniting = p => p.OnPoolObjectInstantiated += o => early.Add(o.Id);
        FakePool pool;
        try { pool = FakePool.Make(max: -1, min: 2); }
        finally { FakePool.OnIniting = null; }
        pool.OnPoolObjectInstantiated += o => late.Add(o.Id);

        // Two of the three are already free, so only object 3 is created now, and it is all the
        // late listener sees.
        pool.TryPopPoolObjects(3);

        Assert.Equal(new[] { 1, 2, 3 }, early);
        Assert.Equal(new[] { 3 }, late);
    }

    [Fact]
    public void Pushing_returns_the_object_to_the_back_of_the_free_list()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: -1, min: 3);
        var first = pool.TryPopPoolObject()!;
        // The pop took 1 and left 2 and 3 free. Appending 1 behind them makes reuse rotate through
        // the objects.
        first.Push();
        Assert.Equal(new[] { 2, 3, 1 }, Ids(pool.DeactiveList));
        Assert.Empty(pool.ActiveList);
    }

    [Fact]
    public void Deactivating_all_pushes_every_handed_out_object()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: -1, min: 0);
        pool.TryPopPoolObjects(3);
        pool.DeactivateAllSpawnables();
        Assert.Empty(pool.ActiveList);
        Assert.Equal(new[] { 1, 2, 3 }, Ids(pool.DeactiveList));
    }

    [Fact]
    public void A_destroyed_handed_out_object_leaves_every_list()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: -1, min: 0);
        var popped = pool.TryPopPoolObjects(2);
        popped[0].Destroy();

        Assert.Equal(new[] { 2 }, Ids(pool.AllPoolObjects));
        Assert.Equal(new[] { 2 }, Ids(pool.ActiveList));
        // The destroyed object has to be skipped here: its IsActive stays true because it is not
        // pushed, and its cleared OnPushed cuts the link back to the pool.
        pool.DeactivateAllSpawnables();
        Assert.True(popped[0].IsActive);
        Assert.Null(popped[0].OnPushed);
    }

    [Fact]
    public void An_object_returned_after_the_idle_time_is_destroyed_during_its_push()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var pool = FakePool.Make(max: -1, min: 0, idle: 5f);
        var obj = pool.TryPopPoolObject()!;
        host.RunFor(10f);
        Assert.Empty(pool.Destroyed);

        // The last pop was 10 s ago, beyond the idle time of 5 s, and a push does not restart the
        // clock. The object is therefore trimmed before Push returns, with no further frame
        // needed.
        obj.Push();

        Assert.Equal(new[] { 1 }, Ids(pool.Destroyed));
        Assert.Empty(pool.AllPoolObjects);
    }

    [Fact]
    public void Idle_trimming_destroys_the_objects_free_longest_down_to_the_minimum()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var pool = FakePool.Make(max: -1, min: 2, idle: 1f);
        var popped = pool.TryPopPoolObjects(5);
        // The indexes give the push order of ids 4, 1, 5, 2, 3. Five objects against a minimum of
        // 2 means three must go, taken from the front of the free list, so 2 and 3 remain although
        // 1 is the oldest object.
        foreach (var i in new[] { 3, 0, 4, 1, 2 }) popped[i].Push();

        host.RunFor(0.5f);
        Assert.Empty(pool.Destroyed);
        host.RunFor(1f);

        Assert.Equal(new[] { 4, 1, 5 }, Ids(pool.Destroyed));
        Assert.Equal(new[] { 2, 3 }, Ids(pool.DeactiveList));
        // The routine ends once the minimum is reached, as there is nothing left to trim.
        Assert.False(pool.IsIdleRoutineRunning);
    }

    [Fact]
    public void A_pop_restarts_the_idle_clock()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var pool = FakePool.Make(max: -1, min: 0, idle: 1f);
        var popped = pool.TryPopPoolObjects(2);
        popped[0].Push();
        host.RunFor(0.75f);
        pool.TryPopPoolObject()!.Push();
        // By now 1.5 s have passed in total but only 0.75 s since the last pop, so the limit of 1
        // s is not reached. The next 0.5 s brings it to 1.25 s, and the single free object goes;
        // the other is still handed out.
        host.RunFor(0.75f);
        Assert.Empty(pool.Destroyed);
        host.RunFor(0.5f);
        Assert.Single(pool.Destroyed);
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a check for
    /// idle &lt;= 0 alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Idle_durations_that_are_not_positive_turn_trimming_off(float idle)
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var pool = FakePool.Make(max: -1, min: 0, idle: idle);
        pool.TryPopPoolObjects(3).ForEach(o => o.Push());
        host.RunFor(5f);
        Assert.Empty(pool.Destroyed);
        Assert.False(pool.IsIdleRoutineRunning);
    }

    // own (max, min, idle) + other (max, min, idle) = merged (max, min, idle)
    [Theory]
    [InlineData(10, 2, 3f, 5, 1, 5f, 15, 3, 5f)]
    [InlineData(10, 2, 0f, 5, 1, 5f, 15, 3, 0f)]
    [InlineData(10, 2, 3f, 5, 1, 1f, 15, 3, 3f)]
    [InlineData(-1, 2, 3f, 5, 1, 1f, -1, 3, 3f)]
    [InlineData(10, 2, 3f, -1, 1, 1f, -1, 3, 3f)]
    [InlineData(-1, 2, 3f, -1, 1, 1f, -1, 3, 3f)]
    public void Merging_settings(int max, int min, float idle, int otherMax, int otherMin, float otherIdle, int mergedMax, int mergedMin, float mergedIdle)
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max, min, idle);
        // Finite maximums add up, 10 + 5 = 15, but -1 on either side makes the result -1 instead
        // of a sum such as 4. Minimums add up too, and the longer idle time wins, except that an
        // own idle time of 0 stays 0 and keeps trimming off.
        pool.MergePoolingInfo(new PoolingInfo<FakePoolObject>(otherMax, otherMin, otherIdle, pool.PoInfo.PoolObjectSample));

        Assert.Equal((mergedMax, mergedMin, mergedIdle), (pool.PoInfo.MaxCount, pool.PoInfo.MinCount, pool.PoInfo.IdleDuration));
        // Merging fills the pool up to the new minimum at once: two objects existed, and the third
        // is created during the call.
        Assert.Equal(mergedMin, pool.AllPoolObjects.Count);
    }

    [Fact]
    public void Merging_the_pools_own_settings_changes_nothing()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: 10, min: 2, idle: 3f);
        // Added like any other settings, these would double the counts to 20 and 4.
        pool.MergePoolingInfo(pool.PoInfo);
        Assert.Equal((10, 2), (pool.PoInfo.MaxCount, pool.PoInfo.MinCount));
        Assert.Equal(2, pool.AllPoolObjects.Count);
    }

    [Fact]
    public void Unmerging_lowers_the_counts_and_destroys_nothing_at_once()
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max: 10, min: 2, idle: 3f);
        var other = new PoolingInfo<FakePoolObject>(5, 1, 5f, pool.PoInfo.PoolObjectSample);
        pool.MergePoolingInfo(other);
        pool.UnmergePoolingInfo(other);
        // The counts are subtracted again, but the idle time stays at the merged 5 s and does not
        // return to 3 s. The third object also remains, one above the minimum.
        Assert.Equal((10, 2, 5f), (pool.PoInfo.MaxCount, pool.PoInfo.MinCount, pool.PoInfo.IdleDuration));
        Assert.Equal(3, pool.AllPoolObjects.Count);
    }

    // own (max, min) - other (max, min) = left (max, min)
    [Theory]
    [InlineData(-1, 2, 5, 1, -1, 1)]
    [InlineData(10, 2, -1, 1, 10, 1)]
    [InlineData(10, 2, 15, 3, 0, 0)]
    public void Unmerging_keeps_an_unlimited_maximum_and_never_goes_below_zero(int max, int min, int otherMax, int otherMin, int leftMax, int leftMin)
    {
        using var host = new HeadlessHost();
        var pool = FakePool.Make(max, min, 3f);
        // An unlimited maximum takes no part in the subtraction: -1 stays -1, and removing -1
        // leaves 10 at 10. In the last case 10 - 15 and 2 - 3 both stop at 0; a maximum that
        // slipped to -1 would read as unlimited.
        pool.UnmergePoolingInfo(new PoolingInfo<FakePoolObject>(otherMax, otherMin, 1f, pool.PoInfo.PoolObjectSample));
        Assert.Equal((leftMax, leftMin), (pool.PoInfo.MaxCount, pool.PoInfo.MinCount));
    }
}
