/*
 * Drives buttons, toggles and sliders with simulated pointer input and checks their values, events
 * and tints. Most tests take a host, canvas and event system from Scene, add one control, then
 * click or move the mouse at screen points worked out from the control's rectangle. Input set on
 * host.Input is seen by the controls when the host steps, while properties set from code act at
 * once in the checks made here. The last test exercises EngineEvent alone and needs no host.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The host is handed over undisposed, so each caller must take it into a using declaration. It
    /// is created before the canvas and event system, which live under it.
    /// </summary>
    static (HeadlessHost host, Canvas canvas) Scene()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        return (host, canvas);
    }

    [Fact]
    public void Clicking_a_button_invokes_its_listeners_once()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var button = UiKit.Button(canvas.transform, "Play", 100f, 100f, 200f, 80f);
        int clicks = 0, others = 0;
        button.onClick.AddListener(() => clicks++);
        // A named local function, so that adding and removing pass equal delegates; two separately
        // written lambdas could not be relied on to match.
        void Other() => others++;
        button.onClick.AddListener(Other);
        button.onClick.RemoveListener(Other);
        Pointer.Click(host, new Vector2(200f, 140f));
        Assert.Equal(1, clicks);
        Assert.Equal(0, others);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_non_interactable_group_does_not_click()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var button = UiKit.Button(canvas.transform, "Play", 0f, 0f, 100f, 100f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Equal(0, clicks);

        button.interactable = true;
        // The group sits on the canvas, an ancestor of the button, so it blocks the click although
        // the button itself is interactable again.
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Equal(0, clicks);
        host.Step();
        Assert.Equal(Selectable.SelectionState.Disabled, button.visualState);

        // Shows that the earlier clicks failed only because of the flags: the same point now
        // counts, and the total is 1.
        group.interactable = true;
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_tints_its_graphic_for_each_state()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var button = UiKit.Button(canvas.transform, "Play", 0f, 0f, 100f, 100f);
        var colors = button.colors;
        // With no fade a tint reaches its full colour in the step that changes the state, so it
        // can be compared exactly.
        colors.fadeDuration = 0f;
        colors.highlightedColor = Color.yellow;
        colors.pressedColor = Color.red;
        colors.selectedColor = Color.blue;
        colors.disabledColor = Color.gray;
        button.colors = colors;
        var graphic = button.targetGraphic!;
        Assert.Same(button.GetComponent<Image>(), graphic);

        host.Input.MoveMouse(new Vector2(50f, 50f));
        host.Step();
        Assert.Equal(Selectable.SelectionState.Highlighted, button.visualState);
        Assert.Equal(Color.yellow, graphic.tintColor);
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(Color.red, graphic.tintColor);
        // Release and move are handled in the same step. The pointer ends outside the button, so
        // it is no longer highlighted, but the press has left it selected.
        host.Input.MouseUp();
        host.Input.MoveMouse(new Vector2(400f, 400f));
        host.Step();
        Assert.Equal(Selectable.SelectionState.Selected, button.visualState);
        Assert.Equal(Color.blue, graphic.tintColor);
        Assert.Same(button.gameObject, EventSystem.current!.currentSelectedGameObject);
        // Takes effect without a step: the tint turns to the disabled colour and the event system
        // drops its selection.
        button.interactable = false;
        Assert.Equal(Color.gray, graphic.tintColor);
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void A_tint_fades_over_the_fade_duration()
    {
        // One frame is half of the 0.1 s fade, so red goes from 1 through 0.5 to 0 in two steps.
        using var host = new HeadlessHost { FrameStep = 0.05f };
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        var button = UiKit.Button(canvas.transform, "Play", 0f, 0f, 100f, 100f);
        var colors = button.colors;
        colors.highlightedColor = Color.black;
        colors.fadeDuration = 0.1f;
        button.colors = colors;
        host.Input.MoveMouse(new Vector2(50f, 50f));
        host.Step();
        Assert.Equal(0.5f, button.targetGraphic!.tintColor.r, 3);
        host.Step();
        Assert.Equal(0f, button.targetGraphic.tintColor.r, 3);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_group_keeps_one_on()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var groupObject = UiKit.Box(canvas.transform, "Group", 0f, 0f, 540f, 100f);
        var group = groupObject.gameObject.AddComponent<ToggleGroup>();
        var a = UiKit.Image(groupObject, "A", 0f, 0f, 100f, 100f).gameObject.AddComponent<Toggle>();
        var b = UiKit.Image(groupObject, "B", 200f, 0f, 100f, 100f).gameObject.AddComponent<Toggle>();
        a.group = group;
        b.group = group;
        // Switched on before the listeners are added, so the change list starts empty.
        a.isOn = true;
        var changes = new System.Collections.Generic.List<string>();
        a.onValueChanged.AddListener(v => changes.Add("A" + v));
        b.onValueChanged.AddListener(v => changes.Add("B" + v));
        host.Step();

        Pointer.Click(host, new Vector2(250f, 50f));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        // The group turns the old toggle off before the new one reports itself on, so listeners
        // hear A first.
        Assert.Equal(new[] { "AFalse", "BTrue" }, changes);

        changes.Clear();
        // Clicking the toggle that is already on neither turns it off nor raises an event, so the
        // group always keeps one on.
        Pointer.Click(host, new Vector2(250f, 50f));
        Assert.True(b.isOn);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_slider_keeps_its_value_in_range_rounds_whole_numbers_and_moves_its_fill()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var slider = UiKit.Box(canvas.transform, "Slider", 0f, 0f, 200f, 20f).gameObject.AddComponent<Slider>();
        var fillArea = UiKit.Rect(slider.transform, "Fill Area", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        var fill = UiKit.Rect(fillArea, "Fill", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        fill.gameObject.AddComponent<Image>();
        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 10f;
        float last = -1f;
        slider.onValueChanged.AddListener(v => last = v);

        slider.value = 2.5f;
        Assert.Equal(2.5f, last);
        // The fill follows at once, without a step: 2.5 of 10 is a quarter of the 200 wide slider,
        // or 50.
        Assert.Equal(50f, fill.rect.width, 3);
        // Values are clamped to the range, here from 40 to 10, and with whole numbers on they are
        // rounded, here from 3.4 to 3.
        slider.value = 40f;
        Assert.Equal(10f, slider.value);
        slider.wholeNumbers = true;
        slider.value = 3.4f;
        Assert.Equal(3f, slider.value);
        slider.SetValueWithoutNotify(7f);
        // The silent setter changes the value to 7 but calls no listener, so the last value heard
        // is still 3. The normalized value does follow: 7 / 10 = 0.7.
        Assert.Equal(3f, last);
        Assert.Equal(0.7f, slider.normalizedValue, 5);
    }

    [Fact]
    public void Pressing_along_a_slider_sets_its_value_from_the_pointer()
    {
        var (host, canvas) = Scene();
        using var _ = host;
        var slider = UiKit.Image(canvas.transform, "Slider", 100f, 100f, 200f, 20f).gameObject.AddComponent<Slider>();
        var fillArea = UiKit.Rect(slider.transform, "Fill Area", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        var fill = UiKit.Rect(fillArea, "Fill", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        slider.fillRect = fill;
        // The slider spans x from 100 to 300, so 150 is (150 - 100) / 200 = 0.25 of the way along.
        // The button then stays down, which makes the later moves a drag: 250 gives 0.75.
        host.Input.MoveMouse(new Vector2(150f, 110f));
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(0.25f, slider.value, 4);
        host.Input.MoveMouse(new Vector2(250f, 110f));
        host.Step();
        Assert.Equal(0.75f, slider.value, 4);
        // Far beyond the right end: the drag still holds the slider, and the value stops at its
        // maximum of 1.
        host.Input.MoveMouse(new Vector2(900f, 110f));
        host.Step();
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void Event_listeners_added_or_removed_while_invoking_take_effect_next_time()
    {
        var e = new EngineEvent<int>();
        int calls = 0;
        void Second(int v) => calls++;
        // Each call adds Second once more. The first Invoke runs only the lambda, making 1; the
        // second runs the lambda and the one Second added before, making 3, while the Second added
        // during it has to wait.
        e.AddListener(v => { calls++; e.AddListener(Second); });
        e.Invoke(1);
        Assert.Equal(1, calls);
        e.Invoke(2);
        Assert.Equal(3, calls);
        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal(3, calls);
    }
}
