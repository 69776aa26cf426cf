/*
 * Checks the camera shake of VirtualCameraNoise and the range of GradientNoise samples. Two tests
 * call Apply by hand with a time step and compare the returned state with Rest, the unshaken pose.
 * The last one runs the noise inside a CameraRig, where the real camera must move while the
 * virtual camera's own transform stays put.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Cameras;

public class NoiseTests
{
    /// <summary>
    /// Builds the same pose at each read, so offsets are measured from an unshaken state and cannot
    /// add up over a loop.
    /// </summary>
    static CameraState Rest => new(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 0f), LensSettings.Default);

    /// <summary>
    /// Sets the gain and leaves the seed at its default, so two components made here shake alike
    /// apart from their size.
    /// </summary>
    static VirtualCameraNoise Noise(float gain)
    {
        var n = new GameObject("Shake").AddComponent<VirtualCameraNoise>();
        n.AmplitudeGain = gain;
        return n;
    }

    [Fact]
    public void Gain_zero_leaves_the_pose_exactly_as_it_is()
    {
        using var host = new HeadlessHost();
        var n = Noise(0f);
        for (int i = 0; i < 10; i++)
        {
            var s = n.Apply(Rest, 0.1f);
            Assert.True(s.Position.Equals(Rest.Position));
            Assert.True(s.Rotation.Equals(Rest.Rotation));
        }
    }

    [Fact]
    public void The_offset_grows_with_the_gain_and_repeats_for_the_same_seed()
    {
        using var host = new HeadlessHost();
        var one = Noise(1f);
        var two = Noise(2f);
        for (int i = 0; i < 10; i++)
        {
            // Both components must get the same time steps in the same number, or their noise
            // would be sampled at different moments and the factor of two would not hold.
            var a = one.Apply(Rest, 0.07f).Position - Rest.Position;
            var b = two.Apply(Rest, 0.07f).Position - Rest.Position;
            Assert.Equal(2f * a.x, b.x, 5);
            Assert.Equal(2f * a.y, b.y, 5);
        }
        // The loop would also pass with offsets of zero, as twice zero is zero; this rules that
        // out.
        Assert.NotEqual(Vector3.zero, one.Apply(Rest, 0.07f).Position - Rest.Position);
    }

    [Fact]
    public void Noise_stays_within_its_amplitude()
    {
        for (int i = 0; i < 2000; i++)
        {
            // Steps of 0.037 land at many places between whole numbers and reach about 74, while
            // the last argument runs through 0 to 5.
            float v = GradientNoise.Sample(i * 0.037f, 7, i % 6);
            Assert.InRange(v, -1f, 1f);
        }
    }

    [Fact]
    public void A_shaking_camera_moves_the_real_camera_off_its_rest_pose()
    {
        using var rig = new CameraRig();
        var v = rig.Add("A", 10, new Vector3(0f, 0f, -10f));
        var noise = v.gameObject.AddComponent<VirtualCameraNoise>();
        noise.AmplitudeGain = 2f;
        rig.Host.Step(3);
        Assert.NotEqual(new Vector3(0f, 0f, -10f), rig.Camera.transform.position);
        Assert.Equal(new Vector3(0f, 0f, -10f), v.transform.position); // the shake is not written back
        noise.AmplitudeGain = 0f;
        rig.Host.Step();
        // One frame at gain zero is enough to be back on the exact rest pose, so earlier shake
        // must not have built up in it.
        Assert.True(new Vector3(0f, 0f, -10f).Equals(rig.Camera.transform.position));
    }
}
