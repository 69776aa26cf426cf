/*
 * Changes a running UI and checks that the following frames bring its order, layout and hits up to
 * date. A test builds its tree with UiKit, steps the host so that the first state settles, makes
 * one change, steps again and then reads the result from the UISystem, the rectangles or the event
 * system. The layout test also forces a full rebuild and compares it with what the frames had
 * produced. The last test instead measures that steady pointer movement allocates no memory.
 */
using System.Collections.Generic;
using Engine;
using Engine.Authoring;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>Canvases keep their layout and draw order between frames; every change that matters must bring them up to date.</summary>
public class UIChangeTests
{
    /// <summary>
    /// Looked up on every read, so it belongs to the runtime of the host that the running test has
    /// created.
    /// </summary>
    static UISystem Ui => EngineRuntime.Current.GetSystem<UISystem>();

    [Fact]
    public void A_changed_sibling_order_sorts_again_inside_a_canvas_and_between_root_canvases()
    {
        using var host = new HeadlessHost();
        var first = UiKit.Canvas("First");
        var a = UiKit.Image(first.transform, "A", 0f, 0f, 100f, 100f);
        UiKit.Image(first.transform, "B", 0f, 0f, 100f, 100f);
        var second = UiKit.Canvas("Second");
        UiKit.Image(second.transform, "C", 0f, 0f, 100f, 100f);
        host.Step();
        Assert.Equal(new[] { "A", "B", "C" }, UIFixture.Names(Ui.DrawOrder));

        a.transform.SetAsLastSibling();
        host.Step();
        // The order is one flat list: root canvases in their sibling order, and inside each one
        // its graphics in theirs.
        Assert.Equal(new[] { "B", "A", "C" }, UIFixture.Names(Ui.DrawOrder));

        second.transform.SetAsFirstSibling();
        host.Step();
        // Moving a root canvas carries its graphics along as a block, and B and A keep the order
        // they got before.
        Assert.Equal(new[] { "C", "B", "A" }, UIFixture.Names(Ui.DrawOrder));

        a.transform.SetParent(second.transform, false);
        host.Step();
        Assert.Equal(new[] { "C", "A", "B" }, UIFixture.Names(Ui.DrawOrder));

        a.enabled = false;
        host.Step();
        Assert.Equal(new[] { "C", "B" }, UIFixture.Names(Ui.DrawOrder));
        // A graphic that is not drawn reports depth -1, and it also leaves the draw order.
        Assert.Equal(-1, a.depth);
    }

    /// <summary>
    /// One kind of change per run. ScreenSize and TextGrows do nothing in the switch below, and
    /// their work follows it in blocks of their own.
    /// </summary>
    public enum Change { PreferredHeight, ChildHidden, ChildAdded, ChildRemoved, Spacing, PaddingField, Alignment, ScreenSize, TextGrows }

    [Theory]
    [InlineData(Change.PreferredHeight)]
    [InlineData(Change.ChildHidden)]
    [InlineData(Change.ChildAdded)]
    [InlineData(Change.ChildRemoved)]
    [InlineData(Change.Spacing)]
    [InlineData(Change.PaddingField)]
    [InlineData(Change.Alignment)]
    [InlineData(Change.ScreenSize)]
    [InlineData(Change.TextGrows)]
    public void A_canvas_whose_tree_changed_is_laid_out_again(Change change)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var column = UiKit.Rect(canvas.transform, "Column", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlHeight = true;
        // Without forced expansion the rows keep their preferred heights, so a change to one of
        // them shows up in the position of the label below.
        group.childForceExpandHeight = false;
        var rows = new List<LayoutElement>();
        for (int i = 0; i < 3; i++)
        {
            var row = UiKit.Box(column, "Row " + i, 0f, 0f, 100f, 100f);
            var element = row.gameObject.AddComponent<LayoutElement>();
            element.preferredHeight = 50f;
            rows.Add(element);
        }
        var label = UiKit.Box(column, "Label", 0f, 0f, 100f, 10f).gameObject.AddComponent<Text>();
        label.text = "";
        // Lets the first layout settle, so that the position read next is a stable baseline.
        host.Step(3);
        var last = (RectTransform)label.transform;
        float before = last.anchoredPosition.y;

        switch (change)
        {
            case Change.PreferredHeight: rows[0].preferredHeight = 150f; break;
            case Change.ChildHidden: rows[0].gameObject.SetActive(false); break;
            // A new child comes last, below the label, and would not move it. Putting the label
            // last again makes the added row push it down.
            case Change.ChildAdded: UiKit.Box(column, "New", 0f, 0f, 100f, 100f).gameObject.AddComponent<LayoutElement>().preferredHeight = 40f; last.SetAsLastSibling(); break;
            case Change.ChildRemoved: Object.DestroyImmediate(rows[1].gameObject); break;
            case Change.Spacing: group.spacing = 25f; break;
            // Sets a member of the padding object in place without assigning group.padding, so the
            // change has to be noticed by some other way than that assignment.
            case Change.PaddingField: group.padding.top = 30; break;
            case Change.Alignment: group.childAlignment = TextAnchor.LowerLeft; break;
            case Change.ScreenSize: break;
            case Change.TextGrows: break;
        }
        if (change == Change.ScreenSize)
        {
            // With middle alignment the label's position depends on the height of the column, so a
            // new screen size moves it. The baseline is taken again after this, otherwise the
            // alignment alone could explain the difference.
            group.childAlignment = TextAnchor.MiddleLeft;
            host.Step(2);
            before = last.anchoredPosition.y;
            Screen.SetResolution(540, 1200, false);
        }
        if (change == Change.TextGrows)
        {
            label.fontSize = 20f;
            label.text = "A longer label\nover two lines";
        }
        host.Step(2);

        // Both values must be read before the forced rebuild, which lays out this same rectangle.
        // Read afterwards, the comparison would only set the rebuilt position against itself.
        float kept = last.anchoredPosition.y, keptHeight = last.rect.height;
        float expected = ExpectedAfterFreshLayout(last);
        Assert.Equal(expected, kept, 3);
        // The other changes must also move the label, or a layout that never updated could pass.
        // For growing text the height is checked instead, against the 10 units its box was made
        // with.
        if (change != Change.TextGrows) Assert.NotEqual(before, kept);
        else Assert.True(keptHeight > 10f);
    }

