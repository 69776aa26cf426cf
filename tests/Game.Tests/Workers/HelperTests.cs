/*
 * Follows hired helpers through whole work trips in a WorkerScene: idle, load at a producer,
 * unload at a consumer. Each test hires through Buy, steps the host and samples states, loads and
 * stacks from outside, either for a fixed number of frames or until a condition holds. Between
 * them they cover a long run with a restart, the spawning order, the choice of what to carry, and
 * helpers that get stuck or find their consumer full.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Support;
using Xunit;
using EState = AIHelperFSMController.EState;

namespace Game.Tests.Workers;

public class HelperTests
{
    /// <summary>
    /// The hire succeeds even in scenes that start with 0 Gold, so the tests need no money for it.
    /// </summary>
    static void Buy(WorkerScene scene) => Assert.True(scene.Hire.TryUpgrade(true));

    [Fact]
    public void Three_hired_helpers_loop_between_the_stations_for_five_minutes_and_come_back_after_a_restart()
    {
        using var folder = new SaveFolder();
        // The folder is created outside, so this scene leaves it alone when disposed and the
        // second scene can load what was saved. The inner block closes the first scene before the
        // second one starts.
        using (var scene = new WorkerScene(folder, gold: "0"))
        {
            Assert.Empty(scene.Helpers);
            Buy(scene);
            scene.Host.Step(5);
            Assert.Equal(3, scene.Helpers.Count);

            // The keys are the helpers present now, so all three must have spawned by this point;
            // a later one would make the lookup in the loop throw.
            var states = scene.Helpers.ToDictionary(h => h, _ => new List<EState>());
            float longestWalk = 0f, longestStop = 0f;
            var carried = new HashSet<System.Type>();
            for (int frame = 0; frame < 5 * 60 * 60; frame++)
            {
                scene.Host.Step();
                foreach (var helper in scene.Helpers)
                {
                    var movement = WorkerScene.Movement(helper);
                    longestWalk = Mathf.Max(longestWalk, movement.TotalPathDuration);
                    longestStop = Mathf.Max(longestStop, movement.CurrentStopDuration);
                    var state = WorkerScene.StateOf(helper);
                    var seen = states[helper];
                    // Adds a state only when it differs from the last one, so the list holds
                    // transitions rather than frames: Idle, Idle, Load becomes Idle, Load.
                    if (seen.Count == 0 || seen[^1] != state) seen.Add(state);
                    if (helper.Resource != null && helper.GetComponentInChildren<Deliverer>()!.Resources.Count > 0) carried.Add(helper.Resource.GetType());
                }
                foreach (var stack in new[] { scene.Mill.Output, scene.Press.Input!, scene.Press.Output, scene.Automat!.Input!, scene.Automat.Output })
                {
                    Assert.InRange(stack.GetResourceCount(), 0, stack.LoadLimit);
                }
            }

            // Never stuck: no walk and no standstill ran past its limit.
            Assert.True(longestWalk <= 10f + WorkerScene.Dt, "longest walk " + longestWalk);
            Assert.True(longestStop <= 5f + WorkerScene.Dt, "longest stop " + longestStop);
            Assert.DoesNotContain("STOPPED AT STORE", scene.Log);
            foreach (var seen in states.Values)
            {
                Assert.Equal(new[] { EState.Idle, EState.Load, EState.Unload }, seen.Take(3));
                Assert.True(seen.Count > 10, "trips " + seen.Count);
            }
            Assert.Equal(new[] { typeof(Paper) }, carried);
            // Stacks agree with their items, and the paper the helpers brought became notes the boat credited.
            foreach (var stack in new[] { scene.Mill.Output, scene.Press.Input!, scene.Press.Output, scene.Automat!.Input!, scene.Automat.Output })
                Assert.Equal(stack.GetResourceCount(), stack.ResourceContainer.childCount);
            Assert.True(EconomyScene.Gold >= 100f, "gold " + EconomyScene.Gold);
            // The island's centre is at z = -1, hence the + 1: the distance from the centre may
            // exceed the radius of 9 by half a unit.
            Assert.All(scene.Helpers, h => Assert.True(new Vector2(h.transform.position.x, h.transform.position.z + 1f).magnitude <= WorkerScene.IslandRadius + 0.5f));
        }

        // No gold is passed, so the saved currency file is not overwritten, and the three helpers
        // return from the saved level without a purchase.
        using (var again = new WorkerScene(folder))
        {
            again.Host.Step(5);
            Assert.Equal(new[] { "Helper 1", "Helper 2", "Helper 1" }, again.Helpers.Select(h => h.name));
            Buy(again);
            again.Host.Step(3);
            Assert.Equal(4, again.Helpers.Count);
            // The two templates alternate by position in the list, so index 3 gets the second one,
            // also when the first three came from a save.
            Assert.Equal("Helper 2", again.Helpers[3].name);
        }
    }

    [Fact]
    public void The_first_purchase_brings_its_levels_helpers_one_per_frame_cycling_the_templates_and_the_next_adds_its_own()
    {
        using var scene = new WorkerScene(gold: "0");
        Buy(scene);
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Counts before stepping, so the leading 1 means that the first helper appears within
            // the purchase itself and the others in the next two frames. The repeated 3 shows that
            // spawning then stops.
            counts.Add(scene.Helpers.Count);
            scene.Host.Step();
        }
        Assert.Equal(new[] { 1, 2, 3, 3 }, counts);
        Assert.Equal(new[] { "Helper 1", "Helper 2", "Helper 1" }, scene.Helpers.Select(h => h.name));
        Assert.All(scene.Helpers, h => Assert.Equal(new Vector3(0f, 0.6f, -5f), h.transform.position));
        Buy(scene);
        scene.Host.Step(3);
        Assert.Equal(4, scene.Helpers.Count);
    }

    [Fact]
    public void A_helper_whose_only_type_with_both_stations_is_paper_always_carries_paper()
    {
        // Folders are allowed here, but without the automat nothing consumes them. Paper has both
        // ends, the mill and the press, so it is the only type a helper can deliver.
        using var scene = new WorkerScene(withAutomat: false, folders: true, gold: "0");
        Buy(scene);
        var types = new HashSet<System.Type>();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            scene.Host.Step();
            foreach (var helper in scene.Helpers)
                foreach (var item in helper.GetComponentInChildren<Deliverer>()!.Resources) types.Add(item.GetType());
        }
        Assert.Equal(new[] { typeof(Paper) }, types);
        // Delivered sheets may already have been pressed, so both the input and the output of the
        // press count as proof of arrival.
        Assert.True(scene.Press.Input!.GetResourceCount() + scene.Press.Output.GetResourceCount() > 0);
    }

    [Fact]
    public void A_helper_too_slow_to_move_is_reported_stuck_once_after_five_seconds_and_its_walk_stops()
    {
        using var scene = new WorkerScene(gold: "0");
        Buy(scene);
        scene.Host.Step(4);
        var helper = scene.Helpers[0];
        var movement = WorkerScene.Movement(helper);
        helper.GetComponent<AIHelperPathFollower>()!.maxSpeed = 0.2f;
        // After the idle wait the first walk starts; standing still (0.2 < 0.5) for more than 5 s ends it.
        scene.Host.RunUntil(() => movement.IsMovementStarted, 600);
        int started = scene.Host.FrameCount;
        scene.Host.RunUntil(() => scene.Log.Contains("STOPPED AT STORE"), 600);
        float walked = (scene.Host.FrameCount - started) * WorkerScene.Dt;
        // Measured from the first walking frame: 5 seconds are 300 frames, so the report must come
        // between frame 300 and frame 303.
        Assert.InRange(walked, 5f, 5f + 3 * WorkerScene.Dt);
        Assert.Single(scene.Log, m => m == "STOPPED AT STORE");
        // Being stuck at the store does not end the trip; the helper goes on to the unload state.
        Assert.Equal(EState.Unload, WorkerScene.StateOf(helper));
    }

    [Fact]
    public void A_helper_stuck_on_its_way_to_a_consumer_searches_again_instead_of_standing_for_ever()
    {
        using var scene = new WorkerScene(gold: "0");
        Buy(scene);
        scene.Host.Step(4);
        var helper = scene.Helpers[0];
        helper.GetComponent<AIHelperPathFollower>()!.maxSpeed = 0.2f;
        var unloading = helper.GetComponentInChildren<AIHelperUnloadState>()!;
        // Stuck at the store (5 s), then stuck on the way to the consumer (5 s more): the search starts again.
        Assert.True(scene.Host.RunUntil(() => unloading.StuckRestarts > 0, 60 * 30));
        // The restart happens inside the unload state, so the state alone would not reveal it; the
        // counter does, and two frames later the helper is walking again.
        Assert.Equal(EState.Unload, WorkerScene.StateOf(helper));
        scene.Host.Step(2);
        Assert.True(WorkerScene.Movement(helper).IsMovementStarted);
    }

    [Fact]
    public void A_consumer_that_fills_up_keeps_its_helper_which_unloads_again_once_there_is_room()
    {
        // The press takes 2 sheets and turns them into a folder every 4 s; helpers bring 4 at a time.
        using var scene = new WorkerScene(withAutomat: false, gold: "0", press: new StationRigs.StationSettings(6, 4f, 2, 2));
        Buy(scene);
        scene.Host.Step(4);
        var helper = scene.Helpers[0];
        var unloading = helper.GetComponentInChildren<AIHelperUnloadState>()!;
        var movement = WorkerScene.Movement(helper);
        var load = helper.GetComponentInChildren<Deliverer>()!;
        var press = scene.Press.Input!;
        // Waits for the exact situation under test: the helper stands at its consumer with sheets
        // left while the press is full. With 4 sheets brought and room for 2, some must stay in
        // its hands.
        Assert.True(scene.Host.RunUntil(() => WorkerScene.StateOf(helper) == EState.Unload && unloading.CurrentConsumer != null
            && !movement.IsMovementStarted && press.GetResourceCount() == press.LoadLimit && load.Resources.Count > 0, 60 * 60));
        int carried = load.Resources.Count;
        var at = helper.transform.position;
        // Full: it waits there with its load, then unloads as the press takes its sheets.
        Assert.True(scene.Host.RunUntil(() => load.Resources.Count < carried, 60 * 10));
        Assert.Equal(EState.Unload, WorkerScene.StateOf(helper));
        // The position is compared exactly, so the helper must have unloaded from where it waited,
        // without walking off and coming back.
        Assert.Equal(at, helper.transform.position);
        Assert.Equal(0, unloading.StuckRestarts);
    }
}
