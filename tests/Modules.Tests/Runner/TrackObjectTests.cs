/*
 * Checks what obstacles do to a stack of collected crates and how a pair of gates shuts. The
 * obstacle tests start from Stacked, which collects the crates first, and then report contacts
 * through SeenObstacles.See. The gate tests build a scene with one gate pair and call TryCollide
 * directly. Where a test must know whether an object's reaction ran, Tasks gives that object a
 * CVTask_Count to read afterwards.
 */
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

/// <summary>Counts its runs.</summary>
public class CVTask_Count : CVTask
{
    public int Runs;

    public override ETaskStatus Execute(Component caller)
    {
        Runs++;
        return ETaskStatus.Completed;
    }
}

public class TrackObjectTests
{
    /// <summary>
    /// The caller must still assign the executor to the owner's OnCollidedTasks; until then a
    /// collision has no link to the count and Runs stays 0.
    /// </summary>
    static CVTask_Count Tasks(Component owner, out CVTaskExecutor executor)
    {
        var count = owner.gameObject.AddComponent<CVTask_Count>();
        executor = new CVTaskExecutor(owner.transform);
        return count;
    }

    /// <summary>
    /// Returns a started runner that already carries the given number of crates. A null uncollect
    /// command is allowed, and so are zero crates, in which case nothing is collected.
    /// </summary>
    static StandingRunner Stacked(int crates, BaseUncollectCommand? uncollect, out Obstacle obstacle)
    {
        Obstacle o = null!;
        var r = StandingRunner.Build(RunnerTrack.LoosyStack(), crates: crates, uncollect: uncollect);
        o = r.T.AddObstacle(new Vector3(0f, 1.3f, 20f));
        r.T.StartGame();
        // Crates are collected in index order, so the highest index is the last collected and the
        // first to be knocked off.
        for (int i = 0; i < crates; i++) r.See(i);
        // Lets the crates settle into the stack before a test touches the obstacle.
        r.Host.Step(30);
        obstacle = o;
        return r;
    }

    [Fact]
    public void Each_contact_with_an_obstacle_knocks_off_the_last_collectible_but_the_obstacle_reacts_once()
    {
        var r = Stacked(3, ConfigAsset.CreateInstance<ThrowUncollectCommand>(), out var obstacle);
        using var host = r.Host;
        var runs = Tasks(obstacle, out var executor);
        obstacle.OnCollidedTasks = executor;
        var hit = new List<Obstacle>();
        r.T.Obstacles.OnObstacleCollided += hit.Add;

        // Two contacts with one obstacle: each costs a crate, first crates[2] and then crates[1],
        // while the event and the tasks must fire for the first contact only.
        r.T.SeenObstacles.See(obstacle);
        r.T.SeenObstacles.See(obstacle);
        host.Step(30);

        var crates = r.T.Crates;
        Assert.Equal(new[] { crates[0] }, r.T.Collectibles.CollectedCollectibles);
        Assert.True(crates[2].IsUncollected);
        Assert.True(crates[1].IsUncollected);
        Assert.False(crates[0].IsUncollected);
        Assert.Equal(new[] { obstacle }, hit);
        Assert.Equal(1, runs.Runs);
        Assert.True(obstacle.IsCollided);

        // A thrown crate is solid and falls under its own weight.
        var thrown = crates[2];
        Assert.True(thrown.Collider.enabled);
        Assert.False(thrown.Collider.isTrigger);
        var body = thrown.GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        Assert.True(body.useGravity);
        // It no longer follows the stack; the column lists keep it.
        Assert.Contains(thrown.transform, r.T.Formation.TargetTransforms[0]);
    }

    [Fact]
    public void An_obstacle_touched_with_nothing_stacked_is_only_marked()
    {
        var r = Stacked(0, ConfigAsset.CreateInstance<ThrowUncollectCommand>(), out var obstacle);
        using var host = r.Host;
        int hits = 0;
        r.T.Obstacles.OnObstacleCollided += _ => hits++;

        // With no crates there is nothing to take off, yet the obstacle is still marked and still
        // announces the hit.
        r.T.SeenObstacles.See(obstacle);

        Assert.True(obstacle.IsCollided);
        Assert.Equal(1, hits);
        Assert.Empty(r.T.Collectibles.CollectedCollectibles);
    }

