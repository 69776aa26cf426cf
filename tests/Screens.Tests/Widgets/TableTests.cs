/*
 * Checks how a table takes items from a provider, shows them, and gives them back once their
 * deactivation has completed. TestTable opens the item operations of the table to the tests: Take
 * gets an item, Show activates it, Hide deactivates and returns it. An item is in one of two pool
 * lists, ActiveList while handed out and DeactiveList after its return, and the tests compare
 * these with the table's own Items. TableItemPool serves one item class, TableItemPoolCollection
 * picks a pool by class, and SwitchOffPool stands for a provider that does not return items
 * itself.
 */
using System.Collections.Generic;
using CVPoolingSystem;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>Tables over pooled items: taking, showing and giving items back, and the two providers.</summary>
public class TableTests
{
    sealed class TableScene
    {
        public TestTable Table = null!;
        public TableItemPool Pool = null!;
    }

    static HeadlessHost Build(out TableScene scene, int maxItems = -1)
    {
        var s = new TableScene();
        var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            var rect = UiKit.Box(canvas.transform, "Table", 0f, 0f, 300f, 600f);
            s.Pool = rect.gameObject.AddComponent<TableItemPool>();
            s.Pool.PoolTransform = rect;
            // The template's position (7, 8) is unusual on purpose, so an item put back there
            // cannot be mistaken for one at the origin.
            s.Pool.PoolInfo = Pools.Info(Pools.Template<TestItem>("Item", new Vector2(100f, 50f), position: new Vector2(7f, 8f)), maxItems);
            // No ItemProvider is assigned; the tests using this set-up show that the table gets
            // its items from the pool on its own object.
            s.Table = rect.gameObject.AddComponent<TestTable>();
        });
        scene = s;
        return host;
    }

    /// <summary>
    /// Takes both items before showing either, so the two must be different pooled objects.
    /// </summary>
    static (TestItem, TestItem) ShowTwo(TableScene s)
    {
        var a = s.Table.Take()!;
        var b = s.Table.Take()!;
        s.Table.Show(a);
        s.Table.Show(b);
        return (a, b);
    }

    [Fact]
    public void Showing_an_item_places_it_at_the_template_lists_it_as_a_sub_widget_and_activates_it()
    {
        using var host = Build(out var s);
        var item = s.Table.Take()!;
        ((RectTransform)item.transform).anchoredPosition = new Vector2(99f, 99f);

        s.Table.Show(item);

        Assert.Equal(new Vector2(7f, 8f), ((RectTransform)item.transform).anchoredPosition);
        Assert.Contains(item, s.Table.Items);
        Assert.Contains(item, s.Table.Widgets);
        Assert.True(item.ActivateTogetherWithParent);
        Assert.True(item.DeactivateTogetherWithParent);
        Assert.Equal(VMBase.EState.Active, item.State);
    }

    [Fact]
    public void Hiding_an_item_gives_it_back_to_the_pool_and_out_of_the_list_when_its_deactivation_completes()
    {
        using var host = Build(out var s);
        var item = s.Table.Take()!;
        s.Table.Show(item);

        // The item has no transitions, so its deactivation completes inside the call and the
        // checks need no frame.
        s.Table.Hide(item);

        Assert.Empty(s.Table.Items);
        Assert.DoesNotContain(item, s.Table.Widgets);
        Assert.Contains(item.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.DeactiveList);
        Assert.False(item.gameObject.activeSelf);
    }

    [Fact]
    public void Hiding_an_item_that_is_already_deactive_gives_it_back_at_once()
    {
        using var host = Build(out var s);
        var item = s.Table.Take()!;
        s.Table.Show(item);
        // The item is deactivated behind the table's back, so Hide has no completion left to wait
        // for and must return it directly.
        item.TryDeactivate(false, null);

        s.Table.Hide(item);

        Assert.Empty(s.Table.Items);
        Assert.Contains(item.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.DeactiveList);
    }

    [Fact]
    public void An_item_whose_deactivation_was_cut_off_stays_shown_and_is_not_given_back()
    {
        using var host = Build(out var s);
        var item = s.Table.Take()!;
        s.Table.Show(item);
        // A transition that ends when Finish is called, which keeps the deactivation open for as
        // long as the test needs.
        var fadeOut = new GameObject("Out").AddComponent<ManualTransition>();
        item.DeactivationTransitions = new TransitionBase[] { fadeOut };
        s.Table.Hide(item);

        // Activating again interrupts the running deactivation. The return to the pool depends on
        // its completion, so the item has to stay in Items and in ActiveList; otherwise the pool
        // could hand out an item that is still on show.
        item.TryActivateVM(true, null);

        Assert.Contains(item, s.Table.Items);
        Assert.Contains(item.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.ActiveList);
        Assert.Equal(VMBase.EState.Active, item.State);

        // A second Hide that is allowed to finish returns the item as usual, so the interrupted
        // one left nothing behind.
        s.Table.Hide(item);
        fadeOut.Finish();
        Assert.Empty(s.Table.Items);
        Assert.Contains(item.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.DeactiveList);
    }

    [Fact]
    public void Deactivating_the_table_deactivates_its_items_but_keeps_them_and_shows_them_again_with_it()
    {
        using var host = Build(out var s);
        var (a, b) = ShowTwo(s);

        s.Table.TryDeactivate(false, null);
        Assert.Equal(VMBase.EState.Deactive, a.State);
        // The items are deactive but still belong to the table, which is why activating it brings
        // back the same two.
        Assert.Equal(2, s.Table.Items.Count);

        s.Table.TryActivate(false, null);
        Assert.Equal(VMBase.EState.Active, a.State);
        Assert.Equal(VMBase.EState.Active, b.State);
    }

    [Fact]
    public void Items_kept_through_a_table_deactivation_stay_handed_out_so_the_pool_never_gives_them_twice()
    {
        using var host = Build(out var s);
        var (a, b) = ShowTwo(s);

        s.Table.TryDeactivate(false, null);
        Assert.False(a.gameObject.activeSelf);
        // Switching an item's object off can itself push it to the pool. That must not happen
        // here, since the table still holds the item.
        Assert.Contains(a.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.ActiveList);
        Assert.Contains(b.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.ActiveList);

        s.Table.TryActivate(false, null);
        var c = s.Table.Take()!;

        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        // Three handed out: a and b, kept by the table, and the new c.
        Assert.Equal(3, s.Pool.ItemPool.ActiveList.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_given_back_gets_its_own_push_on_switch_off_setting_again(bool pushOnDisable)
    {
        using var host = Build(out var s);
        var item = s.Table.Take()!;
        var pooled = item.GetComponent<GOPoolObject>()!;
        // Set before Show, so the check after Hide proves that this item's own value is back,
        // whichever it was.
        pooled.PushOnDisable = pushOnDisable;
        s.Table.Show(item);

        s.Table.Hide(item);

        Assert.Equal(pushOnDisable, pooled.PushOnDisable);
        Assert.Contains(pooled, s.Pool.ItemPool.DeactiveList);
    }

    [Fact]
    public void A_provider_that_relies_on_the_switch_off_still_gets_its_item_back()
    {
        using var host = Build(out var s);
        var provider = s.Table.gameObject.AddComponent<SwitchOffPool>();
        provider.Pool = s.Pool;
        // From here on the table asks a provider whose DeactivateItemWidget is empty, so the
        // return rests on the pooled object's push when it is switched off.
        s.Table.ItemProvider = provider;
        var item = s.Table.Take()!;
        s.Table.Show(item);

        s.Table.Hide(item);

        Assert.Empty(s.Table.Items);
        Assert.Contains(item.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.DeactiveList);
    }

    [Fact]
    public void An_exhausted_pool_gives_no_item()
    {
        using var host = Build(out var s, maxItems: 1);

        Assert.NotNull(s.Table.Take());
        Assert.Null(s.Table.Take());
    }

    [Fact]
    public void A_single_pool_gives_none_for_another_item_class()
    {
        using var host = Build(out var s);

        // The pool's template is a TestItem, so a request for another class gets null and no
        // exception. The next line shows that the pool still had an item to give.
        Assert.Null(s.Pool.GetAvailableItemWidget<OtherItem>());
        Assert.NotNull(s.Pool.GetAvailableItemWidget<TestItem>());
    }

    /// <summary>
    /// The two templates have different positions, (1, 1) and (2, 2), so the place of an activated
    /// item tells which template was used.
    /// </summary>
    [Fact]
    public void A_pool_collection_hands_out_items_by_class_and_fails_for_a_class_it_has_no_pool_for()
    {
        TableItemPoolCollection pools = null!;
        using var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            var rect = UiKit.Box(canvas.transform, "Pools", 0f, 0f, 300f, 600f);
            pools = rect.gameObject.AddComponent<TableItemPoolCollection>();
            pools.PoolTransform = rect;
            pools.PoolInfo = new[]
            {
                Pools.Info(Pools.Template<TestItem>("Test", new Vector2(10f, 10f), position: new Vector2(1f, 1f))),
                Pools.Info(Pools.Template<OtherItem>("Other", new Vector2(10f, 10f), position: new Vector2(2f, 2f))),
            };
        });

        // Without a class the collection gave an item of the first pool in PoolInfo.
        Assert.IsType<TestItem>(pools.GetAvailableItemWidget());
        var other = pools.GetAvailableItemWidget<OtherItem>()!;
        Assert.IsType<OtherItem>(other);
        ((RectTransform)other.transform).anchoredPosition = Vector2.zero;
        pools.ActivateItemWidget(other);
        Assert.Equal(new Vector2(2f, 2f), ((RectTransform)other.transform).anchoredPosition);
        // Unlike the single pool, which answers null for a foreign class, the collection throws
        // when it has no pool under that class.
        Assert.Throws<KeyNotFoundException>(() => pools.GetAvailableItemWidget<ThirdItem>());

        pools.DeactivateItemWidget(other);
        Assert.Contains(other.GetComponent<GOPoolObject>()!, pools.Pools[typeof(OtherItem)].DeactiveList);
    }
}

