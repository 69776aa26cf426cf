/*
 * Checks the path from a view model's payload to what a view draws, and back from a view to the
 * view model's methods. ViewBindingTests covers single payloads, CompositeViewTests covers lists
 * drawn into spawned containers, and UISpawnControllerTests covers the container cache alone. A
 * test sets a property on the shop, calls NotifyPropertyChanged and reads what the view recorded;
 * setting the property alone draws nothing. Errors during a view's creation appear in the log and
 * are caught with LogCapture, while errors from direct calls reach the test as exceptions.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Binding;

public class ViewBindingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShopVM shop;

    /// <summary>
    /// The host comes from a field initializer, which runs before this body, so it exists when the
    /// first scene objects are made.
    /// </summary>
    public ViewBindingTests()
    {
        VMScene.Manager();
        shop = BindingScene.Shop();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_view_binds_the_first_marked_property_of_exactly_its_payload_type()
    {
        var view = BindingScene.View<TitleView>(shop);
        Assert.Equal(nameof(ShopVM.Title), view.BoundProperty);
        Assert.Same(shop, view.ViewModel);
    }

    [Fact]
    public void A_property_of_a_derived_payload_type_does_not_match()
    {
        // Fancy is found under its own type, while the base type leads to Title: neither lookup
        // crosses over to the other type.
        var property = shop.GetPropertyInfoOf<FancyLabelPLD>();
        Assert.Equal(nameof(ShopVM.Fancy), property.Name);
        Assert.Equal(nameof(ShopVM.Title), shop.GetPropertyInfoOf<LabelPLD>().Name);
    }

    /// <summary>
    /// Three notifications give two draws, as the second brings the label already drawn.
    /// OnViewUpdated follows the draws and not the notifications, hence 2.
    /// </summary>
    [Fact]
    public void Two_notifications_with_the_same_payload_draw_once_and_a_changed_payload_draws_again()
    {
        var view = BindingScene.View<TitleView>(shop);
        var label = new LabelPLD { Text = "Boat" };
        shop.Title = label;
        int updates = 0;
        view.OnViewUpdated += () => updates++;
        shop.NotifyPropertyChanged();
        shop.NotifyPropertyChanged();
        shop.Title = new LabelPLD { Text = "Ship" };
        shop.NotifyPropertyChanged();
        Assert.Equal(new[] { "Boat", "Ship" }, view.Drawn);
        Assert.Equal(2, updates);
    }

    /// <summary>
    /// The view compares the label with the one it drew last, and both are the same object, so the
    /// new text goes unseen. To get a redraw, publish a new payload.
    /// </summary>
    [Fact]
    public void A_payload_changed_in_place_keeps_its_identity_and_is_not_drawn_again()
    {
        var view = BindingScene.View<TitleView>(shop);
        var label = new LabelPLD { Text = "Boat" };
        shop.Title = label;
        shop.NotifyPropertyChanged();
        label.Text = "Ship";
        shop.NotifyPropertyChanged();
        Assert.Equal(new[] { "Boat" }, view.Drawn);
    }

    /// <summary>
    /// -1 is a hash like any other and must not be taken as a mark for "nothing drawn yet", which
    /// would swallow the first draw.
    /// </summary>
    [Fact]
    public void A_first_payload_whose_hash_is_minus_1_is_drawn()
    {
        var view = BindingScene.View<PriceView>(shop);
        shop.Price = new FixedHashPLD(5, -1);
        shop.NotifyPropertyChanged();
        Assert.Equal(new[] { 5 }, view.Drawn);
    }

    /// <summary>
    /// A matching hash alone must not count as unchanged: 5 and 6 share hash 7 and both are drawn.
    /// The third payload equals the second and is skipped.
    /// </summary>
    [Fact]
    public void A_different_payload_with_the_same_hash_is_drawn()
    {
        var view = BindingScene.View<PriceView>(shop);
        shop.Price = new FixedHashPLD(5, 7);
        shop.NotifyPropertyChanged();
        shop.Price = new FixedHashPLD(6, 7);
        shop.NotifyPropertyChanged();
        shop.Price = new FixedHashPLD(6, 7);
        shop.NotifyPropertyChanged();
        Assert.Equal(new[] { 5, 6 }, view.Drawn);
    }

    /// <summary>
    /// Title is still null in a new shop. The exception passes through NotifyPropertyChanged to its
    /// caller, and its message gives the full names of the payload type and the view model type.
    /// </summary>
    [Fact]
    public void A_notification_while_the_bound_property_is_empty_throws()
    {
        BindingScene.View<TitleView>(shop);
        var error = Assert.Throws<BindedDataNullException>(shop.NotifyPropertyChanged);
        Assert.Equal("Binded Data of type \"" + typeof(LabelPLD).FullName + "\" is null in \"" + typeof(ShopVM).FullName + "\"", error.Message);
    }

    [Fact]
    public void A_view_without_a_matching_property_fails_its_creation_with_the_fixed_message()
    {
        // Opened before the view is made, because the failure happens during creation, where it is
        // logged and does not reach the caller of View.
        using var capture = new LogCapture();
        var view = BindingScene.View<MissingView>(shop);
        var failure = Assert.Single(capture.Entries, e => e.Type == LogType.Exception);
        Assert.Contains("Property \"System.DateTime\" is not found in \"Shop\"", failure.Message);
        shop.NotifyPropertyChanged();
        // Null shows that the failed view never subscribed, which is also why the notification
        // above it passes without an exception.
        Assert.Null(shop.OnPropertyChanged);
        Assert.NotNull(view);
    }

    [Fact]
    public void Missing_list_properties_and_methods_throw_with_their_messages()
    {
        var list = Assert.Throws<BindablePropertyNotFoundException>(() => shop.GetListPropertyInfoOf<int>());
        Assert.Equal("Property \"" + typeof(List<int>).FullName + "\" is not found in \"Shop\"", list.Message);
        var method = Assert.Throws<BindableMethodNotFoundException>(() => shop.GetMethodInfoOf("Sell"));
        Assert.Equal("Method \"Sell\" is not found in \"Shop\"", method.Message);
        // Method names are matched with case: "buy" does not find "Buy".
        Assert.Throws<BindableMethodNotFoundException>(() => shop.GetMethodInfoOf("buy"));
    }

    [Fact]
    public void An_interactive_view_calls_marked_methods_by_unique_name_and_their_exceptions_reach_the_caller()
    {
        var view = BindingScene.View<BuyView>(shop);
        view.UpdateViewModel("Buy", 3);
        Assert.Equal(new[] { "buy 3" }, shop.Calls);
        // The exception arrives as thrown by the view model method, with no reflection wrapper
        // around it, so callers can catch its own type.
        var error = Assert.Throws<InvalidOperationException>(() => view.UpdateViewModel("Fail"));
        Assert.Equal("refused", error.Message);
        // The view looks the name up among those it bound from its own list, so an unlisted name
        // gives KeyNotFoundException and not the view model's BindableMethodNotFoundException.
        Assert.Throws<KeyNotFoundException>(() => view.UpdateViewModel("Sell"));
    }

    /// <summary>
    /// Creation alone registers nothing; ActivateUI and DeactivateUI drive the pair. After the view
    /// is destroyed OnPropertyChanged is null, so its subscription, the only one here, is gone.
    /// </summary>
    [Fact]
    public void An_interactive_view_registers_its_events_while_the_view_model_is_active()
    {
        var view = BindingScene.View<BuyView>(shop);
        Assert.Empty(view.Registrations);
        shop.ActivateUI();
        shop.DeactivateUI();
        Assert.Equal(new[] { "register", "unregister" }, view.Registrations);
        Engine.Object.DestroyImmediate(view.gameObject);
        Assert.Null(shop.OnPropertyChanged);
    }

    [Fact]
    public void A_method_name_listed_twice_fails_the_binding()
    {
        var names = BuyView.MethodNames;
        BuyView.MethodNames = new List<string> { "Buy", "Buy" };
        try
        {
            using var capture = new LogCapture();
            BindingScene.View<BuyView>(shop);
            Assert.Single(capture.Entries, e => e.Type == LogType.Exception);
        }
        finally { BuyView.MethodNames = names; }
    }

    [Fact]
    public void A_view_without_a_view_model_above_it_fails_loudly()
    {
        using var capture = new LogCapture();
        var go = new GameObject("Orphan");
        // The object is active already, so the view's creation code runs inside AddComponent and
        // the log entry exists when the next line reads it.
        go.AddComponent<TitleView>();
        var failure = Assert.Single(capture.Entries, e => e.Type == LogType.Exception);
        Assert.Contains("has no toolkit view model", failure.Message);
    }
}

/// <summary>
/// Covers list payloads, where each notification that brings a new list also takes containers from
/// a UISpawnController on the view's own object.
/// </summary>
public class CompositeViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShopVM shop;

    public CompositeViewTests()
    {
        VMScene.Manager();
        shop = BindingScene.Shop();
    }

    public void Dispose() => host.Dispose();

    static List<LabelPLD> Labels(params string[] texts)
    {
        var list = new List<LabelPLD>();
        foreach (var text in texts) list.Add(new LabelPLD { Text = text });
        return list;
    }

    /// <summary>
    /// The flag is set after creation but before the first notification, which is when containers
    /// are first taken.
    /// </summary>
    ItemsView View(bool unloadEachTime)
    {
        var view = BindingScene.View<ItemsView>(shop, go => BindingScene.Spawner(go));
        view.UnloadSpawnablesEachTime = unloadEachTime;
        return view;
    }

    [Fact]
    public void A_list_of_three_makes_three_active_containers_passed_in_cache_order()
    {
        var view = View(unloadEachTime: true);
        var spawner = view.GetComponent<UISpawnController>()!;
        shop.Items = Labels("a", "b", "c");
        shop.NotifyPropertyChanged();
        // The clones come from "ItemPlaceholder": the controller drops the word "Placeholder", and
        // the "(Clone)" suffix stays.
        Assert.Equal(new[] { "a->Item(Clone)", "b->Item(Clone)", "c->Item(Clone)" }, view.Drawn);
        Assert.Equal(3, spawner.CachedSpawneds.Count);
        Assert.All(spawner.CachedSpawneds, c => Assert.True(c.activeSelf));
    }

    /// <summary>
    /// The three containers of the first list are switched off before the second list is drawn, so
    /// its two items reuse the first two. The third stays in the cache, inactive, and no new one is
    /// made.
    /// </summary>
    [Fact]
    public void With_unload_each_time_a_shorter_list_reactivates_the_first_containers()
    {
        var view = View(unloadEachTime: true);
        var spawner = view.GetComponent<UISpawnController>()!;
        shop.Items = Labels("a", "b", "c");
        shop.NotifyPropertyChanged();
        shop.Items = Labels("d", "e");
        shop.NotifyPropertyChanged();
        var cache = spawner.CachedSpawneds;
        Assert.Equal(new[] { true, true, false }, new[] { cache[0].activeSelf, cache[1].activeSelf, cache[2].activeSelf });
        Assert.Equal(3, cache.Count);
    }

    /// <summary>
    /// The two containers of the first list stay active and so are not free for reuse. The next
    /// list of one item needs a third clone.
    /// </summary>
    [Fact]
    public void Without_unloading_each_change_takes_further_containers()
    {
        var view = View(unloadEachTime: false);
        var spawner = view.GetComponent<UISpawnController>()!;
        shop.Items = Labels("a", "b");
        shop.NotifyPropertyChanged();
        shop.Items = Labels("c");
        shop.NotifyPropertyChanged();
        Assert.Equal(3, spawner.CachedSpawneds.Count);
        Assert.All(spawner.CachedSpawneds, c => Assert.True(c.activeSelf));
    }

    /// <summary>
    /// Nothing is unloaded here, so a second pass over the same list would leave a second clone in
    /// the cache. A single one shows that the view stopped before preparing containers.
    /// </summary>
    [Fact]
    public void The_same_list_object_notified_twice_prepares_containers_once()
    {
        var view = View(unloadEachTime: false);
        var spawner = view.GetComponent<UISpawnController>()!;
        shop.Items = Labels("a");
        shop.NotifyPropertyChanged();
        shop.NotifyPropertyChanged();
        Assert.Single(spawner.CachedSpawneds);
        Assert.Single(view.Drawn);
    }

    /// <summary>
    /// Unlike BuyView, this view registers on creation, and ActivateUI must not register it a
    /// second time.
    /// </summary>
    [Fact]
    public void An_interactive_composite_view_registers_on_creation_and_unregisters_on_destruction()
    {
        var view = BindingScene.View<ItemsButtonsView>(shop, go => BindingScene.Spawner(go));
        Assert.Equal(new[] { "register" }, view.Registrations);
        shop.ActivateUI();
        Assert.Equal(new[] { "register" }, view.Registrations);
        // Keeps the list itself, so that the entries can be read without going through the
        // destroyed view.
        var registrations = view.Registrations;
        Engine.Object.DestroyImmediate(view.gameObject);
        Assert.Equal(new[] { "register", "unregister" }, registrations);
    }
}

/// <summary>
/// Covers the cache of clones: how many are made, which are handed out first, and that unloading
/// switches them off but does not remove them.
/// </summary>
public class UISpawnControllerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UISpawnController spawner;

    /// <summary>
    /// Built inactive so that Placeholder is set when the controller's creation code runs.
    /// </summary>
    public UISpawnControllerTests()
    {
        var go = new GameObject("List");
        go.SetActive(false);
        spawner = BindingScene.Spawner(go);
        go.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_template_is_made_inactive_on_creation()
    {
        Assert.False(spawner.Placeholder!.activeSelf);
    }

    [Fact]
    public void Clones_lie_under_the_template_parent_at_its_origin_without_the_word_placeholder()
    {
        // Moves the template off the origin, so a clone that merely copied its position would fail
        // the check for zero.
        spawner.Placeholder!.transform.localPosition = new Vector3(5f, 5f, 0f);
        spawner.IncreasePool(2);
        Assert.All(spawner.CachedSpawneds, clone =>
        {
            Assert.Equal("Item(Clone)", clone.name);
            Assert.Same(spawner.Placeholder!.transform.parent, clone.transform.parent);
            Assert.Equal(Vector3.zero, clone.transform.localPosition);
            Assert.False(clone.activeSelf);
        });
    }

    /// <summary>
    /// The result is the amount minus the inactive clones, and never below 0. For 3 cached, 2
    /// active and 3 wanted, one clone is free, so 2 are missing; with 4 free the difference of -1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 3)]   // nothing cached: the whole amount
    [InlineData(2, 0, 3, 1)]   // two inactive clones cover two
    [InlineData(4, 0, 3, 0)]
    [InlineData(3, 2, 3, 2)]   // two of the three are handed out
    public void The_shortfall_counts_only_inactive_clones(int cached, int active, int amount, int expected)
    {
        spawner.IncreasePool(cached);
        for (int i = 0; i < active; i++) spawner.CachedSpawneds[i].SetActive(true);
        Assert.Equal(expected, spawner.UpdateAmountWithCachedSpawnables(amount));
    }

    /// <summary>
    /// An amount beyond the cache size, 10 against 3, is no error: it switches off what there is,
    /// and the clones stay cached for later use.
    /// </summary>
    [Fact]
    public void Unloading_more_than_the_cache_deactivates_all_and_keeps_them()
    {
        spawner.LoadSpawnables<RectTransform>(3, true);
        spawner.UnloadSpawned(10);
        Assert.Equal(3, spawner.CachedSpawneds.Count);
        Assert.All(spawner.CachedSpawneds, c => Assert.False(c.activeSelf));
    }

    [Fact]
    public void Unloading_takes_the_last_clones_first()
    {
        spawner.LoadSpawnables<RectTransform>(3, true);
        spawner.UnloadSpawned(1);
        var cache = spawner.CachedSpawneds;
        Assert.Equal(new[] { true, true, false }, new[] { cache[0].activeSelf, cache[1].activeSelf, cache[2].activeSelf });
        // Hands out the one inactive clone again and makes no new one. The false argument leaves
        // it inactive, so the caller has to switch it on.
        var again = spawner.LoadSpawnables<RectTransform>(1, false);
        Assert.Same(cache[2].transform, Assert.Single(again));
        Assert.False(cache[2].activeSelf);
    }
}
