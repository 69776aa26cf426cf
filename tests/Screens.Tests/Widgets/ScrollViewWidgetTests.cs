/*
 * Checks that ScrollViewWidget blocks input to its items, through a CanvasGroup on the content,
 * from the first movement until the view is at rest. Build makes the scroll view and its table,
 * and Fling drags it with simulated mouse input so that it keeps moving after the release. The
 * tests then watch blocksRaycasts, the scroll velocity and the number of listeners on
 * onValueChanged.
 */
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>A table in a scroll view takes no item input while the view moves.</summary>
public class ScrollViewWidgetTests
{
    sealed class ScrollScene
    {
        public TestScrollTable Table = null!;
        public ScrollRect Scroll = null!;
        public CanvasGroup Items = null!;
    }

    // A 400x400 view at the lower left over a 400x2000 content whose canvas group is the table's.
    static HeadlessHost Build(out ScrollScene scene, bool withGroup = true)
    {
        var s = new ScrollScene();
        var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas();
            var view = UiKit.Box(canvas.transform, "Scroll View", 0f, 0f, 400f, 400f);
            // Gives the view a graphic for the pointer to hit, so that a drag can start on it.
            view.gameObject.AddComponent<Image>();
            view.gameObject.SetActive(false);
            s.Scroll = view.gameObject.AddComponent<ScrollRect>();
            // Anchored to the top edge with a height of 2000 in a view of 400, which leaves 1600
            // units to scroll.
            var content = UiKit.Rect(view, "Content", new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 2000f));
            s.Scroll.content = content;
            s.Scroll.horizontal = false;
            s.Items = content.gameObject.AddComponent<CanvasGroup>();
            s.Table = view.gameObject.AddComponent<TestScrollTable>();
            // The content has its group in either case; only the table's reference is left out, so
            // a test can check that the group stays untouched.
            if (withGroup) s.Table.CanvasGroupSetting = s.Items;
            view.gameObject.SetActive(true);
        });
        scene = s;
        return host;
    }

    static void Fling(HeadlessHost host)
    {
        host.Input.MoveMouse(new Vector2(200f, 50f));
        host.Input.MouseDown();
        host.Step();
        for (int i = 1; i <= 5; i++)
        {
            // Rises 60 units a frame from y = 50 to 350, inside the view throughout. The steady
            // motion up to the release is what leaves the content with speed.
            host.Input.MoveMouse(new Vector2(200f, 50f + 60f * i));
            host.Step();
        }
        host.Input.MouseUp();
        host.Step();
    }

    [Fact]
    public void A_fling_switches_item_input_off_at_the_first_movement_and_on_in_the_first_frame_at_rest()
    {
        using var host = Build(out var s);
        Assert.True(s.Items.blocksRaycasts);

        Fling(host);
        Assert.False(s.Items.blocksRaycasts);
        Assert.True(s.Scroll.velocity.sqrMagnitude > 0f);

        bool onWhileMoving = false;
        Assert.True(host.RunUntil(() =>
        {
            // Checked at each poll, because looking only at the end would miss input that came on
            // briefly during the movement.
            if (s.Items.blocksRaycasts && s.Scroll.velocity != Vector2.zero) onWhileMoving = true;
            return s.Items.blocksRaycasts;
        }, 600));
        Assert.False(onWhileMoving);
        Assert.Equal(Vector2.zero, s.Scroll.velocity);
        // One listener after a full cycle: the table neither lost its subscription nor added a
        // second.
        Assert.Equal(1, s.Scroll.onValueChanged.listenerCount);
    }

    [Fact]
    public void Without_a_canvas_group_the_table_does_not_listen_to_scrolling()
    {
        using var host = Build(out var s, withGroup: false);

        Assert.Equal(0, s.Scroll.onValueChanged.listenerCount);
        Fling(host);
        Assert.True(s.Items.blocksRaycasts);
    }

    [Fact]
    public void Deactivating_the_table_while_it_waits_stops_the_wait_and_its_own_completion_turns_input_on()
    {
        using var host = Build(out var s);
        Fling(host);
        Assert.False(s.Items.blocksRaycasts);

        s.Table.TryDeactivate(false, null);

        // No frame is stepped after the deactivation, so input has to come back within that call
        // and not from the wait for rest.
        Assert.True(s.Items.blocksRaycasts);
        Assert.Equal(0, s.Scroll.onValueChanged.listenerCount);
        s.Table.TryActivate(false, null);
        Assert.Equal(1, s.Scroll.onValueChanged.listenerCount);
    }
}

/// <summary>A scroll view table over test items.</summary>
public class TestScrollTable : ScrollViewWidget<TestItem> { }
