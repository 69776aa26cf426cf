// Gameplay code builds on these engine types from outside the engine.
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Platform;

public class NavAgentSubclassTests
{
    /// <summary>A follower with its own reaching behaviour, as a game's helper would write one.</summary>
    sealed class Follower : NavAgent
    {
        /// <summary>
        /// The override and the PathCompleted handler both write here, so the order of the entries
        /// shows the order of the calls.
        /// </summary>
        public readonly List<string> Log = new();
        public int Updates;

        protected override void OnTargetReached() => Log.Add("reached at " + transform.position.x);

        protected override void Update()
        {
            Updates++;
            base.Update();
        }
    }

    [Fact]
    public void A_subclass_hears_the_end_of_each_path_once_before_the_completed_event()
    {
        // Forty frames of 0.125 seconds make 5 seconds. At speed 8 the 10 units from -5 to 5 take
        // about 1.25, so many frames follow the arrival and a repeated report would show up in the
        // log.
        using var host = new HeadlessHost { FrameStep = 0.125f };
        NavGraph.active = new NavGraph(new Rect(-20f, -20f, 40f, 40f), 1f);
        var follower = new GameObject("Helper").AddComponent<Follower>();
        follower.transform.position = new Vector3(-5f, 0f, 0.5f);
        follower.maxSpeed = 8f;
        follower.PathCompleted += () => follower.Log.Add("completed");

        follower.SetDestination(new Vector3(5f, 0f, 0.5f));
        host.Step(40);
        Assert.Equal(new[] { "reached at 5", "completed" }, follower.Log);
        Assert.True(follower.Updates >= 40);

        // A second destination on the same agent shows that the report is armed again for each
        // path.
        follower.SetDestination(new Vector3(-3f, 0f, 0.5f));
        host.Step(40);
        Assert.Equal(new[] { "reached at 5", "completed", "reached at -3", "completed" }, follower.Log);
    }

    [Fact]
    public void A_path_that_is_reset_before_its_end_completes_nothing()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        NavGraph.active = new NavGraph(new Rect(-20f, -20f, 40f, 40f), 1f);
        var agent = new GameObject("Helper").AddComponent<NavAgent>();
        agent.transform.position = new Vector3(-15f, 0f, 0.5f);
        int completed = 0;
        agent.PathCompleted += () => completed++;
        agent.SetDestination(new Vector3(15f, 0f, 0.5f));
        // Half a second into a path of 30 units the agent is still under way when it is reset. The
        // 60 frames that follow, 7.5 seconds, give a late completion time to appear.
        host.Step(4);
        agent.ResetPath();
        host.Step(60);
        Assert.Equal(0, completed);
    }
}
