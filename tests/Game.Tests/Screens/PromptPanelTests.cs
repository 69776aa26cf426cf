/*
 * Exercises a prompt panel whose parts scale up one after another, from display through completion
 * to hiding. PromptScene builds the panel, counts ScaleUpCompleted in Completed and attaches a
 * raiser that reports clicks on the close button. The tests step a fixed number of 0.05 s frames
 * between calls, so each one chooses whether a call lands during the display, during the hide or
 * at rest. The raiser reports through a static delegate, which its test has to put back.
 */
using System;
using System.Linq;
using Engine;
using Xunit;

namespace Game.Tests.Screens;

/// <summary>A prompt built by the prompt rigs on a 540 x 960 canvas, at 0.05 s per frame.</summary>
public sealed class PromptScene : IDisposable
{
    public const float Frame = 0.05f;

    public readonly HeadlessHost Host;
    public PromptRig<ScaleUpDisplayPromptVM> Rig = null!;
    public int Completed;
    public PanelClosedAnalyticEventRaiser Raiser = null!;

    public PromptScene(float lastPartDelay = 0.15f, float lastPartDuration = 0.15f)
    {
        Host = Hosts.Started(Frame, new DelegateSceneBuilder("Prompt", () =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas("Canvas", new Vector2(540f, 960f), 0.5f);
            Rig = PromptRigs.AddPrompt<ScaleUpDisplayPromptVM>(canvas.transform, "Prompt", "Title", new Vector2(400f, 400f));
            // The second part's delay and duration are what the tests vary to move the moment of
            // completion; by default it ends at 0.15 + 0.15 = 0.3 s, or six frames.
            Rig.Prompt.ScaleUpObjects[1].Delay = lastPartDelay;
            Rig.Prompt.ScaleUpObjects[1].ScaleUpDuration = lastPartDuration;
            Raiser = Rig.CloseButton.gameObject.AddComponent<PanelClosedAnalyticEventRaiser>();
            Raiser.CloseButton = Rig.CloseButton.Button!;
            Raiser.PanelType = PanelEvent.EPanelType.Upgrade;
        }));
        // Subscribed after the host has started, because the builder above is what assigns Rig.
        Rig.Prompt.ScaleUpCompleted += () => Completed++;
    }

    public ScaleUpDisplayPromptVM Prompt => Rig.Prompt;

    public void Dispose() => Host.Dispose();
}

public class PromptPanelTests
{
    [Fact]
    public void Scale_up_completes_after_the_longest_delay_plus_duration_of_the_parts()
    {
        using var scene = new PromptScene(lastPartDelay: 0.5f, lastPartDuration: 0.1f);

        scene.Prompt.DisplayPanel();
        // The last part ends at 0.5 + 0.1 = 0.6 s, which is 12 frames. Eleven frames reach 0.55 s,
        // with the close button still growing; two more reach 0.65 s.
        scene.Host.Step(11);
        Assert.Equal(0, scene.Completed);
        Assert.True(scene.Rig.CloseButton.transform.localScale.x < 1f);
        scene.Host.Step(2);

        Assert.Equal(1, scene.Completed);
        Assert.Equal(Vector3.one, scene.Rig.CloseButton.transform.localScale);
        Assert.Equal(ScaleUpDisplayPromptVM.BackgroundAlpha, scene.Rig.Background.color.a, 4);
    }

    [Fact]
    public void Hiding_during_the_display_shows_everything_at_once_raises_no_completion_then_hides()
    {
        using var scene = new PromptScene(lastPartDelay: 0.5f, lastPartDuration: 0.1f);
        scene.Prompt.DisplayPanel();
        scene.Host.Step(2);

        scene.Prompt.HidePanel();
        // Checked without a step in between: HidePanel itself must jump the parts and the
        // background to their final look.
        Assert.Equal(Vector3.one, scene.Rig.CloseButton.transform.localScale);
        Assert.Equal(ScaleUpDisplayPromptVM.BackgroundAlpha, scene.Rig.Background.color.a, 4);
        // Twenty frames are 1 s, well past the 0.6 s at which the interrupted display would have
        // completed, so a late completion would be counted.
        scene.Host.Step(20);

        Assert.Equal(0, scene.Completed);
        Assert.False(scene.Prompt.gameObject.activeSelf);
        Assert.True(scene.Rig.Window.gameObject.activeSelf, "the parts stay on; only the panel is switched off");
    }

