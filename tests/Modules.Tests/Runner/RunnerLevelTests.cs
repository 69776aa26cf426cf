/*
 * Plays one whole runner level with simulated swipes, from the first crates to the stop after the
 * finish line. The scene comes from RunnerTrack.Level, and the test alternates between swiping and
 * running the host until the runner has passed a certain z. The stages depend on each other: the
 * gate taken decides the formation, the lane decides which crates are paid, and the obstacle then
 * takes from that stack.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

public class RunnerLevelTests
{
    /// <summary>
    /// The middle of a screen 540 wide, the width on which the swipe lengths below are based.
    /// </summary>
    static readonly Vector2 Centre = new(270f, 480f);

    static float Gold()
    {
        UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryGetSingle(ECurrency.Gold, out var gold);
        return gold == null ? 0f : gold.TrackData.CurrentCount;
    }

    /// <summary>A horizontal swipe of <paramref name="pixels"/> across the middle of the screen.</summary>
    static void Swipe(HeadlessHost host, float pixels) => Pointer.Drag(host, Centre, Centre + new Vector2(pixels, 0f), frames: 8);

    [Fact]
    public void A_swiped_run_stacks_crates_takes_one_gate_loses_a_crate_at_the_obstacle_and_finishes()
    {
        RunnerTrack t = null!;
        using var host = Hosts.Scene(() => t = RunnerTrack.Level());
        var runner = t.Character.transform;
        var gatesTaken = new System.Collections.Generic.List<GateBase>();
        var obstaclesHit = new System.Collections.Generic.List<Obstacle>();
        t.Gates.OnGateCollided += gatesTaken.Add;
        t.Obstacles.OnObstacleCollided += obstaclesHit.Add;
        t.StartGame();

        // The first three crates stand at z = 6, 8 and 10, so past 11 all are stacked. The limit
        // of 600 frames makes a stuck runner fail instead of hang.
        Assert.True(host.RunUntil(() => runner.position.z > 11f, 600));
        Assert.Equal(3, t.Collectibles.CollectedCollectibles.Count);
        Assert.Equal(3f, Gold());

        // A quarter of the screen width times 6 units is -1.5, the lane of the upgrade gate and of
        // the next two crates.
        Swipe(host, -135f);
        Assert.Equal(-1.5f, t.Steering.TargetX, 3);
        Assert.True(host.RunUntil(() => runner.position.z > 30f, 600));

        var upgrade = t.GateList[0];
        var degrade = t.GateList[1];
        Assert.True(upgrade.IsCollided);
        // The gate that was not touched is closed together with its partner, yet only the touched
        // one raises the event, as gatesTaken shows later.
        Assert.True(degrade.IsCollided);
        Assert.Equal(EFormationGroupType.Split, t.Formation.CurrentFormationGroupType);
        Assert.Equal(2, t.Formation.TargetTransforms.Length);
        Assert.Equal(5, t.Collectibles.CollectedCollectibles.Count);
        Assert.Equal(t.Crates.Take(5), t.Collectibles.CollectedCollectibles);
        Assert.False(t.Crates[5].IsCollected);
        // The crate missed in the right lane is worth 5, so taking it would show at once in the
        // total.
        Assert.Equal(5f, Gold());

        // Half a screen adds 3 units to the target: -1.5 + 3 = 1.5, the obstacle's lane.
        Swipe(host, 270f);
        Assert.True(host.RunUntil(() => !t.Game.IsRunning, 600));

        var obstacle = t.ObstacleList[0];
        Assert.True(obstacle.IsCollided);
        Assert.Equal(4, t.Collectibles.CollectedCollectibles.Count);
        // The obstacle takes the last crate of the stack, index 4; the gold paid for it is kept.
        Assert.True(t.Crates[4].IsUncollected);
        Assert.True(runner.position.z >= 48f);

        Assert.Equal(new[] { upgrade }, gatesTaken);
        Assert.Equal(new[] { obstacle }, obstaclesHit);

        // The run is over: the runner stands, and the stack no longer follows it.
        var stood = runner.position;
        host.Step(10);
        Assert.Equal(stood, runner.position);
        // The positions are copied before the runner is moved by hand, so a stack that still
        // followed would differ.
        var stack = t.Crates.Take(4).Select(c => c.transform.position).ToArray();
        runner.position += new Vector3(1f, 0f, 3f);
        host.Step(30);
        Assert.Equal(stack, t.Crates.Take(4).Select(c => c.transform.position).ToArray());
        Assert.Equal(5f, Gold());
        var saved = System.IO.File.ReadAllText(System.IO.Path.Combine(Application.persistentDataPath, UserFactory.PathOf(UserFactory.CurrencyInventoryFile) + ".json"));
        var gold = System.Text.Json.JsonDocument.Parse(saved).RootElement.GetProperty("Trackables").EnumerateArray()
            .Single(r => r.GetProperty("TrackID").GetString() == "Gold");
        Assert.Equal(5, gold.GetProperty("Count").GetDouble());
    }
}
