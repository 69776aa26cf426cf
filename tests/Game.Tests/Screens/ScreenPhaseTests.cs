/*
 * Checks how the level's phases, tutorial steps and battles decide which screens and quest
 * pointers are showing. ScreensScene builds just the screens and the phase flow, and can slow the
 * main menu's fade so that a tap lands in the middle of it. The pointer tests run in a full
 * ShipLevel and start tutorial steps or raise battle events by hand, then step the host before
 * looking. The last test listens through a static hook on DebugOptions and clears it when done.
 */
using System.Linq;
using System;
using System.Collections.Generic;
using CVUI;
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Screens;

/// <summary>The level's screens built by the screen rigs on a 540 x 960 canvas, with the level's phase tree, at 0.05 s per frame.</summary>
public sealed class ScreensScene : IDisposable
{
    public const float Frame = 0.05f;

    public readonly HeadlessHost Host;
    public GameScreensRig Rig = null!;

    /// <param name="menuFade">Seconds the main menu takes to fade in (0: none).</param>
    public ScreensScene(float menuFade = 0f)
    {
        Host = Hosts.Started(Frame, new DelegateSceneBuilder("Screens", () =>
        {
            UiKit.EventSystem();
            new GameObject("PhaseTracker").AddComponent<PhaseTracker>();
            new GameObject("ProgressionManager").AddComponent<ProgressionSystem.ProgressionManager>();
            var canvas = UiKit.Canvas("Canvas", new Vector2(540f, 960f), 0.5f);
            Rig = ScreenRigs.AddGameScreens(canvas.transform, null);
            if (menuFade > 0f)
            {
                var menu = Rig.MainMenu;
                // The canvas group is added before the fade that works on it.
                menu.gameObject.AddComponent<CanvasGroup>();
                var fade = menu.gameObject.AddComponent<Transition_CanvasGroupFade>();
                fade.InitialValue = 0f;
                fade.Value = 1f;
                fade.Duration = menuFade;
                menu.ActivationTransitions = new TransitionBase[] { fade };
                // Lets clicks through during the fade, so a tap that does nothing shows that the
                // menu itself turned it down and not that input was blocked.
                menu.BlockInputDuringActivation = false;
            }
            // Created last, when the phase tracker, the progression manager and the screens are
            // already there.
            new GameObject("PhaseFlowManager").AddComponent<SledwrightPhaseFlowManager>();
        }));
    }

    public void TapToStart() => Pointer.Click(Host, Rig.MainMenu.gameObject, ScreenRigs.TapToStartText);

    public void Dispose() => Host.Dispose();
}

public class ScreenPhaseTests
{
    [Fact]
    public void A_tap_while_the_main_menu_is_still_activating_does_nothing()
    {
        using var scene = new ScreensScene(menuFade: 0.5f);
        // The fade lasts 0.5 s, or ten frames, so the first tap falls inside it. The 0.6 s run
        // further down carries the menu past its end.
        Assert.Equal(VMBase.EState.Activating, scene.Rig.MainMenu.State);

        scene.TapToStart();
        scene.Host.Step();
        Assert.IsType<MainMenuPhase>(PhaseTracker.Instance!.CurrentPhase);

        scene.Host.RunFor(0.6f);
        Assert.Equal(VMBase.EState.Active, scene.Rig.MainMenu.State);
        scene.TapToStart();
        scene.Host.Step();

        Assert.IsType<GamePhase>(PhaseTracker.Instance!.CurrentPhase);
        Assert.Equal(VMBase.EState.Active, scene.Rig.InGame.State);
        Assert.Equal(VMBase.EState.Active, scene.Rig.Upgrade.State);
    }

