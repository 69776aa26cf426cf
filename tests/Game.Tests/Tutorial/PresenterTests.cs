/*
 * Drives the tutorial's screen pieces (highlight, pointing hand, tooltip and item enabler) frame
 * by frame and checks what is visible, where it sits and which parent it has. Tests build a
 * PresenterScene and most attach watchers to a step made by StepLog, then start or complete that
 * step and let time pass. Other tests call the highlight or the tooltip directly. Reparenting is
 * the main evidence: a focused element moves under the highlight's transform and returns to the
 * panel when the focus ends.
 */
using Engine;
using Xunit;

namespace Game.Tests.Tutorial;

public class PresenterTests
{
    /// <summary>
    /// Seconds the tests allow for a watcher's wait between its step's start and its piece showing;
    /// they add 0.05 s, about three frames, where the piece must already be there.
    /// </summary>
    const float Delay = 0.1f;

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void The_hand_taps_its_target_once_every_1_1_s_and_follows_it_from_one_tap_to_the_next()
    {
        var (host, scene) = PresenterScene.Build();
        // Build returns a pair, so the host is passed to a using declaration here, which disposes
        // it at the end of the test even when an assertion fails.
        using var _ = host;
        var step = StepLog.Step("Tap");
        var target = (RectTransform)scene.Buttons[0].transform;
        TutorialRigs.AddItemPointer(scene.Watchers, target, step);

        step.StartStep();
        Assert.False(scene.Hand.gameObject.activeSelf);
        // The hand is hidden right after the start because of the delay; 20 frames of 1/64 s give
        // it about 0.31 s to appear, and the run stops on the frame it does, which is time zero
        // for the waits below.
        Assert.True(host.RunUntil(() => scene.Hand.gameObject.activeSelf, 20));
        AssertNear(target.position, scene.Hand.position);

        // One tap: down to the hold scale and back within 0.4 s, then still.
        float lowest = 1f;
        // 26 frames are about 0.41 s, just past the 0.4 s tap, and the smallest scale is kept
        // because the hold may fall on any frame between.
        for (int i = 0; i < 26; i++)
        {
            host.Step();
            lowest = Mathf.Min(lowest, scene.Hand.localScale.x);
        }
        Assert.Equal(HandControllerHoldScale(scene), lowest, 2);
        Assert.Equal(1f, scene.Hand.localScale.x, 3);
        host.RunFor(0.2f);
        Assert.Equal(1f, scene.Hand.localScale.x, 3);

        // Moved during the pause: the hand stays where it tapped until the next loop places it again.
        var before = target.position;
        target.anchoredPosition += new Vector2(80f, -40f);
        // The waits add up from the tap's start: 0.41 + 0.2 + 0.35 is about 0.96 s, still inside
        // the 1.1 s loop. The next 0.25 s reaches about 1.21 s, roughly 0.1 s into the second tap,
        // so the hand has moved and is already shrinking.
        host.RunFor(0.35f);
        AssertNear(before, scene.Hand.position);
        host.RunFor(0.25f);
        AssertNear(target.position, scene.Hand.position);
        Assert.True(scene.Hand.localScale.x < 1f);

        // The step's end kills the loop and hides the hand for good.
        step.CompleteStep();
        host.RunFor(0.2f);
        Assert.False(scene.Hand.gameObject.activeSelf);
        // Two whole loops would show the hand again if the repeating tap had survived the step.
        host.RunFor(TutorialTapLoop.LoopDuration * 2f);
        Assert.False(scene.Hand.gameObject.activeSelf);
    }

    static float HandControllerHoldScale(PresenterScene scene) => scene.Presenters.Hand.HoldScale;