/// <summary>
/// Empty, like the two classes after it: providers tell items apart by their class alone.
/// </summary>
public class TestItem : TableItemWidget { }

public class OtherItem : TableItemWidget { }

/// <summary>
/// Has no pool in any of the tests, which makes it the class that a lookup must fail on.
/// </summary>
public class ThirdItem : TableItemWidget { }

/// <summary>A table exposing its item operations.</summary>
public class TestTable : TableViewWidget<TestItem>
{
    /// <summary>
    /// Null when the pool is exhausted, so tests that expect an item use the null-forgiving
    /// operator.
    /// </summary>
    public TestItem? Take() => GetAvailableItemWidget();

    public void Show(TestItem item, bool animate = true) => ActivateItemWidget(item, animate);

    public void Hide(TestItem item, bool animate = true) => DeactivateItemWidget(item, animate);
}

/// <summary>A provider that leaves the return of an item to its pooled object's push on switch-off.</summary>
public class SwitchOffPool : TableItemProviderBase
{
    /// <summary>
    /// Must be set before the table takes an item, since both getters pass straight through to it.
    /// </summary>
    public TableItemPool Pool = null!;

    public override TableItemWidget? GetAvailableItemWidget() => Pool.GetAvailableItemWidget();

    /// <summary>
    /// The constraint is repeated so that the compiler reads TItem? as a nullable reference; on an
    /// override without it, the type would be taken for Nullable.
    /// </summary>
    public override TItem? GetAvailableItemWidget<TItem>() where TItem : class => Pool.GetAvailableItemWidget<TItem>();

    public override void ActivateItemWidget(TableItemWidget widget) { }

    /// <summary>
    /// Does nothing on purpose: the item reaches the pool only if its object is switched off while
    /// its push on switch-off is enabled.
    /// </summary>
    public override void DeactivateItemWidget(TableItemWidget widget) { }
}
