/*
 * Checks where the layout groups, the size fitter and the rebuilder put their children. Each test
 * builds a canvas with one container, adds a layout component and children with known sizes, then
 * lets a host frame run the layout before it reads rectangles. Screen rectangles count y upwards,
 * so a container at the origin has its top at its own height and rows run down from there. The
 * last test replaces the final frame with an explicit rebuild.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The box is made 10x10, a size no test expects, so a matching result can only come from the
    /// layout. The wishes go in through a LayoutElement. Only the horizontal test passes flexible
    /// widths; the others leave them at -1.
    /// </summary>
    static RectTransform Child(RectTransform parent, string name, float preferredWidth, float preferredHeight, float flexibleWidth = -1f)
    {
        var rt = UiKit.Box(parent, name, 0f, 0f, 10f, 10f);
        var e = rt.gameObject.AddComponent<LayoutElement>();
        e.preferredWidth = preferredWidth;
        e.preferredHeight = preferredHeight;
        e.flexibleWidth = flexibleWidth;
        return rt;
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var list = UiKit.Box(canvas.transform, "List", 0f, 0f, 300f, 500f);
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10f;
        group.padding = new RectOffset(7, 3, 5, 0);
        // With forced expansion off, the 315 units left over from 500 - 185 stay empty below C
        // instead of stretching the children.
        group.childForceExpandHeight = false;
        var a = Child(list, "A", 100f, 50f);
        var b = Child(list, "B", 100f, 80f);
        var c = Child(list, "C", 100f, 30f);
        host.Step();

        // Tops at 5, 65 and 155 below the list's top (500); each as wide as the list inside its padding.
        Assert.Equal(Engine.Rect.MinMaxRect(7f, 445f, 297f, 495f), Pointer.ScreenRect(a));
        Assert.Equal(Engine.Rect.MinMaxRect(7f, 355f, 297f, 435f), Pointer.ScreenRect(b));
        Assert.Equal(Engine.Rect.MinMaxRect(7f, 315f, 297f, 345f), Pointer.ScreenRect(c));
        // The sum is 185: top padding, three heights and two gaps. The bottom padding is 0 and
        // there is no gap after the last child.
        Assert.Equal(5f + 50f + 10f + 80f + 10f + 30f, group.preferredHeight);
    }

    /// <summary>
    /// Both skipped children come before the shown one and are 50 high. If either still took its
    /// place, the top of the shown child would drop from 500 to 450 or lower.
    /// </summary>
    [Fact]
    public void Inactive_children_and_ignored_ones_take_no_place()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var list = UiKit.Box(canvas.transform, "List", 0f, 0f, 300f, 500f);
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        Child(list, "Hidden", 100f, 50f).gameObject.SetActive(false);
        Child(list, "Ignored", 100f, 50f).GetComponent<LayoutElement>()!.ignoreLayout = true;
        var shown = Child(list, "Shown", 100f, 40f);
        host.Step();
        Assert.Equal(500f, Pointer.ScreenRect(shown).yMax);
    }

    /// <summary>
    /// The preferred widths use 200 of 400. The surplus of 200 is split 1:3 into 50 and 150, which
    /// gives widths of 150 and 250, and B starts where A ends because no spacing is set.
    /// </summary>
    [Fact]
    public void A_horizontal_group_shares_the_surplus_by_flexibility()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var row = UiKit.Box(canvas.transform, "Row", 0f, 0f, 400f, 100f);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        var a = Child(row, "A", 100f, 10f, flexibleWidth: 1f);
        var b = Child(row, "B", 100f, 10f, flexibleWidth: 3f);
        host.Step();
        Assert.Equal(150f, a.rect.width, 3);
        Assert.Equal(250f, b.rect.width, 3);
        Assert.Equal(150f, Pointer.ScreenRect(b).xMin, 3);
    }

    /// <summary>
    /// A column step is 100 + 10 = 110 and a row step 50 + 20 = 70. In the flexible case the 330
    /// wide grid holds three columns, since 3 * 100 + 2 * 10 = 320 fits and a fourth would need
    /// 430. The rows array holds row indices, not positions.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, new[] { 0f, 110f, 0f, 110f, 0f }, new[] { 0f, 0f, 1f, 1f, 2f })]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, new[] { 0f, 110f, 220f, 0f, 110f }, new[] { 0f, 0f, 0f, 1f, 1f })]
    public void A_grid_fills_rows_of_equal_cells(GridLayoutGroup.Constraint constraint, int count, float[] xs, float[] rows)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var grid = UiKit.Box(canvas.transform, "Grid", 0f, 0f, 330f, 600f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100f, 50f);
        layout.spacing = new Vector2(10f, 20f);
        layout.constraint = constraint;
        // A count of 0 marks the flexible row, for which the constraint count is left at its
        // default.
        if (count > 0) layout.constraintCount = count;
        var cells = new RectTransform[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = UiKit.Box(grid, "Cell" + i, 0f, 0f, 5f, 5f);
        host.Step();
        for (int i = 0; i < cells.Length; i++)
        {
            var r = Pointer.ScreenRect(cells[i]);
            Assert.Equal(xs[i], r.xMin, 3);
            // Row tops are counted down from the grid's top at 600, so row 1 starts at 530 and row
            // 2 at 460.
            Assert.Equal(600f - rows[i] * 70f, r.yMax, 3);
            // The cells were made 5x5, so this shows that the grid imposes its own cell size on
            // them.
            Assert.Equal(new Vector2(100f, 50f), r.size);
        }
    }

    /// <summary>
    /// The list starts with no height at all. Three rows of 30 and two gaps of 4 make 98, which the
    /// fitter must write back to the list in the same frame as the group lays out the rows.
    /// </summary>
    [Fact]
    public void A_content_size_fitter_grows_a_list_to_its_preferred_height()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var list = UiKit.Rect(canvas.transform, "List", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, new Vector2(200f, 0f));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 4f;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 3; i++) Child(list, "Row" + i, 50f, 30f);
        host.Step();
        Assert.Equal(98f, list.rect.height, 3);
    }

    [Fact]
    public void A_forced_rebuild_lays_out_at_once()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var list = UiKit.Box(canvas.transform, "List", 0f, 0f, 300f, 300f);
        list.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        // This frame settles the still empty list. The row is added after it and no further frame
        // runs, so the 300x30 checked below can only come from the forced rebuild, not from the
        // regular layout pass.
        host.Step();
        var row = Child(list, "Row", 50f, 30f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(300f, row.rect.width);
        Assert.Equal(30f, row.rect.height);
    }
}