    [Fact]
    public void Stopping_a_highlight_puts_the_element_back_where_it_was_at_scale_1()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var focus = (RectTransform)scene.Buttons[1].transform;
        // An offset and a scale other than 1 make the two outcomes distinguishable: the position
        // must come back as it was, while the scale must come back as 1, not 1.2.
        focus.localPosition = new Vector3(30f, -40f, 0f);
        focus.localScale = new Vector3(1.2f, 1.2f, 1f);
        host.Step();
        var onScreen = focus.position;

        scene.Highlight.Highlight(focus);
        Assert.Same(scene.Highlight.transform, focus.parent);
        Assert.True(scene.Blocker.activeInHierarchy);
        host.Step();
        // The parent has changed, so the world position is compared: the element must not jump on
        // screen when it is lifted above the blocker.
        AssertNear(onScreen, focus.position);

        scene.Highlight.StopHighlight();
        host.Step();
        Assert.Same(scene.Panel, focus.parent);
        Assert.Equal(1, focus.GetSiblingIndex());
        AssertNear(new Vector3(30f, -40f, 0f), focus.localPosition);
        Assert.Equal(Vector3.one, focus.localScale);
        Assert.False(scene.Blocker.activeSelf);
        Assert.Null(scene.Highlight.FocusedTransform);
    }

    [Fact]
    public void A_second_highlight_forgets_the_first_focus_and_stopping_with_nothing_focused_only_hides_the_blocker()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var first = scene.Buttons[0].transform;
        var second = scene.Buttons[2].transform;

        scene.Highlight.Highlight(first);
        scene.Highlight.Highlight(second);
        // Only the latest focus is remembered, so this returns the third button and leaves the
        // first under the highlight.
        scene.Highlight.StopHighlight();
        Assert.Same(scene.Panel, second.parent);
        Assert.Equal(1, second.GetSiblingIndex());  // its place once the first had left
        Assert.Same(scene.Highlight.transform, first.parent);

        // Shown by hand, since the previous stop already hid it and the next one would otherwise
        // have nothing visible to change.
        scene.Blocker.SetActive(true);
        scene.Highlight.StopHighlight();
        Assert.False(scene.Blocker.activeSelf);
        Assert.Same(scene.Highlight.transform, first.parent);
    }

    [Fact]
    public void A_focused_button_takes_taps_through_the_dimming_the_others_do_not_and_its_tap_ends_the_step()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var step = StepLog.Step("Buy");
        var button = scene.Buttons[1];
        TutorialRigs.AddHighlightAndHand(scene.Watchers, button.transform, step);
        TutorialRigs.AddButtonProgresser(button, step);

        // Tapped before its step: an ordinary tap, and the step is still waiting for one.
        Pointer.Click(host, button);
        Assert.Equal(1, scene.Clicks[1]);
        Assert.False(step.IsTutorialCompleted);

        step.StartStep();
        host.RunFor(Delay + 0.05f);
        Assert.Same(scene.Highlight.transform, button.transform.parent);
        Assert.True(scene.Hand.gameObject.activeSelf);

        // This button lies under the blocker, so its handler must not run and the step must stay
        // active.
        Pointer.Click(host, scene.Buttons[0]);
        Assert.Equal(0, scene.Clicks[0]);
        Assert.True(step.IsStepActive);

        Pointer.Click(host, button);
        // One click from before the step and one now: the focused button still does its ordinary
        // work as well as ending the step.
        Assert.Equal(2, scene.Clicks[1]);
        Assert.False(step.IsStepActive);
        Assert.True(step.IsTutorialCompleted);
        Assert.Same(scene.Panel, button.transform.parent);
        Assert.False(scene.Blocker.activeSelf);
        host.RunFor(0.2f);
        Assert.False(scene.Hand.gameObject.activeSelf);
    }

    [Fact]
    public void Hiding_the_tooltip_right_after_showing_it_stops_the_pop_in_and_the_pulse()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var tooltip = scene.Presenters.Tooltip;

        tooltip.DisplayTooltip("Go!");
        Assert.True(scene.Tooltip.gameObject.activeSelf);
        Assert.Equal("Go!", scene.Tooltip.text);
        float largest = 0f;
        // 40 frames are 0.625 s, long enough for the scale to grow past 1.03 into the pulse; the
        // upper bound allows 0.001 for rounding.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            largest = Mathf.Max(largest, scene.Tooltip.transform.localScale.x);
        }
        Assert.InRange(largest, 1.03f, TooltipTextUI.PulseScale + 0.001f);

        tooltip.DisplayTooltip("Again");
        // A single frame leaves the pop-in under way, so hiding has a running animation to stop;
        // one left alive would lift the scale off 0 during the next second.
        host.Step();
        tooltip.HideTooltip();
        host.RunFor(1f);
        Assert.Equal(0f, scene.Tooltip.transform.localScale.x);
        // Hiding works through the scale alone: the object stays active, so its active flag does
        // not tell whether the tooltip can be seen.
        Assert.True(scene.Tooltip.gameObject.activeSelf);
    }

    [Fact]
    public void A_watcher_enabled_while_its_step_runs_shows_its_piece_after_its_delay()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var step = StepLog.Step("Look");
        // Started before the watcher exists, so the watcher misses the start event and has to find
        // the step already running.
        step.StartStep();

        var focus = scene.Buttons[2].transform;
        TutorialRigs.AddItemHighlighter(scene.Watchers, focus, step);
        host.Step();
        Assert.Same(scene.Panel, focus.parent);
        host.RunFor(Delay);
        Assert.Same(scene.Highlight.transform, focus.parent);

        step.CompleteStep();
        Assert.Same(scene.Panel, focus.parent);
    }

    [Fact]
    public void A_step_that_ends_within_a_watchers_delay_shows_nothing()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var step = StepLog.Step("Quick");
        TutorialRigs.AddHighlightAndHand(scene.Watchers, scene.Buttons[0].transform, step);

        step.StartStep();
        // Two frames are about 0.03 s, well inside the delay; the full loop that follows gives a
        // wait that was not cancelled time to show itself.
        host.Step(2);
        step.CompleteStep();
        host.RunFor(TutorialTapLoop.LoopDuration);
        Assert.False(scene.Blocker.activeSelf);
        Assert.Same(scene.Panel, scene.Buttons[0].transform.parent);
        Assert.False(scene.Hand.gameObject.activeSelf);
    }

    [Fact]
    public void An_item_enabler_switched_off_during_its_step_applies_its_end_at_once()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var step = StepLog.Step("Show");
        var item = scene.Buttons[2].gameObject;
        // Off beforehand, so that its being active later can only come from the enabler.
        item.SetActive(false);
        var enabler = TutorialRigs.AddItemEnabler(scene.Watchers, item, step);

        step.StartStep();
        host.RunFor(Delay + 0.05f);
        Assert.True(item.activeSelf);

        // The step is still active here; switching off the component must by itself undo what the
        // step's start did, with no frame in between.
        enabler.enabled = false;
        Assert.False(item.activeSelf);
    }

    [Fact]
    public void The_hand_and_the_tooltip_frame_are_the_games_images_the_hand_pointing_with_its_fingertip()
    {
        var (host, scene) = PresenterScene.Build();
        using var _ = host;
        var hand = scene.Hand.GetComponent<Image>()!;
        var frame = scene.Tooltip.GetComponent<Image>()!;

        Assert.Equal("Hand", hand.sprite!.name);
        // A rect's position is that of its pivot, so with the pivot on the fingertip, placing the
        // hand at a target puts the fingertip there.
        Assert.Equal(TutorialImages.HandFingertip, scene.Hand.pivot);
        Assert.Equal("TooltipFrame", frame.sprite!.name);
        Assert.Equal(Image.Type.Sliced, frame.type);
        Assert.True(frame.sprite.border.x > 0f);
        Assert.Equal("Arrow", TutorialImages.Arrow!.name);
    }
}
