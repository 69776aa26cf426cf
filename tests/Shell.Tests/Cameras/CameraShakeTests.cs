/*
 * Checks the noise gain on a virtual camera, frame by frame, for two kinds of shake. CameraShake
 * holds an intensity for a time and then fades it, while CameraImpactShakeBehaviour starts at a
 * peak and falls straight away. Rig builds the host and camera, a test starts a shake, and Gains
 * records the gain after each frame. A gain at index i therefore belongs to frame i + 1 after the
 * call.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Shell.Tests.Cameras;

public class CameraShakeTests
{
    // 1/32 s frames: binary exact, so the hold and the fade land on frame boundaries.
    const float Step = 1f / 32f;

    /// <summary>
    /// The host passes to the caller, which has to dispose it. The one frame stepped here lets the
    /// new components start before a shake is requested.
    /// </summary>
    static (HeadlessHost Host, CameraShake Shake, VirtualCameraNoise Noise) Rig()
    {
        var host = new HeadlessHost { FrameStep = Step };
        var go = new GameObject("CM Battle");
        go.AddComponent<VirtualCamera>();
        var noise = go.AddComponent<VirtualCameraNoise>();
        noise.AmplitudeGain = 0f;
        var shake = go.AddComponent<CameraShake>();
        host.Step();
        return (host, shake, noise);
    }

    static List<float> Gains(HeadlessHost host, VirtualCameraNoise noise, int frames)
    {
        var gains = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            gains.Add(noise.AmplitudeGain);
        }
        return gains;
    }

    [Fact]
    public void A_shake_holds_its_gain_for_its_time_and_then_fades_to_exactly_zero()
    {
        var (host, shake, noise) = Rig();
        // This underscore is a real variable and not a discard, so the host is disposed when the
        // test ends.
        using var _ = host;

        shake.ShakeCamera(2f, 0.5f);
        // The gain is set inside the call, before a frame has run.
        Assert.Equal(2f, noise.AmplitudeGain);
        var gains = Gains(host, noise, 24);

        // 16 frames of hold; the wait ends on the 16th and the fade's first step runs in the same frame.
        Assert.All(gains.GetRange(0, 15), g => Assert.Equal(2f, g));
        // Each fade frame takes off 0.625, which is 2 spread over 0.1 s at 32 frames a second.
        // From 0.125 the next step would give -0.5, so the gain has to be held at 0.
        Assert.Equal(new[] { 1.375f, 0.75f, 0.125f, 0f }, gains.GetRange(15, 4));
        Assert.All(gains.GetRange(19, 5), g => Assert.Equal(0f, g));
    }

    [Fact]
    public void A_second_shake_restarts_from_its_own_intensity()
    {
        var (host, shake, noise) = Rig();
        using var _ = host;
        shake.ShakeCamera(2f, 0.5f);
        // Ten frames end inside the first shake's 16-frame hold. If that shake kept running, its
        // gain of 2 would return or its fade would disturb the new one.
        host.Step(10);

        shake.ShakeCamera(1f, 0.25f);
        var gains = Gains(host, noise, 12);

        // A hold of 0.25 s is 8 frames, and the fade begins in the eighth, so seven frames keep
        // the full gain.
        Assert.All(gains.GetRange(0, 7), g => Assert.Equal(1f, g));
        Assert.Equal(0f, gains[^1]);
        Assert.DoesNotContain(2f, gains);
    }

    /// <summary>
    /// With no fade time there is nothing to divide the fall by; the gain must still drop to 0 as
    /// the hold ends, in the fourth frame of 0.125 s.
    /// </summary>
    [Fact]
    public void A_shake_without_a_fade_time_still_ends_at_zero()
    {
        var (host, shake, noise) = Rig();
        using var _ = host;
        shake.fadeOutTime = 0f;

        shake.ShakeCamera(2f, 0.125f);
        var gains = Gains(host, noise, 6);

        Assert.Equal(new[] { 2f, 2f, 2f, 0f, 0f, 0f }, gains);
    }

    [Fact]
    public void An_impact_without_a_fade_drops_to_zero_at_once()
    {
        var (host, _, noise) = Rig();
        using var __ = host;
        var impact = new GameObject("Impact").AddComponent<CameraImpactShakeBehaviour>();
        impact.ShakeCamera = noise.GetComponent<VirtualCamera>()!;

        impact.ActivateShake(new CameraImpactShakeArgs(4f, 0f));
        var gains = Gains(host, noise, 3);

        Assert.Equal(new[] { 0f, 0f, 0f }, gains);
    }

    [Fact]
    public void The_shake_is_the_scene_singleton()
    {
        var (host, shake, _) = Rig();
        using var __ = host;
        Assert.Same(shake, CameraShake.Instance);
    }

    [Fact]
    public void An_impact_falls_from_its_peak_to_zero_over_its_fade()
    {
        var (host, _, noise) = Rig();
        using var __ = host;
        var impact = new GameObject("Impact").AddComponent<CameraImpactShakeBehaviour>();
        impact.ShakeCamera = noise.GetComponent<VirtualCamera>()!;

        impact.ActivateShake(new CameraImpactShakeArgs(4f, 0.125f));
        var gains = Gains(host, noise, 8);

        // A fade of 0.125 s is 4 frames, so the gain falls by 1 a frame. The first frame still
        // shows the peak, which puts zero in the fifth.
        Assert.Equal(new[] { 4f, 3f, 2f, 1f, 0f, 0f }, gains.GetRange(0, 6));
    }

    [Fact]
    public void Stopping_an_impact_leaves_the_gain_where_it_is()
    {
        var (host, _, noise) = Rig();
        using var __ = host;
        var impact = new GameObject("Impact").AddComponent<CameraImpactShakeBehaviour>();
        impact.ShakeCamera = noise.GetComponent<VirtualCamera>()!;
        impact.ActivateShake(new CameraImpactShakeArgs(4f, 0.125f));
        host.Step(2);

        impact.DeactivateShake();
        host.Step(5);

        // After two frames the gain is 3, one step below the peak. Stopping ends the fall but does
        // not reset the gain.
        Assert.Equal(3f, noise.AmplitudeGain);
    }
}
