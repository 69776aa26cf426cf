/*
 * Checks which objects receive pointer events, and in what order, when simulated mouse, touch and
 * wheel input runs through the event system. Scene builds the host, a canvas and an event system
 * and empties the log. Tests then place graphics, queue input on the host and step a frame,
 * because input takes effect only when a frame processes it. PointerLog components write
 * "event:object" strings into one shared list, so order across objects can be compared, while
 * ClickCounter counts per component. The last test bypasses input and calls the handlers directly.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The log is static and outlives a test, so it is emptied here before any input runs. The
    /// caller takes over the host and must dispose it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    static (HeadlessHost host, Canvas canvas) Scene()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        PointerLog.Events.Clear();
        return (host, canvas);
    }

    /// <summary>
    /// The "potential" entry follows the press at once, before any movement, so it does not mean
    /// that a drag began. The mouse stays where it is after the release, so no exit is logged.
    /// </summary>
    [Fact]
    public void A_click_sends_enter_down_up_click_in_that_order()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        UiKit.Image(canvas.transform, "Target", 100f, 100f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        Pointer.Click(host, new Vector2(150f, 150f));
        Assert.Equal(new[] { "enter:Target", "down:Target", "potential:Target", "up:Target", "click:Target" }, PointerLog.Events);
    }

    /// <summary>
    /// The pointer goes from A to B, both inside Panel, and then off the panel. Enter and exit run
    /// from the innermost object outwards. Panel contains both A and B, so the step between them
    /// must leave it silent.
    /// </summary>
    [Fact]
    public void Moving_away_sends_exit_to_the_object_and_its_parents_but_not_to_a_shared_parent()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var panel = UiKit.Image(canvas.transform, "Panel", 0f, 0f, 400f, 400f);
        panel.gameObject.AddComponent<PointerLog>();
        UiKit.Image(panel.transform, "A", 0f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        UiKit.Image(panel.transform, "B", 200f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        host.Input.MoveMouse(new Vector2(50f, 50f));
        host.Step();
        Assert.Equal(new[] { "enter:A", "enter:Panel" }, PointerLog.Events);
        PointerLog.Events.Clear();
        host.Input.MoveMouse(new Vector2(250f, 50f));
        host.Step();
        Assert.Equal(new[] { "exit:A", "enter:B" }, PointerLog.Events);
        PointerLog.Events.Clear();
        host.Input.MoveMouse(new Vector2(500f, 800f));
        host.Step();
        Assert.Equal(new[] { "exit:B", "exit:Panel" }, PointerLog.Events);
    }

    /// <summary>
    /// The leaf is hit but has no click handler, so the click climbs to Parent. Both counters there
    /// receive it, and the climb stops at that object: the canvas counter stays at 0.
    /// </summary>
    [Fact]
    public void An_event_goes_to_every_handler_on_the_object_and_bubbles_to_the_nearest_handling_parent()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var parent = UiKit.Box(canvas.transform, "Parent", 0f, 0f, 300f, 300f);
        var counters = new[] { parent.gameObject.AddComponent<ClickCounter>(), parent.gameObject.AddComponent<ClickCounter>() };
        var grandParentCounter = canvas.gameObject.AddComponent<ClickCounter>();
        UiKit.Image(parent, "Leaf", 0f, 0f, 100f, 100f);
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Equal(1, counters[0].Clicks);
        Assert.Equal(1, counters[1].Clicks);
        Assert.Equal(0, grandParentCounter.Clicks);
    }

    /// <summary>
    /// The disabled counter is added first, so this also shows that it does not stop the enabled
    /// one after it on the same object.
    /// </summary>
    [Fact]
    public void A_disabled_handler_component_gets_nothing()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var image = UiKit.Image(canvas.transform, "Leaf", 0f, 0f, 100f, 100f);
        var off = image.gameObject.AddComponent<ClickCounter>();
        var on = image.gameObject.AddComponent<ClickCounter>();
        off.enabled = false;
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Equal(0, off.Clicks);
        Assert.Equal(1, on.Clicks);
    }

    /// <summary>
    /// Veil is the later sibling and covers the whole 540x960 screen, so it lies above Below. When
    /// its group blocks raycasts, Veil takes the hit; neither it nor its parents log clicks, so
    /// nothing is recorded. A null expectation stands for that case.
    /// </summary>
    [Theory]
    [InlineData(false, "click:Below")]
    [InlineData(true, null)]
    public void A_canvas_group_that_does_not_block_raycasts_lets_the_click_through(bool blocks, string? expected)
    {
        var (host, canvas) = Scene();
        using var _ = host;
        UiKit.Image(canvas.transform, "Below", 0f, 0f, 200f, 200f).gameObject.AddComponent<PointerLog>();
        var cover = UiKit.Box(canvas.transform, "Cover", 0f, 0f, 540f, 960f);
        cover.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = blocks;
        UiKit.Image(cover, "Veil", 0f, 0f, 540f, 960f);
        Pointer.Click(host, new Vector2(100f, 100f));
        if (expected is null) Assert.DoesNotContain("click:Below", PointerLog.Events);
        else Assert.Contains(expected, PointerLog.Events);
    }

    /// <summary>
    /// Label covers exactly the same area and lies on top, so the click can reach Below only if the
    /// label is left out of the hit test.
    /// </summary>
    [Fact]
    public void A_graphic_that_is_not_a_raycast_target_lets_the_click_through()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        UiKit.Image(canvas.transform, "Below", 0f, 0f, 200f, 200f).gameObject.AddComponent<PointerLog>();
        UiKit.Image(canvas.transform, "Label", 0f, 0f, 200f, 200f).raycastTarget = false;
        Pointer.Click(host, new Vector2(100f, 100f));
        Assert.Contains("click:Below", PointerLog.Events);
    }

    /// <summary>
    /// The button spans x 100 to 200. The move to 170 begins the drag inside it, 230 leaves it and
    /// 400 is far outside, yet the drag events stay with the pressed object. In the frame that
    /// leaves, the exit comes before the drag. On release, up comes before end.
    /// </summary>
    [Fact]
    public void A_drag_that_leaves_the_rectangle_still_drags_and_ends_on_the_pressed_object()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var button = UiKit.Button(canvas.transform, "Stick", 100f, 100f, 100f, 100f);
        button.gameObject.AddComponent<PointerLog>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        host.Input.MoveMouse(new Vector2(150f, 150f));
        host.Input.MouseDown();
        host.Step();
        // Each position gets its own frame; queued together they would not give one drag event per
        // move.
        foreach (var x in new[] { 170f, 230f, 400f })
        {
            host.Input.MoveMouse(new Vector2(x, 150f));
            host.Step();
        }
        host.Input.MouseUp();
        host.Step();

        Assert.Equal(new[] { "enter:Stick", "down:Stick", "potential:Stick", "begin:Stick", "drag:Stick", "exit:Stick", "drag:Stick", "drag:Stick", "up:Stick", "end:Stick" }, PointerLog.Events);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The distance counts from the press point, not from the last frame. At 109 the pointer is 9
    /// pixels away and nothing begins; one more pixel makes 10, which reaches the threshold and
    /// starts the drag.
    /// </summary>
    [Fact]
    public void Moves_inside_the_drag_threshold_do_not_begin_a_drag()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        UiKit.Image(canvas.transform, "Target", 0f, 0f, 300f, 300f).gameObject.AddComponent<PointerLog>();
        host.Input.MoveMouse(new Vector2(100f, 100f));
        host.Input.MouseDown();
        host.Step();
        host.Input.MoveMouse(new Vector2(109f, 100f));
        host.Step();
        Assert.DoesNotContain("begin:Target", PointerLog.Events);
        host.Input.MoveMouse(new Vector2(110f, 100f));
        host.Step();
        Assert.Contains("begin:Target", PointerLog.Events);
    }

    [Fact]
    public void Pressing_a_button_and_releasing_off_it_is_no_click()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var button = UiKit.Button(canvas.transform, "Button", 0f, 0f, 100f, 100f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Input.MoveMouse(new Vector2(50f, 50f));
        host.Input.MouseDown();
        host.Step();
        host.Input.MoveMouse(new Vector2(300f, 300f));
        // The move and the release share a frame, so the release has to be judged at the new
        // position, not at the one from the frame before.
        host.Input.MouseUp();
        host.Step();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Both touches land in one frame, and their events come out grouped by touch, not interleaved.
    /// Touch 1 is released first to show that the two presses are tracked apart. Unlike the mouse,
    /// a lifted touch has no position left to hover at, so each click is followed by an exit.
    /// </summary>
    [Fact]
    public void Touches_drive_their_own_pointers()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        UiKit.Image(canvas.transform, "Left", 0f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        UiKit.Image(canvas.transform, "Right", 300f, 0f, 100f, 100f).gameObject.AddComponent<PointerLog>();
        host.Input.TouchDown(0, new Vector2(50f, 50f));
        host.Input.TouchDown(1, new Vector2(350f, 50f));
        host.Step();
        Assert.True(EventSystem.current!.IsPointerOverGameObject(0));
        Assert.True(EventSystem.current.IsPointerOverGameObject(1));
        host.Input.TouchUp(1);
        host.Step();
        host.Input.TouchUp(0);
        host.Step();
        Assert.Equal(new[] { "enter:Left", "down:Left", "potential:Left", "enter:Right", "down:Right", "potential:Right", "up:Right", "click:Right", "exit:Right", "up:Left", "click:Left", "exit:Left" }, PointerLog.Events);
    }

    /// <summary>
    /// The query without an argument answers for the mouse, as does the one with the left button's
    /// id. A touch is asked for by its own finger id.
    /// </summary>
    [Fact]
    public void The_pointer_is_over_ui_only_above_a_raycast_target_and_still_in_its_release_frame()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        UiKit.Image(canvas.transform, "Panel", 0f, 0f, 100f, 100f);
        host.Input.MoveMouse(new Vector2(300f, 300f));
        host.Step();
        Assert.False(EventSystem.current!.IsPointerOverGameObject());
        host.Input.MoveMouse(new Vector2(50f, 50f));
        host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        Assert.True(EventSystem.current.IsPointerOverGameObject(PointerEventData.MouseLeftId));

        host.Input.TouchDown(4, new Vector2(50f, 50f));
        host.Step();
        host.Input.TouchUp(4);
        host.Step();
        // The release was processed in the frame just stepped and the touch still counts as over
        // the UI, so code that reacts to a release can still ask. One frame later the answer turns
        // false.
        Assert.True(EventSystem.current.IsPointerOverGameObject(4));
        host.Step();
        Assert.False(EventSystem.current.IsPointerOverGameObject(4));
    }

    /// <summary>
    /// The list is a plain box without a graphic, so the pointer hits the row inside it. The row
    /// has no scroll handler, and the event climbs to the list.
    /// </summary>
    [Fact]
    public void The_wheel_sends_scroll_to_the_nearest_scroll_handler()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var list = UiKit.Box(canvas.transform, "List", 0f, 0f, 200f, 200f);
        list.gameObject.AddComponent<PointerLog>();
        UiKit.Image(list, "Row", 0f, 0f, 200f, 50f);
        host.Input.MoveMouse(new Vector2(20f, 20f));
        host.Input.Scroll(-1f);
        host.Step();
        Assert.Contains("scroll:List", PointerLog.Events);
    }

    /// <summary>
    /// Execute calls the handlers on the given object only and returns whether there were any.
    /// ExecuteHierarchy returns the object that handled the event. It searches upwards, so starting
    /// from the canvas it never reaches the child image and returns null.
    /// </summary>
    [Fact]
    public void Game_code_can_build_pointer_data_and_call_handlers_itself()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var image = UiKit.Image(canvas.transform, "Target", 0f, 0f, 10f, 10f);
        image.gameObject.AddComponent<PointerLog>();
        var data = new PointerEventData(EventSystem.current) { position = new Vector2(3f, 4f), button = PointerEventData.InputButton.Left };
        Assert.True(ExecuteEvents.Execute(image.gameObject, data, ExecuteEvents.pointerUpHandler));
        Assert.Equal(new[] { "up:Target" }, PointerLog.Events);
        Assert.Same(image.gameObject, ExecuteEvents.ExecuteHierarchy(image.gameObject, data, ExecuteEvents.pointerDownHandler));
        Assert.Null(ExecuteEvents.ExecuteHierarchy(canvas.gameObject, data, ExecuteEvents.pointerDownHandler));
    }

    /// <summary>
    /// Counts for each component separately. The shared log names only the object, so it could not
    /// tell two handlers on the same object apart.
    /// </summary>
    sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }
}
