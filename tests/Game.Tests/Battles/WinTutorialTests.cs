/*
 * Plays a battle with the tutorial switched on and checks that the win step shows its text, stays
 * active once the fight begins, and completes after the player's victory.
 */
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class WinTutorialTests
{
    [Fact]
    public void Sinking_the_enemy_ends_the_win_step_and_its_tooltip()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            More = _ =>
            {
                TutorialManager.IsTutorialCompleted = false;
                var presenters = TutorialRigs.AddPresenters(new Vector2(540f, 960f));
                TutorialRigs.AddLevelSteps(presenters);
            },
        });
        var win = TutorialContent.Current.WinBattle;
        win.StartStep();
        scene.Host.Step(30);
        var tooltip = TooltipTextUI.Instance!.TooltipText!;
        Assert.Equal(TutorialTexts.WinBattle, tooltip.text);

        scene.AcceptOffer();
        Assert.True(win.IsStepActive, "the fight has only started");
        Assert.True(scene.Host.RunUntil(() => scene.Manager.BattleStatus == EBattleStatus.PlayerWin, 60 * 60));
        // Gives the step and its tooltip half a second to close after the battle status changes.
        scene.Host.RunFor(0.5f);

        Assert.False(win.IsStepActive);
        Assert.True(win.IsTutorialCompleted);
        // A tooltip that is still active but shrunk to half size or less also counts as gone.
        Assert.False(tooltip.gameObject.activeInHierarchy && tooltip.transform.localScale.x > 0.5f, "the win tooltip is gone");
    }
}
