using CVUI;
using Engine;

namespace Screens.Tests.Fixtures;

/// <summary>
/// The recycling-list demonstration screen as a designer would lay it out: a scroll view with a stretched
/// viewport and content, item templates anchored to the content's top, a placer whose pool keeps its items
/// under the content, and the demo view model that gives the list its records.
/// </summary>
public sealed class RecyclingList
{
    public const float ViewWidth = 400f;
    public const float ViewHeight = 600f;
    public const float ItemHeight = 100f;
    public const float Spacing = 10f;

    public DemoVM Demo = null!;
    public DynamicScrollDemoWidget Widget = null!;
    public DynamicScrollRect Scroll = null!;
    public ItemPlacerBase Placer = null!;
    public TableItemPool Pool = null!;
    public RectTransform Viewport = null!;
    public RectTransform Content = null!;

    /// <summary>Builds the screen inside a scene builder: a vertical list by default, horizontal on request.</summary>
    public static RectTransform Build(RecyclingList list, int records, bool horizontal = false, int loadFactor = 2,
        ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic, bool listActive = true)
    {
        UiKit.EventSystem();
        var canvas = UiKit.Canvas();
        var screen = UiKit.Box(canvas.transform, "Demo Screen", 0f, 0f, 540f, 960f);
        screen.gameObject.SetActive(false);
        list.Demo = screen.gameObject.AddComponent<DemoVM>();
        list.Demo.ItemCount = records;

        var view = UiKit.Box(screen, "Scroll View", 70f, 180f, ViewWidth, ViewHeight);
        view.gameObject.AddComponent<Image>();
        list.Scroll = view.gameObject.AddComponent<DynamicScrollRect>();
        list.Scroll.horizontal = horizontal;
        list.Scroll.vertical = !horizontal;
        list.Scroll.movementType = movement;
        list.Viewport = UiKit.Rect(view, DynamicScrollRect.ViewportName, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        list.Content = UiKit.Rect(list.Viewport, DynamicScrollRect.ContentName, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        list.Scroll.viewport = list.Viewport;
        list.Scroll.content = list.Content;
        list.Widget = view.gameObject.AddComponent<DynamicScrollDemoWidget>();
        list.Widget.ActiveOnAwake = listActive;

        var placerObject = new GameObject("Item Placer");
        placerObject.transform.SetParent(view);
        list.Pool = placerObject.AddComponent<TableItemPool>();
        list.Pool.PoolTransform = list.Content;
        Vector2 anchor = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        Vector2 size = horizontal ? new Vector2(ItemHeight, ViewHeight - 20f) : new Vector2(ViewWidth - 20f, ItemHeight);
        list.Pool.PoolInfo = Pools.Info(Pools.Template<PlacementItem>("Item", size, anchor, anchor));
        if (horizontal)
        {
            var placer = placerObject.AddComponent<HorizontalItemPlacer>();
            placer.Settings = new HorizontalItemPlacerSettings { Spacing = Spacing, LoadFactor = loadFactor };
            list.Placer = placer;
        }
        else
        {
            var placer = placerObject.AddComponent<VerticalItemPlacer>();
            placer.Settings = new VerticalItemPlacerSettings { Spacing = Spacing, LoadFactor = loadFactor };
            list.Placer = placer;
        }
        list.Widget.ItemPlacer = list.Placer;
        list.Demo.DemoWidget = list.Widget;
        return screen;
    }

    /// <summary>The content position at which the item showing <paramref name="index"/> has its top at the viewport's top.</summary>
    public static float ContentYShowingAtTop(int index) => Spacing + index * (ItemHeight + Spacing);
}