    [Fact]
    public void Displaying_while_the_hide_runs_does_nothing_and_the_panel_ends_hidden_then_a_later_display_replays()
    {
        using var scene = new PromptScene();
        scene.Prompt.DisplayPanel();
        scene.Host.Step(10);
        scene.Prompt.HidePanel();
        scene.Host.Step();

        // The hide is one frame old here. The call must be dropped, not queued: the panel still
        // ends hidden and the count stays at 1.
        scene.Prompt.DisplayPanel();
        scene.Host.Step(10);
        Assert.False(scene.Prompt.gameObject.activeSelf);
        Assert.Equal(1, scene.Completed);

        scene.Prompt.DisplayPanel();
        // A replay sets the background and the window back to their starting values within the
        // call, so no frame shows the old full-size panel.
        Assert.Equal(0f, scene.Rig.Background.color.a);
        Assert.Equal(Vector3.zero, scene.Rig.Window.localScale);
        scene.Host.Step(10);
        Assert.Equal(2, scene.Completed);
        Assert.Equal(Vector3.one, scene.Rig.Window.localScale);
    }

    [Theory]
    [InlineData("close", true)]
    [InlineData("background", false)]
    public void The_close_button_and_the_background_hide_the_panel_only_the_close_button_buzzes(string which, bool buzzes)
    {
        using var scene = new PromptScene();
        scene.Prompt.DisplayPanel();
        scene.Host.Step(10);
        // Drops anything recorded while the panel was opening, so that only the click can account
        // for a buzz.
        Haptics.ClearRecorded();

        // The point (30, 30) is near the corner of the screen, clear of the window, so the click
        // lands on the background.
        var point = which == "close" ? Pointer.CentreOf((RectTransform)scene.Rig.CloseButton.transform) : new Vector2(30f, 30f);
        Pointer.Click(scene.Host, point);
        scene.Host.Step(10);

        Assert.False(scene.Prompt.gameObject.activeSelf);
        Assert.Equal(buzzes, Haptics.Recorded.Contains(HapticPreset.Selection));
    }

    [Fact]
    public void Hiding_a_hidden_panel_does_nothing()
    {
        using var scene = new PromptScene();
        scene.Prompt.HidePanel();
        scene.Host.Step(5);
        Assert.False(scene.Prompt.gameObject.activeSelf);
        Assert.Equal(0, scene.Completed);
    }

    [Fact]
    public void Panel_closed_raiser_reports_its_type_on_a_click_and_fails_nothing_unheard()
    {
        using var scene = new PromptScene();
        scene.Prompt.DisplayPanel();
        scene.Host.Step(10);
        // The delegate is static and outlives the scene, so the old value is restored in the
        // finally block for other tests.
        var old = PanelClosedAnalyticEventRaiser.OnPanelClosedStatic;
        try
        {
            PanelClosedAnalyticEventRaiser.OnPanelClosedStatic = null;
            Pointer.Click(scene.Host, (RectTransform)scene.Rig.CloseButton.transform);
            scene.Host.Step(10);
            // The first click closed the panel, so it has to be shown again before the button can
            // be clicked a second time.
            scene.Prompt.DisplayPanel();
            scene.Host.Step(10);

            PanelEvent.EPanelType? heard = null;
            PanelClosedAnalyticEventRaiser.OnPanelClosedStatic = t => heard = t;
            Pointer.Click(scene.Host, (RectTransform)scene.Rig.CloseButton.transform);
            // No step separates this from the click, so the report must be raised by the click and
            // not at the end of the hide.
            Assert.Equal(PanelEvent.EPanelType.Upgrade, heard);
        }
        finally { PanelClosedAnalyticEventRaiser.OnPanelClosedStatic = old; }
    }
}
