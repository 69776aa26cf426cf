/*
 * Watches how hired helpers move, frame by frame, in a WorkerScene. One test reads the animator
 * state and the model's roll and scale while a helper walks and then stands loading; the other
 * measures the distance between each pair of walking helpers for 90 seconds. Both hire first and
 * step four frames, because the helpers appear one per frame.
 */
using System.Collections.Generic;
using Engine;
using Xunit;
using EState = AIHelperFSMController.EState;

namespace Game.Tests.Workers;

public class HelperMotionTests
{
    static Animator AnimatorOf(AIHelper helper) => helper.GetComponent<HelperAnimationController>()!.Animator;

    static bool Plays(AIHelper helper, string state) => AnimatorOf(helper).GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void A_helper_waddles_while_it_walks_and_breathes_while_it_stands()
    {
        using var scene = new WorkerScene(gold: "0");
        Assert.True(scene.Hire.TryUpgrade(true));
        scene.Host.Step(4);
        var helper = scene.Helpers[0];
        var movement = WorkerScene.Movement(helper);
        var model = AnimatorOf(helper).transform;
        Assert.True(Plays(helper, HelperRigs.IdleStateName));

        Assert.True(scene.Host.RunUntil(() => movement.IsMovementStarted, 600));
        scene.Host.Step(10);
        Assert.True(Plays(helper, HelperRigs.WalkStateName));
        float widest = 0f;
        for (int i = 0; i < 30 && movement.IsMovementStarted; i++)
        {
            scene.Host.Step();
            // Euler angles run from 0 to 360, so a lean of -5 degrees can read as 355; DeltaAngle
            // turns it back into -5 before its size is compared.
            float roll = Mathf.DeltaAngle(0f, model.localEulerAngles.z);
            widest = Mathf.Max(widest, Mathf.Abs(roll));
        }
        Assert.InRange(widest, 3f, 9.01f);

        // At the station it stands and loads.
        Assert.True(scene.Host.RunUntil(() => !movement.IsMovementStarted && WorkerScene.StateOf(helper) == EState.Load, 600));
        scene.Host.Step(10);
        Assert.True(Plays(helper, HelperRigs.IdleStateName));
        float lowest = 1f, highest = 1f;
        for (int i = 0; i < 60 && !movement.IsMovementStarted; i++)
        {
            scene.Host.Step();
            lowest = Mathf.Min(lowest, model.localScale.y);
            highest = Mathf.Max(highest, model.localScale.y);
        }
        // Breathing shows as a change in the model's height: over at most a second of standing,
        // the y scale must vary by more than 0.01.
        Assert.True(highest - lowest > 0.01f);
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(0f, model.localEulerAngles.z)) < 1f);
    }

    [Fact]
    public void Walking_helpers_that_meet_apart_never_walk_into_each_other()
    {
        using var scene = new WorkerScene(gold: "0");
        Assert.True(scene.Hire.TryUpgrade(true));
        scene.Host.Step(4);
        var helpers = scene.Helpers;
        Assert.Equal(3, helpers.Count);
        // Two avoidance radii are the distance at which the circles of two helpers just touch.
        float keep = 2f * HelperRigs.AvoidanceRadius;
        // A pair counts while both walk from the moment they walk apart: one that sets off beside a standing
        // helper (they may stand together at a station) has not met it apart.
        var watched = new HashSet<(int, int)>();
        float closest = float.MaxValue;
        int watchedFrames = 0;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            scene.Host.Step();
            for (int a = 0; a < helpers.Count; a++)
                for (int b = a + 1; b < helpers.Count; b++)
                {
                    var d = helpers[a].transform.position - helpers[b].transform.position;
                    float apart = new Vector2(d.x, d.z).magnitude;
                    bool walking = helpers[a].GetComponent<NavAvoidance>()!.isWalking && helpers[b].GetComponent<NavAvoidance>()!.isWalking;
                    // As soon as one of the two stands, the pair is forgotten. It counts again
                    // only after both walk and have been at least keep apart, and measuring begins
                    // in the frame after that.
                    if (!walking) { watched.Remove((a, b)); continue; }
                    if (!watched.Contains((a, b)))
                    {
                        if (apart >= keep) watched.Add((a, b));
                        continue;
                    }
                    watchedFrames++;
                    closest = Mathf.Min(closest, apart);
                }
        }
        // Without this check the test could pass with nothing measured, since closest starts at
        // float.MaxValue.
        Assert.True(watchedFrames > 100, $"only {watchedFrames} frames of two helpers walking");
        Assert.True(closest >= keep - 0.01f, $"two walking helpers came within {closest}");
    }
}
