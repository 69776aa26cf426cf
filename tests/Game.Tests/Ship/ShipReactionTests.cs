/*
 * Plays the tutorial level headlessly to check how the ship reacts to battles, areas, shores and
 * rest, and how state-based checks read its movement. Most tests build a ShipLevel, push or
 * release the scripted stick, step frames and then read the movement state. Battle events are
 * raised by hand on the level's battle object, so no fight is needed. HullAround measures hull
 * meshes for the two tests about shores.
 */
using System.Linq;
using Engine;
using ProgressionSystem;
using Xunit;
using EState = CharacterFSMController.EState;

namespace Game.Tests.Ship;

public class ShipReactionTests
{
    /// <summary>
    /// Pushes the stick once and leaves it held, so the ship goes on moving after the condition
    /// holds until the caller releases it. The condition is checked before each step and once more
    /// after the last, so a hit on the final frame counts.
    /// </summary>
    static void SailUntil(ShipLevel level, Vector2 stick, System.Func<bool> until, int maxFrames = 1800)
    {
        level.PushStick(stick);
        for (int i = 0; i < maxFrames && !until(); i++) level.Host.Step();
        Assert.True(until());
    }

    [Fact]
    public void A_battle_end_lets_go_of_the_stick_and_locks_it_until_the_result_screen_closes()
    {
        using var level = new ShipLevel();
        var battles = level.Level.Battles;
        level.PushStick(Vector2.up);
        level.Host.Step(60);
        Assert.Equal(EState.Walk, level.ShipState);

        battles.BattleStatus = EBattleStatus.PlayerWin;
        battles.OnBattleEnd?.Invoke();
        // Checked without a step in between: the stick has to be reset inside the event itself,
        // though the mouse button is still down.
        Assert.Equal(Vector2.zero, level.Level.Joystick.Direction);
        Assert.False(level.Level.Joystick.enabled);
        level.Host.Step(240);
        Assert.Equal(EState.MovementIdle, level.ShipState);

        // Still held and dragged: the locked stick ignores the pointer.
        level.Host.Input.MoveMouse(ShipLevel.StickPoint + new Vector2(0f, 100f));
        level.Host.Step(30);
        Assert.Equal(EState.MovementIdle, level.ShipState);
        level.ReleaseStick();
        level.Host.Step();

        battles.BattleStatus = EBattleStatus.None;
        battles.OnBattleScreenClose?.Invoke();
        Assert.True(level.Level.Joystick.enabled);
        level.PushStick(Vector2.up);
        level.Host.Step(10);
        Assert.Equal(EState.Walk, level.ShipState);
    }

    [Fact]
    public void Turning_is_sharper_during_a_battle_by_the_configured_factor()
    {
        using var level = new ShipLevel();
        var battles = level.Level.Battles;
        battles.OnBattleStart?.Invoke();
        // The expected factor is read from the live config, so the test still holds when that
        // value is tuned.
        Assert.Equal(GameConfigManager.Instance!.GameConfig.BattleAgilityMultiplier, level.Ship.Movement.BattleAgilityMultiplier);
        battles.OnBattleEnd?.Invoke();
        Assert.Equal(1f, level.Ship.Movement.BattleAgilityMultiplier);
    }

    [Fact]
    public void Coming_to_rest_inside_the_upgrade_area_enters_it_again()
    {
        using var level = new ShipLevel();
        var panel = level.Level.UpgradePanel;
        var island = level.Level.UpgradeArea.transform.position;
        var towards = new Vector2(island.x, island.z - level.ShipTransform.position.z).normalized;
        int entries = 0;
        // The callback is static and outlives the level, so the earlier one is kept and put back
        // in the finally block; until then the new one only counts entries.
        var old = UpgradeArea.OnUpgradePanelActivatedStatic;
        UpgradeArea.OnUpgradePanelActivatedStatic = () => entries++;
        try
        {
            SailUntil(level, towards, () => panel.Prompt.IsDisplayed);
            level.ReleaseStick();
            level.Host.RunUntil(() => level.ShipState == EState.MovementIdle, 600);
            Pointer.Click(level.Host, (RectTransform)panel.Frame.CloseButton.transform);
            level.Host.Step(30);
            Assert.False(panel.Prompt.IsDisplayed);
            // Taken after the panel is closed, so entries from the approach don't count and the
            // later rest must add exactly one.
            int before = entries;

            // A short nudge along the shore and a rest: the area opens again.
            level.PushStick(new Vector2(-towards.y, towards.x) * 0.5f);
            // The push is the approach turned by 90 degrees at half stick: (0, 1) becomes (-0.5,
            // 0). Twenty frames, a third of a second, keep the ship inside the area, as checked
            // below.
            level.Host.Step(20);
            level.ReleaseStick();
            Assert.True(level.Host.RunUntil(() => level.ShipState == EState.MovementIdle, 600));
            level.Host.Step();

            Assert.True(level.Ship.AreaDetector.IsInArea);
            Assert.Equal(before + 1, entries);
            Assert.True(panel.Prompt.IsDisplayed);
        }
        finally { UpgradeArea.OnUpgradePanelActivatedStatic = old; }
    }

