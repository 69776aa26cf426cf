/*
 * Checks that canvases are drawn and hit in one consistent order: sorting layer first, then
 * sorting order, then place in the hierarchy. Scene builds overlapping images on a root canvas, a
 * nested canvas and a second root; the theory compares the UI system's draw list with the first
 * raycast result. The remaining tests cover what a nested canvas does without an override or
 * without a raycaster of its own, and how sibling order decides hits.
 */
using Engine;
using Engine.Authoring;
using Xunit;

namespace Engine.Tests.UI;

public class CanvasSortingTests
{
    // One root canvas with Back, an overriding nested Popup, and Front after it; a second root canvas.
    static (Canvas root, Canvas popup, Canvas other) Scene(int popupOrder, string popupLayer, int otherOrder)
    {
        var root = UiKit.Canvas("Root");
        UiKit.Image(root.transform, "Back", 0f, 0f, 540f, 960f);
        var popupRect = UiKit.Box(root.transform, "PopupCanvas", 100f, 100f, 200f, 200f);
        var popup = popupRect.gameObject.AddComponent<Canvas>();
        // Makes the popup sort as a unit of its own. Without it the order set on a nested canvas
        // has no effect, as the test with order 99 shows.
        popup.overrideSorting = true;
        popup.sortingOrder = popupOrder;
        popup.sortingLayerName = popupLayer;
        // A nested canvas needs its own raycaster; otherwise the popup would be drawn but could
        // not be hit.
        popupRect.gameObject.AddComponent<GraphicRaycaster>();
        UiKit.Image(popupRect, "Popup", 0f, 0f, 200f, 200f);
        UiKit.Image(root.transform, "Front", 50f, 50f, 300f, 300f);
        var other = UiKit.Canvas("Other", sortingOrder: otherOrder);
        UiKit.Image(other.transform, "OtherImage", 150f, 150f, 50f, 50f);
        UiKit.EventSystem();
        return (root, popup, other);
    }

    /// <summary>
    /// All four images cover (175, 175), so the hit is the last name drawn in each row. In the
    /// fourth row the layer outweighs the order: -5 on "UIHighlight" still beats 10 on "Default".
    /// In the last row the orders tie, and Popup comes after Front although its canvas sits before
    /// Front among the siblings, because the root's own graphics are drawn first.
    /// </summary>
    public static TheoryData<int, string, int, string[], string> Orders => new()
    {
        // popup order, popup layer, other canvas order, draw order, hit at (175, 175)
        { 5, "Default", 10, new[] { "Back", "Front", "Popup", "OtherImage" }, "OtherImage" },
        { 20, "Default", 10, new[] { "Back", "Front", "OtherImage", "Popup" }, "Popup" },
        { -5, "Default", 10, new[] { "Popup", "Back", "Front", "OtherImage" }, "OtherImage" },
        { -5, "UIHighlight", 10, new[] { "Back", "Front", "OtherImage", "Popup" }, "Popup" },
        { 0, "Default", 0, new[] { "Back", "Front", "Popup", "OtherImage" }, "OtherImage" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Canvases_draw_and_hit_by_layer_then_order_then_hierarchy(int popupOrder, string popupLayer, int otherOrder, string[] drawn, string hit)
    {
        using var host = new HeadlessHost();
        Scene(popupOrder, popupLayer, otherOrder);
        host.Step();
        var ui = host.Runtime.GetSystem<UISystem>();
        Assert.Equal(drawn, UIFixture.Names(ui.DrawOrder));

        var data = new PointerEventData(EventSystem.current) { position = new Vector2(175f, 175f) };
        var results = new System.Collections.Generic.List<RaycastResult>();
        // Results come topmost first, the reverse of the draw order, so index 0 is what a click
        // would reach.
        EventSystem.current!.RaycastAll(data, results);
        Assert.Equal(hit, results[0].gameObject!.name);
    }

    [Fact]
    public void A_nested_canvas_without_override_draws_in_hierarchy_order_with_its_parent()
    {
        using var host = new HeadlessHost();
        var root = UiKit.Canvas("Root");
        var nested = UiKit.Box(root.transform, "Nested", 0f, 0f, 100f, 100f);
        // overrideSorting is left off, so the 99 is ignored and Inside keeps its hierarchy place
        // before After.
        nested.gameObject.AddComponent<Canvas>().sortingOrder = 99;
        UiKit.Image(nested, "Inside", 0f, 0f, 100f, 100f);
        UiKit.Image(root.transform, "After", 0f, 0f, 100f, 100f);
        host.Step();
        Assert.Equal(new[] { "Inside", "After" }, UIFixture.Names(host.Runtime.GetSystem<UISystem>().DrawOrder));
    }

    [Fact]
    public void Later_siblings_are_hit_before_earlier_ones()
    {
        using var host = new HeadlessHost();
        var root = UiKit.Canvas();
        UiKit.EventSystem();
        var first = UiKit.Image(root.transform, "First", 0f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        var second = UiKit.Image(root.transform, "Second", 0f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Contains("click:Second", PointerLog.Events);
        Assert.DoesNotContain("click:First", PointerLog.Events);

        // Moves Second behind First without changing their rectangles, so the same point must now
        // reach First.
        second.transform.SetAsFirstSibling();
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Contains("click:First", PointerLog.Events);
    }

    [Fact]
    public void Graphics_of_a_nested_canvas_without_its_own_raycaster_are_not_hit()
    {
        using var host = new HeadlessHost();
        var root = UiKit.Canvas();
        UiKit.EventSystem();
        UiKit.Image(root.transform, "Under", 0f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        var nested = UiKit.Box(root.transform, "Nested", 0f, 0f, 100f, 100f);
        // No raycaster yet: Over covers Under completely, yet the click passes through to Under.
        // Once the raycaster is added below, Over takes it.
        nested.gameObject.AddComponent<Canvas>();
        UiKit.Image(nested, "Over", 0f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Contains("click:Under", PointerLog.Events);

        nested.gameObject.AddComponent<GraphicRaycaster>();
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Contains("click:Over", PointerLog.Events);
    }
}
