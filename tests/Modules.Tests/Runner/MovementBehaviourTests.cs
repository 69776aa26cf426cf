/*
 * Checks the three movement parts of the runner separately: turning the model, walking with a
 * character controller, and travelling along a spline. Each test builds a minimal character in a
 * scene, calls Rotate or Move once per frame as the game would, and compares the transforms at the
 * end. Expected values follow from the number of frames at sixty a second.
 */
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

public class MovementBehaviourTests
{
    /// <summary>
    /// Euler angles may read back as 0 to 360, so DeltaAngle folds them into the signed range: 315
    /// becomes -45.
    /// </summary>
    static float Yaw(Transform t) => Mathf.DeltaAngle(0f, t.localEulerAngles.y);

    /// <summary>
    /// The turn is 30 degrees times offset / width, limited to one share either way: 1 / 2 adds 15,
    /// and -5 / 2 stops at -30, taking 90 to 60. With zero width the sign of the offset alone
    /// decides, a full 30 either way, and a zero offset must give no turn rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 1f, 15f)]
    [InlineData(90f, 2f, 1f, 105f)]
    [InlineData(90f, 2f, -5f, 60f)]
    [InlineData(-45f, 0f, 0.2f, -15f)]
    [InlineData(-45f, 0f, -0.2f, -75f)]
    [InlineData(30f, 0f, 0f, 30f)]
    public void The_model_turns_from_its_own_yaw_by_the_offset_share_of_the_width(float modelYaw, float width, float offset, float expectedYaw)
    {
        SimpleCharacterRotationBehaviour turn = null!;
        Transform model = null!;
        using var host = Hosts.Scene(() =>
        {
            var character = new GameObject("Character");
            // The character stays inactive until the fields and the model's yaw are set, because
            // activation runs Awake.
            character.SetActive(false);
            character.transform.position = new Vector3(1f, 0f, 0f);
            model = SceneKit.Part(character.transform, "Model", PrimitiveType.Capsule, Vector3.zero, Vector3.one, SceneKit.Lit("Model", Color.white)).transform;
            model.localEulerAngles = new Vector3(0f, modelYaw, 0f);
            turn = character.AddComponent<SimpleCharacterRotationBehaviour>();
            turn.CharacterModelTransform = model;
            turn.CharacterTransform = character.transform;
            turn.Width = width;
            character.SetActive(true);
        });

        for (int i = 0; i < 3; i++)
        {
            // Rotate takes a target x, hence the 1 added for the character's own position.
            // Repeating it three times shows that turns do not add up, since they are measured
            // from the model's first yaw.
            turn.Rotate(1f + offset);
            host.Step();
        }

        Assert.False(float.IsNaN(turn.NormalizedAngle));
        Assert.Equal(Mathf.DeltaAngle(0f, expectedYaw), Yaw(model), 3);
    }

    [Fact]
    public void Without_a_rotation_behaviour_moving_only_moves_and_sinks_at_one_unit_a_second_in_the_air()
    {
        SimpleCharacterMovementBehaviour move = null!;
        Transform model = null!;
        using var host = Hosts.Scene(() =>
        {
            var character = new GameObject("Character");
            character.transform.position = new Vector3(2f, 10f, 0f);
            model = SceneKit.Part(character.transform, "Model", PrimitiveType.Capsule, Vector3.zero, Vector3.one, SceneKit.Lit("Model", Color.white)).transform;
            move = character.AddComponent<SimpleCharacterMovementBehaviour>();
            move.CharacterController = character.AddComponent<CharacterController>();
            move.CharacterTransform = character.transform;
        });

        for (int i = 0; i < 60; i++)
        {
            // The target equals the character's x, so one second of frames shows only the forward
            // way of 2 and the sinking of 1.
            move.Move(2f);
            host.Step();
        }

        var p = move.CharacterTransform.position;
        Assert.Equal(2f, p.x, 3);
        Assert.Equal(10f - 1f, p.y, 2);
        Assert.Equal(2f, p.z, 2);
        Assert.Equal(0f, Yaw(model), 3);
    }

    [Fact]
    public void The_spline_carrier_wraps_past_the_end_of_the_path_and_the_character_jumps_to_its_lane()
    {
        SplineCharacterMovementBehaviour move = null!;
        Transform carrier = null!, character = null!;
        using var host = Hosts.Scene(() =>
        {
            var path = new GameObject("Path").AddComponent<SplineContainer>();
            path.Spline = new Spline(new[] { Vector3.zero, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 10f) });
            carrier = new GameObject("Carrier").transform;
            character = SceneKit.Empty(carrier, "Character", Vector3.zero).transform;
            move = carrier.gameObject.AddComponent<SplineCharacterMovementBehaviour>();
            move.SplinePath = path;
            move.ParentTransform = carrier;
            move.CharacterTransform = character;
        });

        for (int i = 0; i < 150; i++)
        {
            move.Move(-1.5f);
            host.Step();
        }

        // 150 frames are 2.5 seconds and cover 12.5 units. The distance keeps counting past the
        // path's length of 10, and only the carrier's place wraps, to 2.5.
        Assert.Equal(12.5f, move.DistanceTravelled, 2);
        Assert.Equal(2.5f, carrier.position.z, 2);
        Assert.Equal(1f, carrier.position.y, 3);
        // The lane is a local x on the character, reached at once, while the carrier alone follows
        // the path.
        Assert.Equal(-1.5f, character.localPosition.x, 3);
    }
}
