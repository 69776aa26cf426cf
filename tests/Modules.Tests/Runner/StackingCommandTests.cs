/*
 * Checks where collected crates come to rest under three stacking commands, two that follow a
 * spline and one that holds a shared container to the runner. Each test configures a command,
 * builds a StandingRunner around it, reports crates by index through See, and then steps the host
 * so that the sliding can finish before positions are read.
 */
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

public class StackingCommandTests
{
    const float Gap = 2f;

    /// <summary>A standing runner on a straight path along z, with one crate riding on a carrier of its own.</summary>
    static StandingRunner OnPath(BaseCollectCommand command, out Transform crateCarrier)
    {
        Transform carrier = null!;
        var r = StandingRunner.Build(command, crates: 1);
        var path = new GameObject("Path").AddComponent<SplineContainer>();
        // The path is straight and keeps x at 0, so the expected end place has x 0 and yaw 0, and
        // only z depends on the command.
        path.Spline = new Spline(new[] { Vector3.zero, new Vector3(0f, 0f, 50f), new Vector3(0f, 0f, 100f) });
        var spline = r.T.Character.AddComponent<SplineCharacterMovementBehaviour>();
        spline.SplinePath = path;
        spline.ParentTransform = r.T.Character.transform;
        spline.CharacterTransform = r.T.Model;
        carrier = new GameObject("Crate Carrier").transform;
        carrier.position = new Vector3(3f, 0f, 5f);
        // Passing true keeps the crate's world pose, so the crate does not snap to the carrier.
        // The assertions read the carrier's position.
        r.T.Crates[0].transform.SetParent(carrier, true);
        crateCarrier = carrier;
        return r;
    }

    [Theory]
    [InlineData("rigid", Gap)]
    [InlineData("loose", 0f)]
    public void On_a_path_the_first_rigid_collectible_rides_one_gap_along_and_the_first_loose_one_none(string kind, float along)
    {
        FormationCollectCommand command = kind == "rigid"
            ? ConfigAsset.CreateInstance<RigidSplineBasedCollectCommand>()
            : ConfigAsset.CreateInstance<LoosySplineBasedCollectCommand>();
        command.Distance = new Vector3(0f, 0f, Gap);
        var r = OnPath(command, out var carrier);
        using var host = r.Host;
        r.T.StartGame();

        r.See(0);
        host.Step(5);
        // Sampled mid-slide: the rigid case must lie between 2.01 and 2.99, the loose one between
        // 0.01 and 2.99, so a carrier that jumps straight to its place fails.
        var halfway = carrier.position;
        host.Step(30);

        // On the way from where the crate stood (z 3) to its place on the path.
        Assert.InRange(halfway.z, along + 0.01f, 2.99f);
        Assert.Equal(new Vector3(0f, 1f, along), carrier.position);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, carrier.eulerAngles.y), 3);
    }

    [Fact]
    public void Rigid_stacking_holds_the_container_to_the_runner_and_slides_each_crate_onto_its_place()
    {
        var command = ConfigAsset.CreateInstance<RigidCollectCommand>();
        command.Distance = new Vector3(0f, 0f, RunnerTrack.RowDistance);
        var r = StandingRunner.Build(command, crates: 2);
        using var host = r.Host;
        r.T.Stack.position = new Vector3(4f, 4f, 4f);

        r.See(0);
        r.See(1);
        host.Step(30);

        var constraint = r.T.Stack.GetComponent<ParentConstraint>()!;
        // Two crates were seen, so a command that added a constraint for each crate would fail
        // here.
        Assert.Single(r.T.Stack.GetComponents<ParentConstraint>());
        Assert.True(constraint.constraintActive);
        Assert.Same(r.T.Character.transform, constraint.GetSource(0).sourceTransform);
        var lead = r.T.Formation.TargetTransforms[0][0].position;
        var first = r.T.Crates[0].transform.position;
        var second = r.T.Crates[1].transform.position;
        Assert.True(Vector3.Distance(first, lead - command.Distance) < 0.3f, $"first at {first}");
        // Measured from where the first crate really is, not from its ideal place, so the first
        // crate's own error does not count against the second.
        Assert.True(Vector3.Distance(second, first - command.Distance) < 0.6f, $"second at {second}");
        Assert.Same(r.T.Stack, r.T.Crates[0].transform.parent);
    }
}
