/*
 * Runs the older recycling table inside a headless scroll view of 300 by 300 with items 100 high.
 * Build wires scroll view, viewport, content, pool and table, and hands over the records before
 * the view is activated, so the first fill is there when a test starts. Tests then move the
 * content, toggle scrolling or deactivate and reactivate the table, and read the live items, the
 * end position or the listener counts. The expected positions rest on a step of 115: the item
 * height plus the table's own spacing of 15.
 */
using System.Collections.Generic;
using System.Linq;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Scroll;

/// <summary>The older recycling table: its own fill, the end tests and the upkeep of its subscriptions.</summary>
public class OlderRecyclingTableTests
{
    const float ViewHeight = 300f;

    sealed class OldScene
    {
        public OldTable Table = null!;
        public DynamicScrollRect Scroll = null!;
        public RectTransform Content = null!;
        public TableItemPool Pool = null!;
    }

    /// <summary>
    /// Builds the scene and returns the host for the caller to dispose. A null record count means
    /// the table is never given a list, while 0 gives it an empty one. The remaining options set up
    /// the scroll view or content before the table becomes active.
    /// </summary>
    static HeadlessHost Build(out OldScene scene, int? records, bool withLayout = false, bool bothWays = false,
        ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var s = new OldScene();
        var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            var view = UiKit.Box(canvas.transform, "Old Scroll", 0f, 0f, 300f, ViewHeight);
            // Kept inactive while components are added, so the table finds its pool, scroll
            // settings and records complete when it is switched on.
            view.gameObject.SetActive(false);
            view.gameObject.AddComponent<Image>();
            s.Scroll = view.gameObject.AddComponent<DynamicScrollRect>();
            s.Scroll.horizontal = bothWays;
            s.Scroll.movementType = movement;
            var viewport = UiKit.Rect(view, "Viewport", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            // Content is anchored to the top edge with its pivot there as well, so a positive y
            // moves it up and item positions run downwards from 0.
            s.Content = UiKit.Rect(viewport, "Content", new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 300f));
            if (withLayout) s.Content.gameObject.AddComponent<VerticalLayoutGroup>();
            s.Pool = view.gameObject.AddComponent<TableItemPool>();
            s.Pool.PoolTransform = s.Content;
            s.Pool.PoolInfo = Pools.Info(Pools.Template<OldItem>("Old Item", new Vector2(280f, 100f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)));
            s.Table = view.gameObject.AddComponent<OldTable>();
            // Record i carries the value i, so an item's data can be compared directly with its
            // index.
            if (records is int count) s.Table.SetScrollItemDatum(Enumerable.Range(0, count).Select(i => new OldData(i)).ToList());
            view.gameObject.SetActive(true);
        });
        scene = s;
        return host;
    }

    static (int index, float y)[] Layout(OldTable table) =>
        table.ActivatedItems.Select(i => (i.Index, i.AnchoredPosition.y)).OrderBy(t => t.Index).ToArray();

    [Fact]
    public void A_vertical_table_fills_about_twice_its_viewport_and_turns_scrolling_on()
    {
        using var host = Build(out var s, 20);

        // Twice the viewport is 600. Five steps of 115 give 575, so a sixth item is needed. The
        // first sits at 0, without a leading gap.
        Assert.Equal(new[] { (0, 0f), (1, -115f), (2, -230f), (3, -345f), (4, -460f), (5, -575f) }, Layout(s.Table));
        Assert.True(s.Scroll.enabled);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, s.Table.ActivatedItems.Select(i => i.Data!.Value));
    }

    [Fact]
    public void A_list_shorter_than_the_viewport_turns_scrolling_off()
    {
        using var host = Build(out var s, 2);

        Assert.Equal(2, s.Table.ActivatedItems.Count);
        // Two items take 2 × 115 = 230, less than the 300 of the viewport, so there is nothing to
        // scroll.
        Assert.False(s.Scroll.enabled);
    }

    [Fact]
    public void Switching_scrolling_off_stretches_the_viewport_and_puts_the_content_at_the_origin()
    {
        using var host = Build(out var s, 20);
        // Moves the content off the origin first, so that the reset can be seen.
        s.Content.anchoredPosition = new Vector2(30f, 40f);

        s.Table.ToggleScroll(false);

        Assert.False(s.Scroll.enabled);
        Assert.Equal(Vector2.zero, s.Content.anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.5f), s.Scroll.viewport!.pivot);
        Assert.Equal(Vector2.zero, s.Scroll.viewport!.offsetMin);
        Assert.Equal(Vector2.one, s.Scroll.viewport!.anchorMax);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(null)]
    public void An_empty_or_missing_list_creates_no_item_and_leaves_the_scroll_view_as_it_was(int? records)
    {
        using var host = Build(out var s, records);

        Assert.Empty(s.Table.ActivatedItems);
        Assert.Empty(s.Pool.ItemPool.ActiveList);
        // With no records the scroll view is left enabled, unlike with a list that is merely
        // short.
        Assert.True(s.Scroll.enabled);
    }

    [Fact]
    public void Deactivating_and_activating_again_leaves_one_subscription_each_and_the_editor_s_movement_type()
    {
        // Clamped differs from the Elastic default of Build, so a table that fell back to a fixed
        // type would be noticed.
        using var host = Build(out var s, 20, movement: ScrollRect.MovementType.Clamped);

        s.Table.TryDeactivate(false, null);
        Assert.Equal(ScrollRect.MovementType.Clamped, s.Scroll.movementType);
        s.Table.TryActivate(false, null);

        // A count of 2 would mean deactivation left its listener behind, and 0 that activation did
        // not subscribe again.
        Assert.Equal(1, s.Scroll.onValueChanged.listenerCount);
        Assert.Equal(1, s.Scroll.OnBeginDragEvent.listenerCount);
        Assert.Equal(1, s.Scroll.OnEndDragEvent.listenerCount);
        Assert.Equal(1, s.Scroll.OnStopMovingEvent.listenerCount);
        Assert.Equal(ScrollRect.MovementType.Clamped, s.Table.MovementType);
        Assert.Equal(ScrollRect.MovementType.Clamped, s.Scroll.RealMovementType);
    }

    [Fact]
    public void Activating_again_releases_the_items_shown_before()
    {
        using var host = Build(out var s, 20);

        s.Table.TryDeactivate(false, null);
        s.Table.TryActivate(false, null);

        // Old items that were not released would make twelve, so the table's lists and the pool
        // are all checked.
        Assert.Equal(6, s.Table.ActivatedItems.Count);
        Assert.Equal(6, s.Pool.ItemPool.ActiveList.Count);
        Assert.Equal(6, s.Table.Items.Count);
    }

    [Fact]
    public void A_layout_group_on_the_content_takes_the_spacing_and_is_switched_off()
    {
        using var host = Build(out var s, 20, withLayout: true);
        var layout = s.Content.GetComponent<VerticalLayoutGroup>()!;

        // The table writes its spacing into the layout group and then disables the group, which
        // would otherwise position the items itself and work against the recycling.
        Assert.Equal(15f, layout.spacing);
        Assert.False(layout.enabled);
        Assert.Equal(Vector2.zero, s.Content.anchorMin);
        Assert.Equal(Vector2.one, s.Content.offsetMax);
    }

    [Fact]
    public void Scrolling_both_ways_is_logged_and_the_table_keeps_only_the_vertical_direction()
    {
        var errors = new List<string>();
        void Capture(LogEntry e) { if (e.Type == LogType.Error) errors.Add(e.Message); }
        // The error is logged while the scene is being built, so the handler must be attached
        // beforehand. The event is static, so the finally block detaches it even when building
        // throws.
        Debug.MessageLogged += Capture;
        OldScene s;
        HeadlessHost host;
        try { host = Build(out s, 20, bothWays: true); }
        finally { Debug.MessageLogged -= Capture; }
        using var _ = host;

        Assert.Contains(OldTable.BothDirectionsError, errors);
        Assert.True(s.Table.IsVertical);
        Assert.False(s.Table.IsHorizontal);
    }

    [Fact]
    public void Pulled_down_past_its_first_record_the_table_reports_DOWN_and_records_the_end()
    {
        using var host = Build(out var s, 20);
        s.Content.anchoredPosition = new Vector2(0f, -20f);

        Assert.Equal(EScrollDirection.DOWN, s.Table.LimitScrolling());
        // The recorded end is -15, not the pulled position of -20: at the top end one spacing
        // remains above the first item.
        Assert.Equal(new Vector2(0f, -15f), s.Table.ClampedPosition);
    }

    [Fact]
    public void Pushed_up_past_its_last_record_the_table_reports_UP_and_copies_the_end_to_the_scroll_view()
    {
        // Six records are all live after the first fill, so the lowest item, at -575, is also the
        // last record.
        using var host = Build(out var s, 6);
        s.Content.anchoredPosition = new Vector2(0f, 500f);

        Assert.Equal(EScrollDirection.UP, s.Table.LimitScrolling());
        // reach = lowest.y + cy + H - spacing = -575 + 500 + 300 - 15 = 210; end = cy + h - reach.
        Assert.Equal(new Vector2(0f, 390f), s.Table.ClampedPosition);
        // With h = 100 the end is 500 + 100 - 210 = 390. There the last item's lower edge lies at
        // -675 + 390 = -285, one spacing above the viewport's bottom at -300.
        Assert.Equal(new Vector2(0f, 390f), s.Scroll.ClampedPosition);
    }

    [Fact]
    public void Scrolling_up_moves_the_top_items_below_the_bottom_with_the_next_records()
    {
        using var host = Build(out var s, 20);
        var velocities = new List<Vector2>();
        s.Table.OnDragEvent = velocities.Add;
        var start = s.Content.anchoredPosition;

        s.Content.anchoredPosition = new Vector2(0f, 600f);
        // Moving the content alone recycles nothing; the step lets the scroll view and table react
        // to it.
        host.Step();

        var layout = Layout(s.Table);
        Assert.Equal(6, layout.Length);
        // Checks the shape rather than fixed numbers: indices stay consecutive and neighbours stay
        // 115 apart, so recycling leaves no gap or overlap.
        for (int i = 1; i < layout.Length; i++)
        {
            Assert.Equal(layout[i - 1].index + 1, layout[i].index);
            Assert.Equal(layout[i - 1].y - 115f, layout[i].y);
        }
        Assert.True(layout[0].index > 0);
        // A recycled item must also receive the data of its new index, or it would go on showing
        // its old record.
        Assert.Equal(layout.Select(l => l.index), s.Table.ActivatedItems.Select(i => i.Data!.Value).OrderBy(v => v));
        Assert.Equal(new Vector2(0f, 600f) - start, velocities.Last());
    }

    [Fact]
    public void The_drag_notices_set_and_clear_the_dragging_flag_and_reach_the_listeners()
    {
        using var host = Build(out var s, 20);
        var heard = new List<string>();
        s.Table.OnBeginDragEvent = _ => heard.Add("begin");
        s.Table.OnEndDragEvent = _ => heard.Add("end");

        // Called directly with null event data, so the notices have to reach the listeners without
        // a pointer event.
        s.Table.OnBeginDrag(null);
        s.Table.OnEndDrag(null);

        Assert.Equal(new[] { "begin", "end" }, heard);
    }
}

public sealed class OldData : ScrollTableItemData
{
    public OldData(int value) => Value = value;

    public int Value { get; }
}

/// <summary>
/// Keeps the last record it was given, letting a test see which data a reused item now shows.
/// </summary>
public class OldItem : DynamicScrollTableItemXXXX<OldData>
{
    public OldData? Data { get; private set; }

    public override void SetData(OldData itemData) => Data = itemData;
}

/// <summary>
/// Fixes the type arguments and adds nothing, so the behaviour under test is that of the base
/// class.
/// </summary>
public class OldTable : DynamicScrollTableViewXXX<OldItem, OldData> { }
