/*
 * Plays the upgrade part of the tutorial, and the panel it leads to, inside a running level. Each
 * test builds its own ShipLevel, starts the tutorial step it needs by hand from
 * TutorialContent.Current, then brings the ship to the upgrade area or opens the panel through the
 * level's helpers. Nothing moves by itself: frames pass only while the host steps or a helper runs
 * it, so the waits between actions decide which moment of an animation the assertions see.
 */
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Areas;

public class UpgradeTutorialTests
{
    [Fact]
    public void The_go_to_step_shows_the_island_with_its_indicator_and_ends_only_once_the_panel_has_scaled_up()
    {
        using var level = new ShipLevel(tutorialDone: false);
        var area = level.Level.UpgradeArea;
        var step = TutorialContent.Current.GoToUpgradeIsland;
        Assert.False(area.gameObject.activeSelf);

        step.StartStep();
        Assert.True(area.gameObject.activeSelf);
        Assert.True(area.TutorialIndicator!.gameObject.activeSelf);

        var panel = level.Level.UpgradePanel.Prompt;
        // The sail stops on the first frame the panel counts as displayed, which is before its
        // scale-up ends. That leaves a window in which the step must still be active; the 0.4 s
        // run after it carries the animation to its end.
        Assert.True(level.SailTowards(area.transform.position, () => panel.IsDisplayed));
        Assert.True(step.IsStepActive, "the ship has arrived but the panel is still scaling up");
        level.Host.RunFor(0.4f);

        Assert.False(step.IsStepActive);
        Assert.True(step.IsTutorialCompleted);
        Assert.False(area.TutorialIndicator!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(500f, true)]
    [InlineData(0f, false)]
    public void The_buy_step_ends_with_a_bought_upgrade_and_not_with_a_refused_one(float gold, bool completes)
    {
        using var level = new ShipLevel(tutorialDone: false);
        var buy = TutorialContent.Current.BuyShipUpgrade;
        // With the tutorial not done the upgrade area is inactive, so this step has to start first
        // to show it; otherwise there is no area for the ship to enter.
        TutorialContent.Current.GoToUpgradeIsland.StartStep();
        var panel = level.OpenUpgradePanel();
        level.Host.RunFor(0.4f);
        level.GiveGold(gold);
        buy.StartStep();

        Pointer.Click(level.Host, (RectTransform)panel.Rows[UpgradeEvent.EShipUpgradeType.Speed].BuyButton.transform);
        level.Host.Step(5);

        // With 500 gold the step must be over and completed; with 0 gold the same click must leave
        // it active and uncompleted.
        Assert.Equal(completes, !buy.IsStepActive);
        Assert.Equal(completes, buy.IsTutorialCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_panel_by_its_button_or_beside_it_ends_the_close_step_and_its_tooltip(bool byButton)
    {
        using var level = new ShipLevel();
        var close = TutorialContent.Current.CloseUpgradePanel;
        close.StartStep();
        var rig = level.OpenUpgradePanel();
        // The close tooltip appears a fifth of a second after the panel opens, so 0.25 s is just
        // enough to see its text.
        level.Host.RunFor(0.25f);
        var tooltip = TooltipTextUI.Instance!.TooltipText!;
        Assert.Equal(UpgradePanelVM.CloseText, tooltip.text);

        if (byButton) Pointer.Click(level.Host, (RectTransform)rig.Frame.CloseButton.transform);
        else Pointer.Click(level.Host, new Vector2(20f, 20f));
        level.Host.RunFor(0.5f);

        Assert.False(rig.Prompt.IsDisplayed);
        Assert.False(close.IsStepActive);
        Assert.True(close.IsTutorialCompleted);
        // The tooltip may end up inactive or merely shrunk; a scale of 0.5 or less counts as gone.
        Assert.False(tooltip.gameObject.activeInHierarchy && tooltip.transform.localScale.x > 0.5f, "the close tooltip is gone");
    }

    [Fact]
    public void The_open_panel_and_its_close_button_lie_wholly_on_the_screen()
    {
        using var level = new ShipLevel();
        var rig = level.OpenUpgradePanel();
        level.Host.RunFor(0.5f);
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        foreach (var rect in new[] { rig.Frame.Window, (RectTransform)rig.Frame.CloseButton.transform })
        {
            // A rectangle parallel to the screen edges lies inside when its lowest and highest
            // corners do, so two points are enough.
            var shown = Pointer.ScreenRect(rect);
            Assert.True(screen.Contains(shown.min) && screen.Contains(shown.max), rect.name + " at " + shown + " on a " + screen.size + " screen");
        }
    }

    [Fact]
    public void Opening_the_panel_while_the_close_step_runs_shows_its_tooltip_after_a_fifth_of_a_second()
    {
        using var level = new ShipLevel();
        var close = TutorialContent.Current.CloseUpgradePanel;
        close.StartStep();
        var tooltip = TooltipTextUI.Instance!;
        var panel = level.Level.UpgradePanel.Prompt;
        Assert.True(level.SailTowards(level.Level.UpgradeArea.transform.position, () => panel.IsDisplayed));

        Assert.NotEqual(UpgradePanelVM.CloseText, tooltip.TooltipText!.text);
        level.Host.RunFor(0.25f);
        Assert.Equal(UpgradePanelVM.CloseText, tooltip.TooltipText!.text);
    }

    [Fact]
    public void A_tap_beside_the_panel_closes_it_and_sailing_away_keeps_the_area_as_the_last_detected()
    {
        using var level = new ShipLevel();
        var area = level.Level.UpgradeArea;
        level.OpenUpgradePanel();
        Pointer.Click(level.Host, new Vector2(20f, 20f));
        level.Host.Step(20);
        Assert.False(level.Level.UpgradePanel.Prompt.IsDisplayed);
        // Mirrors the area through the ship: with the ship at z 10 and the area at z 14 the goal
        // is z 6, straight away from the area.
        var away = level.ShipTransform.position - (area.transform.position - level.ShipTransform.position);

        Assert.True(level.SailTowards(away, () => !level.Ship.AreaDetector.IsInArea));
        level.Host.Step(20);

        Assert.False(level.Level.UpgradePanel.Prompt.IsDisplayed);
        Assert.False(level.Ship.AreaDetector.IsInArea);
        // LastDetected outlives the visit, so it doesn't tell whether the ship is in an area now;
        // IsInArea does.
        Assert.Same(area, level.Ship.AreaDetector.LastDetected);
    }
}