    // What a full layout from scratch gives, to compare the kept layout with.
    static float ExpectedAfterFreshLayout(RectTransform rect)
    {
        // Rebuilds from the parent, since the layout group there sets this rectangle's position.
        // The parent has to be a RectTransform.
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)rect.parent!);
        return rect.anchoredPosition.y;
    }

    [Fact]
    public void A_raycaster_hits_only_its_own_canvas_and_hits_come_topmost_first_across_canvases()
    {
        using var host = new HeadlessHost();
        UiKit.EventSystem();
        var low = UiKit.Canvas("Low", sortingOrder: 0);
        UiKit.Image(low.transform, "LowImage", 100f, 100f, 200f, 200f);
        var high = UiKit.Canvas("High", sortingOrder: 5);
        UiKit.Image(high.transform, "HighImage", 100f, 100f, 200f, 200f);
        var nestedRect = UiKit.Box(high.transform, "Nested", 100f, 100f, 200f, 200f);
        nestedRect.gameObject.AddComponent<Canvas>();
        UiKit.Image(nestedRect, "NestedImage", 0f, 0f, 200f, 200f);
        var silent = new GameObject("Silent").AddComponent<Canvas>();
        // Sorted above the other canvases, so its image would be the first hit if a canvas without
        // a raycaster took part.
        silent.sortingOrder = 9;
        UiKit.Image(silent.transform, "SilentImage", 100f, 100f, 200f, 200f);
        host.Step();

        var results = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = new Vector2(150f, 150f) }, results);
        // The nested canvas has no raycaster of its own and the top canvas none at all: their images are never hit.
        Assert.Equal(new[] { "HighImage", "LowImage" }, results.ConvertAll(r => r.gameObject!.name));
        // The raycaster that reports a hit must sit on the same canvas that the hit image belongs
        // to.
        foreach (var r in results)
            Assert.Same(((GraphicRaycaster)r.module!).GetComponent<Canvas>(), r.gameObject!.GetComponent<Image>()!.canvas);

        high.sortingOrder = -1;
        host.Step();
        // The list still holds the earlier hits, so the exact match below also requires RaycastAll
        // to replace its contents.
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = new Vector2(150f, 150f) }, results);
        Assert.Equal(new[] { "LowImage", "HighImage" }, results.ConvertAll(r => r.gameObject!.name));
    }

    [Fact]
    public void Hovering_and_dragging_over_buttons_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        UiKit.EventSystem();
        var canvas = UiKit.Canvas();
        for (int i = 0; i < 4; i++) UiKit.Button(canvas.transform, "Button " + i, 20f, 100f + i * 150f, 300f, 100f);
        var input = host.Input;
        void Sweep(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                // The product is taken first, then the remainder: y goes 50, 87, 124 and so on,
                // wraps below 750 and crosses buttons and the gaps between them. The sweep is the
                // same on each call.
                input.MoveMouse(new Vector2(100f + f % 7, 50f + f * 37 % 700));
                host.Step();
            }
        }
        // An unmeasured run first, so that one-time allocations such as filled caches and grown
        // lists are not counted. The counter covers this thread only.
        Sweep(120);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        Sweep(120);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);

        input.MoveMouse(new Vector2(100f, 150f));
        input.MouseDown();
        // Dragging takes other paths than hovering, so it gets a warm-up of its own with the
        // button held down.
        Sweep(120);
        before = System.GC.GetAllocatedBytesForCurrentThread();
        Sweep(120);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        input.MouseUp();
        host.Step();
    }
}