    [Fact]
    public void A_walk_success_checker_reports_while_the_ship_moves_and_stops_when_it_rests()
    {
        // The level waits at its start prompt, so the checker is in place before the game phase
        // begins. The progression object is off meanwhile, which gives the checker its state
        // machine and states before it is enabled.
        using var level = new ShipLevel(start: false);
        var progression = ProgressionManager.Instance!.gameObject;
        progression.SetActive(false);
        var checker = progression.AddComponent<LevelSuccess_CharacterState>();
        checker.CharacterFSM = level.Ship.MovementFsm;
        checker.SuccessStates = new[] { EState.Walk };
        progression.SetActive(true);
        level.TapToStart();
        Assert.False(checker.CheckProgression());

        level.PushStick(Vector2.up);
        level.Host.Step(5);
        Assert.True(checker.CheckProgression());
        level.ReleaseStick();
        Assert.True(level.Host.RunUntil(() => level.ShipState == EState.MovementIdle, 600));
        Assert.False(checker.CheckProgression());
    }

    [Fact]
    public void An_idle_requirement_holds_while_the_ship_rests_and_fails_while_it_moves()
    {
        using var level = new ShipLevel();
        var requirement = level.Ship.Root.AddComponent<CharacterStateRequirement>();
        requirement.CharacterMovementFsm = level.Ship.MovementFsm;
        requirement.TargetState = EState.MovementIdle;
        Assert.True(requirement.IsRequirementMet(this));

        level.PushStick(Vector2.up);
        level.Host.Step(5);
        Assert.False(requirement.IsRequirementMet(this));
        level.ReleaseStick();
        Assert.True(level.Host.RunUntil(() => level.ShipState == EState.MovementIdle, 600));
        Assert.True(requirement.IsRequirementMet(this));
    }

    /// <summary>The farthest any part of the hull reaches from a point on the water, and the nearest it comes to it.</summary>
    static (float Reach, float Nearest) HullAround(GameObject hull, Vector3 from)
    {
        // Distances are flat, x and z only, and taken at mesh vertices in world space, inactive
        // children included. A hull without renderers gives 0 and float.MaxValue; a renderer
        // without a mesh throws.
        float reach = 0f, nearest = float.MaxValue;
        foreach (var r in hull.GetComponentsInChildren<MeshRenderer>(true))
            foreach (var v in r.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
            {
                var w = r.transform.TransformPoint(v);
                float d = new Vector2(w.x - from.x, w.z - from.z).magnitude;
                reach = Mathf.Max(reach, d);
                nearest = Mathf.Min(nearest, d);
            }
        return (reach, nearest);
    }

    [Fact]
    public void The_ship_slides_along_an_island_shore_and_its_bow_stops_at_the_waterline()
    {
        using var level = new ShipLevel();
        var home = App.Scenes.SeaScenery.Islands[0];
        level.PushStick((new Vector2(home.Position.x, home.Position.z) - new Vector2(level.ShipTransform.position.x, level.ShipTransform.position.z)).normalized);
        level.Host.Step(600);

        var p = level.ShipTransform.position;
        float distance = new Vector2(p.x - home.Position.x, p.z - home.Position.z).magnitude;
        Assert.True(distance >= home.Radius + ShipRigs.ShoreStandOff, $"the ship is {distance} from the centre of an island of radius {home.Radius}");
        Assert.InRange(p.y, -0.1f, 0.2f);
        // Pushed at the island, the hull touches no sand.
        var hull = level.Ship.Hulls.First(h => h.activeSelf);
        float nearest = HullAround(hull, home.Position).Nearest;
        // Two bounds hold the nearest vertex in a band one unit wide outside the waterline: for a
        // radius of 10, 10.4 passes, 9.9 is on the beach and 11.2 stops too short.
        Assert.True(nearest >= home.Radius, $"the hull reaches {home.Radius - nearest} onto the beach");
        Assert.True(nearest < home.Radius + 1f, $"the ship stops {nearest - home.Radius} short of the beach");
    }

    [Fact]
    public void No_hull_reaches_farther_than_the_shores_allow_for()
    {
        using var host = new HeadlessHost();
        var rig = ShipRigs.AddShip(Vector3.zero, 5f, 90f);
        host.Step();
        // Inactive hulls are measured too. The reach is a radius about the ship's root, so the
        // limit holds at any heading.
        foreach (var hull in rig.Hulls)
        {
            float reach = HullAround(hull, rig.Root.transform.position).Reach;
            Assert.True(reach <= ShipRigs.HullReach, $"{hull.name} reaches {reach}");
        }
    }
}