    [Theory]
    [InlineData(TutorialContent.GoToUpgradeIslandId)]
    [InlineData(TutorialContent.GoToWeaponIslandId)]
    [InlineData(TutorialContent.GoToBattleId)]
    [InlineData(TutorialContent.GoToLighthouseId)]
    public void Each_go_to_step_of_the_tutorial_points_the_way_to_its_goal(string stepId)
    {
        using var level = new ShipLevel(tutorialDone: false);
        var rig = level.Level;
        var step = TutorialContent.Current[stepId];
        // The last arm stands for the lighthouse step, the one remaining id in the test data. A
        // step added there needs its own arm, or it would be checked against the lighthouse.
        Transform goal = stepId switch
        {
            TutorialContent.GoToUpgradeIslandId => rig.UpgradeArea.transform,
            TutorialContent.GoToWeaponIslandId => rig.WeaponShopArea!.transform,
            TutorialContent.GoToBattleId => rig.EnemyShips.First(e => e.Ship.IsTutorialShip).Ship.transform,
            _ => rig.Lighthouse!.Area.transform,
        };

        step.StartStep();
        level.Host.Step();
        var pointer = rig.Pointers.TutorialQuestPointer!;
        Assert.True(pointer.gameObject.activeSelf);
        // Compares the reference, so another object at the same place would not pass.
        Assert.Same(goal, pointer.Target);

        step.CompleteStep();
        level.Host.Step();
        // Completing the step must also take the pointer away, not just stop it following the
        // goal.
        Assert.False(pointer.gameObject.activeSelf);
    }

    [Fact]
    public void Once_the_tutorial_is_over_the_pointers_lead_to_the_weapon_shop_the_upgrade_island_and_the_lighthouse()
    {
        using var level = new ShipLevel(tutorialDone: true);
        var pointers = level.Level.Pointers;
        Assert.Same(level.Level.WeaponShopArea!.transform, pointers.WeaponShopIslandPointer!.Target);
        Assert.Same(level.Level.UpgradeArea.transform, pointers.UpgradeIslandPointer!.Target);
        Assert.Same(level.Level.Lighthouse!.Area.transform, pointers.LighthouseIslandPointer!.Target);
        Assert.True(pointers.WeaponShopIslandPointer.gameObject.activeSelf);
        Assert.True(pointers.LighthouseIslandPointer.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_island_pointers_come_with_the_game_phase_only_once_the_tutorial_is_over_and_leave_during_battles(bool tutorialDone)
    {
        using var level = new ShipLevel(tutorialDone: tutorialDone);
        var pointer = level.Level.Pointers.UpgradeIslandPointer!;
        // The level has already entered the game phase, so what differs between the two cases is
        // the tutorial alone.
        Assert.Equal(tutorialDone, pointer.gameObject.activeSelf);

        var battles = level.Level.Battles;
        // The events are raised directly, so no battle is fought; the pointers have to react to
        // the events themselves.
        battles.OnBattleStart?.Invoke();
        level.Host.Step();
        Assert.False(pointer.gameObject.activeSelf);

        battles.OnBattleScreenClose?.Invoke();
        level.Host.Step();
        // Expected in both cases: closing the battle screen brings the pointer out even when the
        // level began with the tutorial unfinished and the pointer hidden.
        Assert.True(pointer.gameObject.activeSelf);
        Assert.Same(level.Level.UpgradeArea.transform, pointer.Target);
    }

    [Fact]
    public void Unlock_all_weapons_asks_each_weapon_kind_once_in_declaration_order()
    {
        var asked = new List<EWeaponType>();
        // Stands in for the lookup of a weapon's unlockable: it notes each kind asked for and
        // answers null, so the unlocking must also cope with getting nothing back.
        DebugOptions.WeaponAvailabilityUnlockable = type => { asked.Add(type); return null; };
        try
        {
            using var level = new ShipLevel(start: false);
            // Added before the panel is opened, so it is in the scene when the layout is searched
            // for the button.
            var helper = new GameObject("DebugOptionsHelper").AddComponent<DebugOptionsHelper>();
            level.Host.Input.Tap(KeyCode.F1);
            level.Host.Step();
            var button = DebugPanel.Layout().Find(e => e.IsClickable && e.Label == "Unlock all weapons");
            Pointer.Click(level.Host, button.Rect.center);

            // Compares the full sequence, so a kind asked twice, left out or out of order fails. A
            // new weapon kind has to be added here in its declared place.
            Assert.Equal(new[] { EWeaponType.Turret, EWeaponType.Cannon, EWeaponType.FlameThrower, EWeaponType.GuidedMissile,
                EWeaponType.Mine, EWeaponType.Mortar }, asked);
        }
        finally { DebugOptions.WeaponAvailabilityUnlockable = null; }
    }
}