    [Fact]
    public void Without_an_uncollect_command_the_last_collectible_still_leaves_the_list()
    {
        var r = Stacked(2, null, out var obstacle);
        using var host = r.Host;

        r.T.SeenObstacles.See(obstacle);

        // Shortening the list and setting IsUncollected do not depend on the command, which is
        // null here.
        Assert.Equal(new[] { r.T.Crates[0] }, r.T.Collectibles.CollectedCollectibles);
        Assert.True(r.T.Crates[1].IsUncollected);
    }

    [Fact]
    public void A_collectible_handed_back_leaves_the_stack_for_the_origin_solid_again()
    {
        var r = Stacked(2, ConfigAsset.CreateInstance<UncollectFromProducerCommand>(), out var obstacle);
        using var host = r.Host;
        var crate = r.T.Crates[1];

        r.T.SeenObstacles.See(obstacle);
        // Read before any step, so the crate must already be at the origin when See returns; the
        // second reading shows that it stays there.
        var there = crate.transform.position;
        host.Step(10);

        Assert.Null(crate.transform.parent);
        Assert.Equal(Vector3.zero, there);
        Assert.Equal(Vector3.zero, crate.transform.position);
        Assert.True(crate.Collider.enabled);
        Assert.False(crate.Collider.isTrigger);
    }

    [Fact]
    public void After_a_formation_change_obstacles_knock_off_from_the_new_stack()
    {
        var r = Stacked(3, null, out var obstacle);
        using var host = r.Host;
        // The crates are regrouped before the hit, but the one to go is still the last collected,
        // crates[2].
        r.T.Formation.ChangeFormationGroupType(EFormationGroupType.Split);

        r.T.SeenObstacles.See(obstacle);

        Assert.Equal(new[] { r.T.Crates[0], r.T.Crates[1] }, r.T.Collectibles.CollectedCollectibles);
        Assert.True(r.T.Crates[2].IsUncollected);
    }

    [Fact]
    public void Taking_one_gate_of_a_group_shuts_the_other_and_a_shut_gate_does_nothing()
    {
        RunnerTrack t = null!;
        GateController group = null!;
        using var host = Hosts.Scene(() =>
        {
            var worth = RunnerTrack.AddServices();
            t = RunnerTrack.AddRunner(worth, RunnerTrack.LoosyStack(), null, scripted: true);
            group = t.AddGatePair(10f);
        });
        var upgrade = t.GateList[0];
        var degrade = t.GateList[1];
        var degradeRuns = Tasks(degrade, out var executor);
        degrade.OnCollidedTasks = executor;
        var entered = new List<GateBase>();
        upgrade.OnEntered += entered.Add;
        degrade.OnEntered += entered.Add;

        // The first touch succeeds and shuts the partner as a side effect. The partner then counts
        // as collided without having been entered, so it raises no OnEntered and runs no tasks.
        Assert.True(upgrade.TryCollide());
        Assert.True(degrade.IsCollided);
        Assert.False(degrade.TryCollide());
        // A gate that has been taken refuses a second touch as well.
        Assert.False(upgrade.TryCollide());

        Assert.Equal(new GateBase[] { upgrade }, entered);
        Assert.Equal(0, degradeRuns.Runs);
        Assert.Equal(EFormationGroupType.Split, t.Formation.CurrentFormationGroupType);
        Assert.Equal(new[] { upgrade, degrade }, group.Gates);
    }

    [Fact]
    public void A_gate_shut_by_hand_runs_no_tasks_when_touched()
    {
        RunnerTrack t = null!;
        using var host = Hosts.Scene(() =>
        {
            var worth = RunnerTrack.AddServices();
            t = RunnerTrack.AddRunner(worth, RunnerTrack.LoosyStack(), null, scripted: true);
            t.AddGatePair(10f);
        });
        var upgrade = t.GateList[0];

        upgrade.Deactivate();

        Assert.False(upgrade.TryCollide());
        // Taking this gate would have changed the formation to Split, so Single shows that its
        // reaction did not run.
        Assert.Equal(EFormationGroupType.Single, t.Formation.CurrentFormationGroupType);
        // Shutting a gate by hand leaves its partner open, unlike taking it.
        Assert.False(t.GateList[1].IsCollided);
    }
}
