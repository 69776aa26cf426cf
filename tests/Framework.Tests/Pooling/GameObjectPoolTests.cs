/*
 * Checks how GameObjectPool creates, hands out, takes back and drops copies of a scene template.
 * Template builds a prefab with a CountingTask that runs on each push, and Pool wraps it with a
 * new carrier object. Two states are kept apart throughout: IsActive says whether a copy is handed
 * out, activeSelf whether its game object is switched on. Returning a copy to the free list is
 * immediate, while moving it back under the carrier waits for the next frame, so several tests
 * step the host between the two.
 */
using CVPoolingSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class GameObjectPoolTests
{
    /// <summary>A template "Coin" whose pushed and popped tasks sit on its own object.</summary>
    static GOPoolObject Template(bool pushOnDisable = true, bool setActiveFalseOnPush = true)
    {
        var prefab = GameObject.CreatePrefab("Coin");
        prefab.AddComponent<CountingTask>();
        var sample = prefab.AddComponent<GOPoolObject>();
        sample.PushOnDisable = pushOnDisable;
        sample.SetActiveFalseOnPush = setActiveFalseOnPush;
        // The carrier is the prefab's own transform. Each copy then runs the CountingTask on
        // itself, because cloning redirects references inside the prefab to the clone.
        sample.PushedTaskExecutor.TaskCarrier = prefab.transform;
        return sample;
    }

    /// <summary>
    /// With the default minimum of 0 nothing is created in advance, and the first pop makes the
    /// copy.
    /// </summary>
    static GameObjectPool Pool(GOPoolObject sample, int max = -1, int min = 0, float idle = 0f) =>
        new(new GameObject("Carrier").transform, new GOPoolingInfo(max, min, idle, sample));

    [Fact]
    public void Prewarmed_copies_are_switched_off_and_under_the_carrier_at_once()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template(), min: 2);
        // No frame is stepped, so prewarmed copies must be switched off and parented during
        // construction, unlike copies pushed later.
        Assert.Equal(2, pool.DeactiveList.Count);
        foreach (var copy in pool.DeactiveList)
        {
            Assert.False(copy.gameObject.activeSelf);
            Assert.Same(pool.PoolCarrier, copy.transform.parent);
            Assert.Equal("Coin(Clone)", copy.name);
        }
    }

    [Fact]
    public void Every_new_copy_runs_its_own_pushed_tasks()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template(), min: 1);
        var task = pool.DeactiveList[0].GetComponent<CountingTask>()!;
        // Creating a copy counts as a push, hence one run before anyone has popped it. The object
        // is switched off before its tasks run.
        Assert.Equal(1, task.Runs);
        Assert.False(task.LastRunWhileActive);
    }

    [Fact]
    public void A_popped_copy_stays_off_until_switched_on_and_switching_it_off_returns_it()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template());
        var obj = pool.TryPopPoolObject()!;
        // Popping marks the copy as handed out but does not switch it on; the caller does that
        // once the copy is set up.
        Assert.False(obj.gameObject.activeSelf);
        Assert.True(obj.IsActive);

        obj.gameObject.SetActive(true);
        // Switching the object off is itself the push here; Push is not called.
        obj.gameObject.SetActive(false);

        Assert.False(obj.IsActive);
        Assert.Contains(obj, pool.DeactiveList);
        // One run from its creation and one from its return.
        Assert.Equal(2, obj.GetComponent<CountingTask>()!.Runs);
    }

    [Fact]
    public void Without_switch_off_on_push_a_pushed_copy_stays_visible()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template(setActiveFalseOnPush: false));
        var obj = pool.TryPopPoolObject()!;
        obj.gameObject.SetActive(true);
        // The copy goes back to the free list while its object stays switched on, so free copies
        // can be visible with this setting.
        obj.Push();
        Assert.True(obj.gameObject.activeSelf);
        Assert.Contains(obj, pool.DeactiveList);
    }

    [Fact]
    public void Without_push_on_disable_switching_a_copy_off_keeps_it_handed_out()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template(pushOnDisable: false));
        var obj = pool.TryPopPoolObject()!;
        obj.gameObject.SetActive(true);
        // With PushOnDisable off, switching off only hides the copy; it stays in the active list.
        obj.gameObject.SetActive(false);
        Assert.True(obj.IsActive);
        Assert.Contains(obj, pool.ActiveList);
    }

    [Theory]
    [InlineData("parent switched off")]
    [InlineData("component disabled")]
    public void Only_the_objects_own_switch_off_returns_it(string how)
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template());
        var obj = pool.TryPopPoolObject()!;
        var holder = new GameObject("Holder");
        obj.transform.SetParent(holder.transform);
        obj.gameObject.SetActive(true);

        // Either way the component is disabled while the object's own activeSelf stays true. Only
        // a change of that flag may return the copy; otherwise hiding a parent would hand a copy
        // still in use to someone else.
        if (how == "parent switched off") holder.SetActive(false);
        else obj.enabled = false;

        Assert.True(obj.IsActive);
        Assert.Contains(obj, pool.ActiveList);
    }

    [Fact]
    public void A_copy_moved_elsewhere_returns_under_the_carrier_one_frame_after_its_push()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template());
        var elsewhere = new GameObject("Stack").transform;
        var obj = pool.TryPopPoolObject()!;
        obj.transform.SetParent(elsewhere);
        obj.gameObject.SetActive(true);

        obj.Push();
        // The push leaves the parent alone at first, and the move follows in the next frame.
        Assert.Same(elsewhere, obj.transform.parent);
        host.Step();
        Assert.Same(pool.PoolCarrier, obj.transform.parent);
    }

    [Fact]
    public void Copies_pushed_in_the_same_frame_round_after_round_all_return_under_the_carrier()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template());
        var elsewhere = new GameObject("Stack").transform;
        // Two copies per frame show that one pending return does not replace the other. Repeating
        // the round shows that nothing left over from an earlier return blocks a later one.
        for (int round = 0; round < 3; round++)
        {
            var a = pool.TryPopPoolObject()!;
            var b = pool.TryPopPoolObject()!;
            foreach (var obj in new[] { a, b })
            {
                obj.transform.SetParent(elsewhere);
                obj.gameObject.SetActive(true);
            }
            a.Push();
            b.Push();
            host.Step();
            Assert.Same(pool.PoolCarrier, a.transform.parent);
            Assert.Same(pool.PoolCarrier, b.transform.parent);
        }
    }

    [Fact]
    public void A_copy_popped_again_within_the_frame_stays_where_it_is()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template());
        var elsewhere = new GameObject("Stack").transform;
        var obj = pool.TryPopPoolObject()!;
        obj.transform.SetParent(elsewhere);
        obj.Push();
        // The only free copy comes straight back while its move is still pending. That move has to
        // be dropped, or the copy would be pulled away from its new user.
        Assert.Same(obj, pool.TryPopPoolObject());
        host.Step();
        Assert.Same(elsewhere, obj.transform.parent);
    }

    [Fact]
    public void Destroying_a_handed_out_copy_removes_it_from_every_list()
    {
        using var host = new HeadlessHost();
        var pool = Pool(Template());
        var obj = pool.TryPopPoolObject()!;
        obj.gameObject.SetActive(true);

        // Destroy takes effect at the end of the frame, hence the step. The copy was switched on
        // before, so its destroy callback runs and can inform the pool.
        Object.Destroy(obj.gameObject);
        host.Step();

        Assert.Empty(pool.AllPoolObjects);
        Assert.Empty(pool.ActiveList);
        Assert.Empty(pool.DeactiveList);
    }

    [Fact]
    public void A_free_copy_destroyed_without_its_callbacks_is_never_handed_out()
    {
        using var host = new HeadlessHost();
        var template = Template();
        // Copies of an inactive template never become active, so destroying them skips their callbacks.
        template.gameObject.SetActive(false);
        var pool = Pool(template, min: 1);
        var stale = pool.DeactiveList[0];
        // Destroys the free copy along with its parent at once. The pool gets no notice, so the
        // pop below has to spot the dead entry itself, drop it and make a new copy.
        Object.DestroyImmediate(pool.PoolCarrier.gameObject);

        var fresh = pool.TryPopPoolObject();

        Assert.NotSame(stale, fresh);
        Assert.DoesNotContain(stale, pool.AllPoolObjects);
    }

    [Fact]
    public void Idle_trimming_destroys_the_scene_objects()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        // Copies may stay idle for one second and none has to be kept, so after 1.5 seconds both
        // pushed copies should be gone.
        var pool = Pool(Template(), min: 0, idle: 1f);
        var popped = pool.TryPopPoolObjects(2);
        popped.ForEach(o => o.Push());
        host.RunFor(1.5f);

        Assert.Empty(pool.AllPoolObjects);
        // Uses == because a destroyed engine object compares equal to null while the C# reference
        // is still set; Assert.Null looks at the reference and would fail.
        Assert.True(popped[0] == null);
        Assert.True(popped[1] == null);
    }
}
