/*
 * Checks how GOPoolController turns pooling records into shared pools. Records with the same
 * sample end up in one pool whose maximum and minimum counts are summed, and the controller
 * remembers which records it has counted. The tests register records, sometimes repeatedly, and
 * then read the pool's counts, objects and carrier. Each test makes its own controller inside a
 * fresh HeadlessHost.
 */
using CVPoolingSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class GOPoolControllerTests
{
    /// <summary>
    /// Every call makes a new prefab and so a new sample. Tests that want a shared pool keep one
    /// sample in a variable.
    /// </summary>
    static GOPoolObject Sample(string name)
    {
        var prefab = GameObject.CreatePrefab(name);
        return prefab.AddComponent<GOPoolObject>();
    }

    static GOPoolController Controller() => new GameObject("Pools").AddComponent<GOPoolController>();

    [Fact]
    public void The_controller_is_the_scenes_pool_registry_singleton()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        Assert.Same(controller, GOPoolController.Instance);
    }

    [Fact]
    public void Two_records_with_one_sample_share_one_pool_with_both_minimums()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var coin = Sample("Coin");
        var first = controller.RegisterPool(new GOPoolingInfo(-1, 3, 0f, coin));
        var second = controller.RegisterPool(new GOPoolingInfo(-1, 3, 0f, coin));

        Assert.Same(first, second);
        Assert.Single(controller.Pools);
        // Two minimums of 3 add up to 6 copies, made during registration: no frame is stepped
        // before the count.
        Assert.Equal(6, first.AllPoolObjects.Count);
    }

    [Fact]
    public void Registering_one_record_twice_counts_it_once()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var coin = Sample("Coin");
        var info = new GOPoolingInfo(5, 2, 0f, coin);
        var other = new GOPoolingInfo(5, 1, 0f, coin);
        controller.RegisterPool(info);
        controller.RegisterPool(other);
        // Both records are registered twice, in the order info, other, other, info. Each counts
        // once: maximum 5 + 5 = 10, minimum 2 + 1 = 3.
        var pool = controller.RegisterPool(other);
        controller.RegisterPool(info);

        Assert.Equal((10, 3), (pool.PoInfo.MaxCount, pool.PoInfo.MinCount));
        Assert.Equal(3, pool.AllPoolObjects.Count);
    }

    [Fact]
    public void Each_new_sample_gets_a_numbered_carrier_under_the_controller()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var coinPool = controller.RegisterPool(new GOPoolingInfo(-1, 1, 0f, Sample("Coin")));
        var paperPool = controller.RegisterPool(new GOPoolingInfo(-1, 1, 0f, Sample("Paper")));

        // The name is the prefix, an underscore and a running index that goes up with each new
        // pool; no prefix is set here, so the underscore comes first.
        Assert.Equal("_0", coinPool.PoolCarrier.name);
        Assert.Equal("_1", paperPool.PoolCarrier.name);
        Assert.Same(controller.transform, paperPool.PoolCarrier.parent);
    }

    [Fact]
    public void The_prefix_names_the_carriers()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        // Set before registering, because the carrier is named when its pool is made.
        controller.Prefix = "Money";
        var pool = controller.RegisterPool(new GOPoolingInfo(-1, 0, 0f, Sample("Coin")));
        Assert.Equal("Money_0", pool.PoolCarrier.name);
    }

    [Fact]
    public void The_new_pool_keeps_the_first_record_itself_as_its_settings()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var coin = Sample("Coin");
        var first = new GOPoolingInfo(4, 1, 0f, coin);
        var pool = controller.RegisterPool(first);
        // The pool adds to the first record in place, so the caller's own object changes: maximum
        // 4 + 2 = 6, minimum 1 + 1 = 2. Code that reads or reuses that record afterwards sees the
        // sums.
        controller.RegisterPool(new GOPoolingInfo(2, 1, 0f, coin));

        Assert.Same(first, pool.PoInfo);
        Assert.Equal((6, 2), (first.MaxCount, first.MinCount));
    }

    [Fact]
    public void Unregistering_lowers_the_counts_but_destroys_nothing()
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var coin = Sample("Coin");
        var pool = controller.RegisterPool(new GOPoolingInfo(5, 2, 0f, coin));
        var other = new GOPoolingInfo(5, 3, 0f, coin);
        controller.RegisterPool(other);

        controller.UnregisterPool(other);
        // The second call must be ignored. The counts drop once, from (10, 5) to (5, 2);
        // subtracting twice would give (0, -1).
        controller.UnregisterPool(other);
        host.Step();

        Assert.Equal((5, 2), (pool.PoInfo.MaxCount, pool.PoInfo.MinCount));
        // The 2 + 3 = 5 copies made at registration survive, even after a frame, and the pool
        // stays registered.
        Assert.Equal(5, pool.AllPoolObjects.Count);
        Assert.Single(controller.Pools);
    }
}
