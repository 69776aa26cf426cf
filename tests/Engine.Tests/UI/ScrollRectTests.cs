/*
 * Checks how a ScrollRect moves its content under drags, flings, the wheel and direct position
 * writes. Scene builds a vertical view and runs one frame, and Drag plays a whole press, move and
 * release gesture. The content's anchored y is the scroll offset: 0 shows the top, and it grows to
 * 2000 - 400 = 1600 at the bottom. Speed comes from movement between frames, so the number of
 * frames in a drag affects what happens after the release.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    // A 400x400 viewport at the screen's lower left over a 400x2000 content anchored to its top.
    static (HeadlessHost host, ScrollRect scroll, RectTransform content) Scene(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        // The view carries an Image because pointer input needs a graphic to hit; the content has
        // none of its own.
        var view = UiKit.Image(canvas.transform, "Scroll View", 0f, 0f, 400f, 400f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UiKit.Rect(view.transform, "Content", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 2000f));
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        // The view goes through one full frame before any test sends input. The caller then owns
        // the host and disposes it.
        host.Step();
        return (host, scroll, content);
    }

    /// <summary>
    /// The press gets its own frame before any movement, and the release gets one after the pointer
    /// has reached the end point. Moves are evenly spaced, and the last one lands exactly on the
    /// target.
    /// </summary>
    static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames)
    {
        host.Input.MoveMouse(from);
        host.Input.MouseDown();
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.Input.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        host.Input.MouseUp();
        host.Step();
    }

    /// <summary>
    /// The pointer covers 300 pixels in 5 frames, 60 in each, so the content is moving fast when it
    /// is let go. The stop must come within 600 frames and be final. It must also lie between the
    /// 300 of the drag and the end at 1600, so the fling halts by slowing down, not by hitting the
    /// end.
    /// </summary>
    [Fact]
    public void A_fling_keeps_moving_after_release_slows_down_and_stops()
    {
        var (host, scroll, content) = Scene();
        using var _ = host;
        Drag(host, new Vector2(200f, 50f), new Vector2(200f, 350f), 5);
        float atRelease = content.anchoredPosition.y;
        float releaseSpeed = scroll.velocity.y;
        Assert.True(releaseSpeed > 1000f, $"release velocity {releaseSpeed}");

        host.Step(10);
        Assert.True(content.anchoredPosition.y > atRelease + 100f, "the content coasts on after the release");
        Assert.True(scroll.velocity.y < releaseSpeed, "and slows down");

        Assert.True(host.RunUntil(() => scroll.velocity == Vector2.zero, 600));
        float stoppedAt = content.anchoredPosition.y;
        host.Step(10);
        Assert.Equal(stoppedAt, content.anchoredPosition.y);
        Assert.InRange(stoppedAt, 300f, 1600f);
    }

    /// <summary>
    /// The content is at its top, so pulling down moves it past its end. The gesture is written out
    /// here because the position has to be read while the button is still held, which Drag does not
    /// allow.
    /// </summary>
    [Fact]
    public void Pulled_past_the_top_an_elastic_view_gives_way_with_resistance_and_springs_back()
    {
        var (host, scroll, content) = Scene();
        using var _ = host;
        host.Input.MoveMouse(new Vector2(200f, 300f));
        host.Input.MouseDown();
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            host.Input.MoveMouse(new Vector2(200f, 300f - 50f * i));
            host.Step();
        }
        float pulled = content.anchoredPosition.y;
        Assert.True(pulled < 0f && pulled > -200f, $"a 200 pixel pull moves the content by less: {pulled}");
        host.Input.MouseUp();
        host.Step();
        // The spring must bring both the offset and the speed to rest. Checking the offset alone
        // could pass while the content is still moving through 0.
        Assert.True(host.RunUntil(() => System.MathF.Abs(content.anchoredPosition.y) < 0.01f && scroll.velocity == Vector2.zero, 300));
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The same 200 pixel pull that stretches the elastic view must leave a clamped one at exactly
    /// 0.
    /// </summary>
    [Fact]
    public void A_clamped_view_stops_at_its_end()
    {
        var (host, scroll, content) = Scene(ScrollRect.MovementType.Clamped);
        using var _ = host;
        Drag(host, new Vector2(200f, 300f), new Vector2(200f, 100f), 4);
        Assert.Equal(0f, content.anchoredPosition.y);
    }

    /// <summary>
    /// The normalised value runs against the offset: the offset is (1 - value) * 1600, so 0 gives
    /// 1600 and 0.5 gives 800. The offset changes at once, while the listener is checked only after
    /// a frame. It keeps the last report, whose y part is the vertical value.
    /// </summary>
    [Fact]
    public void The_normalised_position_runs_from_the_bottom_end_to_the_top_end_and_reports_changes()
    {
        var (host, scroll, content) = Scene();
        using var _ = host;
        Vector2? reported = null;
        scroll.onValueChanged.AddListener(v => reported = v);
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(1600f, content.anchoredPosition.y, 2);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(800f, content.anchoredPosition.y, 2);
        host.Step();
        Assert.NotNull(reported);
        Assert.Equal(0.5f, reported!.Value.y, 3);
    }

    /// <summary>
    /// The same fling as above would coast for many frames. The content rests between its two ends,
    /// so no spring moves it either once the speed is cleared.
    /// </summary>
    [Fact]
    public void Stop_movement_ends_a_fling_at_once()
    {
        var (host, scroll, content) = Scene();
        using var _ = host;
        Drag(host, new Vector2(200f, 50f), new Vector2(200f, 350f), 5);
        scroll.StopMovement();
        float at = content.anchoredPosition.y;
        host.Step(5);
        Assert.Equal(at, content.anchoredPosition.y);
    }

    /// <summary>
    /// The row covers screen y 300 to 400 and moves up with the content, so the pointer is still
    /// over it at the release. The click is therefore lost because a drag began, not because the
    /// pointer left the button. The first 10 pixel move already reaches the drag threshold.
    /// </summary>
    [Fact]
    public void A_button_inside_the_view_gives_up_its_press_when_the_view_takes_the_drag()
    {
        var (host, scroll, content) = Scene();
        using var _ = host;
        var button = UiKit.Rect(content, "Row", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 100f))
            .gameObject.AddComponent<Image>().gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Drag(host, new Vector2(200f, 350f), new Vector2(200f, 380f), 3);
        Assert.Equal(0, clicks);
        Assert.True(content.anchoredPosition.y > 0f);
    }

    /// <summary>
    /// A negative wheel value scrolls towards the bottom, which raises the offset, one unit for
    /// each unit of the wheel with the default sensitivity.
    /// </summary>
    [Fact]
    public void The_wheel_scrolls_the_content()
    {
        var (host, scroll, content) = Scene(ScrollRect.MovementType.Clamped);
        using var _ = host;
        host.Input.MoveMouse(new Vector2(200f, 200f));
        host.Input.Scroll(-30f);
        host.Step();
        Assert.Equal(30f, content.anchoredPosition.y, 3);
    }
}
