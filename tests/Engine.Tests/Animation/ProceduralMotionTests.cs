using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class ProceduralMotionTests
{
    const float Tolerance = 1e-5f;

    [Theory]
    // kind, frames (0.125 s) into the 1 s loop, expected offset read back from the transform
    [InlineData(ProceduralMotionKind.Bob, 2, 0.5f)]    // a quarter loop: top of the wave
    [InlineData(ProceduralMotionKind.Bob, 4, 0f)]
    [InlineData(ProceduralMotionKind.Bob, 6, -0.5f)]
    [InlineData(ProceduralMotionKind.Sway, 2, 0.5f)]   // degrees of roll
    [InlineData(ProceduralMotionKind.Squash, 2, 0.5f)] // x scale grows by the amplitude
    public void A_state_moves_its_object_by_its_clips_motion(ProceduralMotionKind kind, int frames, float expected)
    {
        using var s = new AnimatorScene();
        s.Idle.motion = new ProceduralMotion(kind, 0.5f);
        s.Object.transform.localPosition = new Vector3(0f, 2f, 0f);
        s.Host.Step(frames);
        var t = s.Object.transform;
        float read = kind switch
        {
            ProceduralMotionKind.Bob => t.localPosition.y - 2f,
            ProceduralMotionKind.Sway => Mathf.DeltaAngle(0f, t.localEulerAngles.z),
            _ => t.localScale.x - 1f,
        };
        Assert.InRange(read, expected - 1e-4f, expected + 1e-4f);
    }

    [Fact]
    public void Motion_composes_with_code_that_moves_the_same_object()
    {
        using var s = new AnimatorScene();
        s.Idle.motion = new ProceduralMotion(ProceduralMotionKind.Bob, 1f);
        var t = s.Object.transform;
        for (int i = 0; i < 8; i++)
        {
            t.position += new Vector3(1f, 0f, 0f);
            s.Host.Step();
        }
        // A whole loop: the bob is back at zero and the code's moves are all there.
        Assert.InRange(t.position.x, 8f - Tolerance, 8f + Tolerance);
        Assert.InRange(t.position.y, -Tolerance, Tolerance);
    }

    [Fact]
    public void A_different_state_shows_a_different_motion()
    {
        using var s = new AnimatorScene();
        s.Idle.motion = new ProceduralMotion(ProceduralMotionKind.Bob, 1f);
        s.Jump.motion = new ProceduralMotion(ProceduralMotionKind.Squash, 0.5f);
        s.Host.Step(2);
        s.Animator.Play("Jump", 0, 0f);
        s.Host.Step(); // Jump is a 0.5 s clip: a quarter of it
        var t = s.Object.transform;
        Assert.InRange(t.localPosition.y, -Tolerance, Tolerance);
        Assert.InRange(t.localScale.y, 0.5f - Tolerance, 0.5f + Tolerance);
    }

    [Fact]
    public void A_parameter_scales_the_amplitude()
    {
        using var s = new AnimatorScene();
        s.Controller.AddParameter("MovementY", AnimatorControllerParameterType.Float);
        s.Idle.motion = new ProceduralMotion(ProceduralMotionKind.Bob, 1f) { amplitudeParameter = "MovementY" };
        s.Animator.SetFloat("MovementY", -0.25f);
        s.Host.Step(2);
        Assert.InRange(s.Object.transform.localPosition.y, 0.25f - Tolerance, 0.25f + Tolerance);
    }

    [Fact]
    public void Removing_the_controller_puts_the_object_back_at_rest()
    {
        using var s = new AnimatorScene();
        s.Idle.motion = new ProceduralMotion(ProceduralMotionKind.Bob, 1f);
        s.Host.Step(2);
        s.Animator.runtimeAnimatorController = null;
        Assert.InRange(s.Object.transform.localPosition.y, -Tolerance, Tolerance);
    }

    [Fact]
    public void A_copy_of_an_animated_object_keeps_its_own_rest_pose()
    {
        using var s = new AnimatorScene();
        s.Idle.motion = new ProceduralMotion(ProceduralMotionKind.Bob, 1f);
        s.Host.Step(2); // the source is at the top of its bob
        var copy = Object.Instantiate(s.Object);
        s.Host.Step(8);
        // The copy started over at time 0 from the source's rest pose, a loop later it is back at rest.
        Assert.InRange(copy.transform.localPosition.y, -Tolerance, Tolerance);
    }
}
