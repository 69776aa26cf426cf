/*
 * Checks that subclasses of the scroll view and the button can override the engine's hooks and use
 * its protected members. Two small subclasses record what they see in their overrides and pass
 * each call on to the base. The tests drive them with simulated mouse input and compare the
 * records.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

// Game code derives from the engine's controls: these compile only while the protected members it uses stay
// reachable.
public class SubclassingTests
{
    sealed class CountingScrollRect : ScrollRect
    {
        public int Begins, Frames;
        public Vector2 StartSeen;

        public override void OnBeginDrag(PointerEventData eventData)
        {
            Begins++;
            base.OnBeginDrag(eventData);
            // Read after the base call, because that call stores where the content stood when the
            // drag began.
            StartSeen = m_ContentStartPosition;
        }

        protected internal override void LateUpdate()
        {
            Frames++;
            UpdateBounds();
            // The sum is thrown away; naming the two fields is enough to make the build depend on
            // their access and type.
            _ = m_ViewBounds.size + m_ContentBounds.size;
            base.LateUpdate();
        }

        /// <summary>
        /// Passes a public call on to the protected setter, which a test outside the class could
        /// not reach.
        /// </summary>
        public void Jump(Vector2 to) => SetContentAnchoredPosition(to);
        public RectTransform View => viewRect;
    }

    /// <summary>
    /// Keeps only the latest state, so earlier transitions in the same frame are overwritten.
    /// </summary>
    sealed class SwapButton : Button
    {
        public SelectionState LastState;

        protected override void DoStateTransition(SelectionState state, bool instant)
        {
            base.DoStateTransition(state, instant);
            LastState = state;
        }
    }

    /// <summary>
    /// The content starts at y 30, not 0, so the recorded start cannot be mistaken for an unset
    /// field. The 50 pixel move begins one drag, and two steps give two LateUpdate calls. No
    /// viewport is assigned, so the view falls back to the scroll view's own rectangle.
    /// </summary>
    [Fact]
    public void A_scroll_view_subclass_sees_its_drags_and_frames()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        var view = UiKit.Image(canvas.transform, "View", 0f, 0f, 200f, 200f);
        var scroll = view.gameObject.AddComponent<CountingScrollRect>();
        var content = UiKit.Rect(view.transform, "Content", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(0f, 1000f));
        scroll.content = content;
        host.Input.MoveMouse(new Vector2(100f, 100f));
        host.Input.MouseDown();
        host.Step();
        host.Input.MoveMouse(new Vector2(100f, 150f));
        host.Step();
        Assert.Equal(1, scroll.Begins);
        Assert.Equal(new Vector2(0f, 30f), scroll.StartSeen);
        Assert.Equal(2, scroll.Frames);
        Assert.Same(view.rectTransform, scroll.View);
        scroll.Jump(new Vector2(0f, 77f));
        Assert.Equal(77f, content.anchoredPosition.y);
    }

    /// <summary>
    /// The button is still held when the state is read; a release would bring a further transition.
    /// </summary>
    [Fact]
    public void A_button_subclass_hears_its_state_transitions()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        var button = UiKit.Image(canvas.transform, "B", 0f, 0f, 100f, 100f).gameObject.AddComponent<SwapButton>();
        host.Input.MoveMouse(new Vector2(50f, 50f));
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(Selectable.SelectionState.Pressed, button.LastState);
    }
}
