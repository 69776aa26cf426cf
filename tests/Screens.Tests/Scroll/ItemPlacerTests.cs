/*
 * Drives the item placers for a column, a row and a grid through a headless scene and compares the
 * live items with positions worked out by hand. Build assembles container, pool and placer, and
 * Vertical, Horizontal and Grid wrap it with the settings for one shape. A test then fills with
 * ActivateItems, which has to come first because AddNewItem and DeactivateItem act relative to the
 * items already live. Results are read back through Layout, the pool's active and inactive lists,
 * or the placer's activation callbacks. Sizes are mostly 100 with a spacing of 10, so neighbours
 * lie 110 apart.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using CVPoolingSystem;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Scroll;

/// <summary>Row, column and grid placers: the fill, the first and last items, releasing and adding.</summary>
public class ItemPlacerTests
{
    /// <summary>
    /// Holds what a test needs after the scene is built. The type parameter keeps the concrete
    /// placer type, so Build can hand it to a typed configure action. The fields are filled inside
    /// the scene callback, which is why they start as null!.
    /// </summary>
    sealed class PlacerScene<TPlacer> where TPlacer : ItemPlacerBase
    {
        public TPlacer Placer = null!;
        public RectTransform Container = null!;
        public TableItemPool Pool = null!;
    }

    /// <summary>
    /// Builds a container of the given size plus a pool and placer that share one object, and
    /// returns the host, which the caller must dispose. The pool's template has the given item
    /// size, the length the placer's steps are made of.
    /// </summary>
    static HeadlessHost Build<TPlacer>(out PlacerScene<TPlacer> scene, Vector2 container, Vector2 item, Action<TPlacer> configure)
        where TPlacer : ItemPlacerBase
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and the
        // parameter is assigned afterwards.
        var s = new PlacerScene<TPlacer>();
        var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            s.Container = UiKit.Box(canvas.transform, "Content", 0f, 0f, container.x, container.y);
            var placerObject = new GameObject("Placer");
            // The object stays inactive until the pool's transform, its template and the placer's
            // settings are in place. Activating it earlier would let the components start without
            // them.
            placerObject.SetActive(false);
            s.Pool = placerObject.AddComponent<TableItemPool>();
            s.Pool.PoolTransform = s.Container;
            s.Pool.PoolInfo = Pools.Info(Pools.Template<PlacementItem>("Item", item));
            s.Placer = placerObject.AddComponent<TPlacer>();
            configure(s.Placer);
            placerObject.SetActive(true);
        });
        scene = s;
        return host;
    }

    /// <summary>
    /// A load factor of 1 fills one container height; a higher one multiplies the length to fill.
    /// </summary>
    static HeadlessHost Vertical(out PlacerScene<VerticalItemPlacer> s, float spacing, Vector2 container, Vector2 item, int loadFactor = 1) =>
        Build(out s, container, item, p => p.Settings = new VerticalItemPlacerSettings { Spacing = spacing, LoadFactor = loadFactor });

    static HeadlessHost Horizontal(out PlacerScene<HorizontalItemPlacer> s, float spacing, Vector2 container, Vector2 item) =>
        Build(out s, container, item, p => p.Settings = new HorizontalItemPlacerSettings { Spacing = spacing });

    /// <summary>
    /// Items are fixed at 100 by 100 with gaps of 10 both ways, so columns start at x = 0, 110 and
    /// 220 and rows lie 110 apart.
    /// </summary>
    static HeadlessHost Grid(out PlacerScene<GridBasedItemPlacer_VerticalOriented> s, Vector2 container, int perRow = 3, int loadFactor = 1) =>
        Build(out s, container, new Vector2(100f, 100f), p => p.Settings = new GridBasedItemPlacerSettings
        {
            Spacing = new Vector2(10f, 10f),
            ItemCountMainAxis = perRow,
            LoadFactor = loadFactor,
        });

    /// <summary>
    /// Sorts by index because the order of the live list is not what these tests check. The tuples
    /// compare by value, so a whole layout fits in one assertion.
    /// </summary>
    static (int index, float x, float y)[] Layout(IEnumerable<PlacementItem> items) =>
        items.Select(i => (i.Index, i.AnchoredPosition.x, i.AnchoredPosition.y)).OrderBy(t => t.Index).ToArray();

    [Fact]
    public void A_column_starts_one_spacing_down_and_stops_once_the_heights_reach_the_container()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f));

        // Two items cover 200 of the 300 units and a third reaches 300, so filling stops at three
        // although ten records exist. Tops lie at -10, -10 - 110 = -120 and -230.
        s.Placer.ActivateItems(10, s.Container);

        Assert.Equal(new[] { (0, 0f, -10f), (1, 0f, -120f), (2, 0f, -230f) }, Layout(s.Placer.ActivatedItems));
    }

    [Fact]
    public void A_load_factor_fills_that_many_container_sizes()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f), loadFactor: 2);

        s.Placer.ActivateItems(10, s.Container);

        // Twice 300 is 600, which six items of 100 reach; five would cover 500.
        Assert.Equal(6, s.Placer.ActivatedItems.Count);
    }

    /// <summary>
    /// The cases stop for different reasons. With 2 or 1 records in 1000 units the data runs out; a
    /// width of 50 still gets one item, since the first already covers it; and at 330 three items
    /// cover 300, so a fourth is needed.
    /// </summary>
    [Theory]
    [InlineData(2, 1000f, 2)]
    [InlineData(10, 50f, 1)]
    [InlineData(10, 330f, 4)]
    [InlineData(1, 1000f, 1)]
    public void A_row_starts_at_zero_and_stops_at_the_data_or_the_container(int count, float width, int expected)
    {
        using var host = Horizontal(out var s, 10f, new Vector2(width, 100f), new Vector2(100f, 100f));

        s.Placer.ActivateItems(count, s.Container);

        Assert.Equal(expected, s.Placer.ActivatedItems.Count);
        Assert.Equal((0, 0f, 0f), Layout(s.Placer.ActivatedItems)[0]);
        // Unlike a column, a row has no leading gap: item 0 sits at x = 0 and item 1 at 100 + 10 =
        // 110.
        if (expected > 1) Assert.Equal((1, 110f, 0f), Layout(s.Placer.ActivatedItems)[1]);
    }

    [Theory]
    [InlineData("row")]
    [InlineData("column")]
    [InlineData("grid")]
    public void A_count_of_zero_creates_no_item(string kind)
    {
        var container = new Vector2(1000f, 1000f);
        HeadlessHost host;
        ItemPlacerBase placer;
        RectTransform content;
        TableItemPool pool;
        // Each branch has a scene of a different generic type, so the parts are copied into locals
        // of the shared base types and one set of assertions serves all three kinds.
        if (kind == "row") { host = Horizontal(out var s, 10f, container, new Vector2(100f, 100f)); placer = s.Placer; content = s.Container; pool = s.Pool; }
        else if (kind == "column") { host = Vertical(out var s, 10f, container, new Vector2(100f, 100f)); placer = s.Placer; content = s.Container; pool = s.Pool; }
        else { host = Grid(out var s, container); placer = s.Placer; content = s.Container; pool = s.Pool; }
        using var _ = host;

        placer.ActivateItems(0, content);

        Assert.Empty(placer.Items);
        Assert.Empty(pool.ItemPool.ActiveList);
        Assert.Null(placer.GetFirstItem());
        Assert.Null(placer.GetLastItem());
        Assert.Equal(0f, placer.GetContentSize());
    }

    [Fact]
    public void Filling_again_first_releases_the_items_shown_before()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f));
        s.Placer.ActivateItems(10, s.Container);

        // The first fill leaves three live items. Without a release the second would bring the
        // count to five, in the placer's lists and the pool's active list alike.
        s.Placer.ActivateItems(2, s.Container);

        Assert.Equal(2, s.Placer.ActivatedItems.Count);
        Assert.Equal(2, s.Pool.ItemPool.ActiveList.Count);
        Assert.Equal(2, s.Placer.Items.Count);
    }

    [Fact]
    public void Adding_before_a_first_item_of_index_5_puts_index_4_one_height_and_spacing_above()
    {
        // A container of 50 is covered by the first item, so exactly one is live and the test can
        // renumber it without creating a duplicate.
        using var host = Vertical(out var s, 10f, new Vector2(50f, 50f), new Vector2(100f, 100f));
        s.Placer.ActivateItems(10, s.Container);
        var first = Assert.Single(s.Placer.ActivatedItems);
        // Only the index changes; the item stays at y = -10. The new one must therefore take both
        // its index, 5 - 1 = 4, and its place, -10 + 110 = 100, from the first live item.
        first.Index = 5;

        s.Placer.AddNewItem(false);

        Assert.Equal(new[] { (4, 0f, 100f), (5, 0f, -10f) }, Layout(s.Placer.ActivatedItems));
        Assert.Same(s.Placer.GetFirstItem(), s.Placer.ActivatedItems.Single(i => i.Index == 4));
    }

    [Fact]
    public void A_new_item_is_named_by_its_index_drawn_first_and_reported()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f));
        var reported = new List<int>();
        // Set before the fill, so the callback also hears items 0 to 2 and the expected list
        // starts at 0.
        s.Placer.OnItemActivated = i => reported.Add(i.Index);
        s.Placer.ActivateItems(10, s.Container);

        s.Placer.AddNewItem(true);

        var added = s.Placer.ActivatedItems.Single(i => i.Index == 3);
        Assert.Equal("3", added.name);
        // Sibling index 0 is drawn before its siblings, so the new item lies behind those already
        // there.
        Assert.Equal(0, added.transform.GetSiblingIndex());
        // One step below item 2: -230 - 110 = -340.
        Assert.Equal(-340f, added.AnchoredPosition.y);
        Assert.Equal(new[] { 0, 1, 2, 3 }, reported);
    }

    [Fact]
    public void Releasing_an_index_returns_its_item_to_the_pool_and_reports_it()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f));
        s.Placer.ActivateItems(10, s.Container);
        var released = new List<int>();
        s.Placer.OnItemDeactivated = i => released.Add(i.Index);
        var item = s.Placer.ActivatedItems.Single(i => i.Index == 1);

        s.Placer.DeactivateItem(1);

        Assert.Equal(new[] { 1 }, released);
        Assert.DoesNotContain(item, s.Placer.ActivatedItems);
        // The pool lists hold the GOPoolObject component, not the item itself, so the item is
        // looked up through it.
        Assert.Contains(item.GetComponent<GOPoolObject>()!, s.Pool.ItemPool.DeactiveList);
        // An index with no live item is ignored: no exception, and the two remaining items stay.
        s.Placer.DeactivateItem(42);
        Assert.Equal(2, s.Placer.ActivatedItems.Count);
    }

    [Fact]
    public void Two_live_items_showing_one_index_are_an_error()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f));
        s.Placer.ActivateItems(10, s.Container);
        // Renumbering the second item leaves two live items with index 0. A missing index is
        // tolerated, but an ambiguous one must throw rather than release either of them.
        s.Placer.ActivatedItems[1].Index = 0;

        Assert.Throws<InvalidOperationException>(() => s.Placer.DeactivateItem(0));
    }

    [Fact]
    public void Among_equal_coordinates_the_earliest_live_item_is_first_and_last()
    {
        using var host = Horizontal(out var s, 10f, new Vector2(1000f, 100f), new Vector2(100f, 100f));
        s.Placer.ActivateItems(3, s.Container);
        // Putting all three items on one point removes any difference in position, so the result
        // depends on how ties are broken. Indices still differ, which shows that first and last
        // are chosen by coordinate and not by index.
        foreach (var item in s.Placer.ActivatedItems) item.RectTransform!.anchoredPosition = Vector2.zero;

        Assert.Same(s.Placer.ActivatedItems[0], s.Placer.GetFirstItem());
        Assert.Same(s.Placer.ActivatedItems[0], s.Placer.GetLastItem());
    }

    [Fact]
    public void The_content_size_of_a_line_is_the_first_item_s_extent_plus_spacing_per_live_item()
    {
        using var host = Vertical(out var s, 10f, new Vector2(300f, 300f), new Vector2(100f, 100f));
        s.Placer.ActivateItems(10, s.Container);

        // Three live items of 100 + 10 give 330, so a gap is counted for every item, including the
        // last.
        Assert.Equal(330f, s.Placer.GetContentSize());
        Assert.Equal(new Vector2(0f, 10f), s.Placer.GetSpacing());
        Assert.Equal(EItemPlacement.Vertical, s.Placer.GetItemPlacerType());
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_downwards()
    {
        using var host = Grid(out var s, new Vector2(400f, 200f));

        // The container is 200 high, so two rows of three are filled and the other 14 records
        // wait.
        s.Placer.ActivateItems(20, s.Container);

        Assert.Equal(new[]
        {
            (0, 0f, -10f), (1, 110f, -10f), (2, 220f, -10f),
            (3, 0f, -120f), (4, 110f, -120f), (5, 220f, -120f),
        }, Layout(s.Placer.ActivatedItems));
        // Content size counts rows, not items: 2 × (100 + 10) = 220.
        Assert.Equal(220f, s.Placer.GetContentSize());
        Assert.Equal(EItemPlacement.Grid, s.Placer.GetItemPlacerType());
    }

    [Fact]
    public void A_grid_releases_the_whole_row_of_an_index()
    {
        using var host = Grid(out var s, new Vector2(400f, 200f));
        s.Placer.ActivateItems(20, s.Container);
        var released = new List<int>();
        s.Placer.OnItemDeactivated = i => released.Add(i.Index);

        // Index 4 is in the middle of the second row, so its neighbours 3 and 5 must go too,
        // reported in index order.
        s.Placer.DeactivateItem(4);

        Assert.Equal(new[] { 3, 4, 5 }, released);
        Assert.Equal(new[] { 0, 1, 2 }, s.Placer.ActivatedItems.Select(i => i.Index).OrderBy(i => i));
    }

    [Fact]
    public void A_grid_adds_the_row_before_its_first_item_right_to_left()
    {
        using var host = Grid(out var s, new Vector2(400f, 200f));
        s.Placer.ActivateItems(20, s.Container);
        // Releasing row 0 leaves item 3 as the first item, giving the placer a row to put back
        // above it.
        s.Placer.DeactivateItem(0);
        var added = new List<int>();
        s.Placer.OnItemActivated = i => added.Add(i.Index);

        s.Placer.AddNewItem(false);

        // The row is built backwards from index 3, so the callback hears 2, 1, 0 while each item
        // still gets the column of its index.
        Assert.Equal(new[] { 2, 1, 0 }, added);
        Assert.Equal(new[] { (0, 0f, -10f), (1, 110f, -10f), (2, 220f, -10f) }, Layout(s.Placer.ActivatedItems).Take(3));
    }

    [Fact]
    public void A_grid_adds_after_its_last_item_up_to_the_end_of_the_row_and_never_past_the_data()
    {
        using var host = Grid(out var s, new Vector2(400f, 200f));
        s.Placer.ActivateItems(8, s.Container);
        s.Placer.DeactivateItem(0);

        s.Placer.AddNewItem(true);
        // After the release, 3 to 5 remain. The next row would hold 6 to 8, but eight records end
        // at index 7, so only two items are added.
        Assert.Equal(new[] { 3, 4, 5, 6, 7 }, s.Placer.ActivatedItems.Select(i => i.Index).OrderBy(i => i));
        Assert.Equal((6, 0f, -230f), Layout(s.Placer.ActivatedItems)[3]);

        // With the last record already live, another call adds nothing.
        s.Placer.AddNewItem(true);
        Assert.Equal(5, s.Placer.ActivatedItems.Count);
    }

    [Fact]
    public void The_first_item_of_a_grid_is_the_leftmost_of_its_top_row_and_the_last_the_rightmost_of_its_bottom_row()
    {
        using var host = Grid(out var s, new Vector2(400f, 200f));
        // Five records leave the second row short. Item 4 is last at x = 110 although item 2
        // reaches x = 220, so the row is compared before the column.
        s.Placer.ActivateItems(5, s.Container);

        Assert.Equal(0, s.Placer.GetFirstItem()!.Index);
        Assert.Equal(4, s.Placer.GetLastItem()!.Index);
    }
}
