namespace Engine;

/// <summary>
/// A shake on top of a virtual camera's pose: smooth noise on each position and rotation axis in the camera's
/// own frame, scaled by <see cref="AmplitudeGain"/> and sped up by <see cref="FrequencyGain"/>. A gain of 0 leaves
/// the pose exactly as it is.
/// </summary>
[DisallowMultipleComponent]
public sealed class VirtualCameraNoise : Behaviour
{
    /// <summary>Multiplies every amplitude; 0 turns the shake off.</summary>
    public float AmplitudeGain = 1f;

    /// <summary>Multiplies the noise's speed.</summary>
    public float FrequencyGain = 1f;

    /// <summary>Largest offset along the camera's right, up and forward axes, in world units, at gain 1.</summary>
    public Vector3 PositionAmplitude = new(0.15f, 0.15f, 0f);

    /// <summary>Largest pitch, yaw and roll in degrees at gain 1.</summary>
    public Vector3 RotationAmplitude = new(0.6f, 0.6f, 0.3f);

    /// <summary>Noise cycles per second at a frequency gain of 1.</summary>
    public float Frequency = 6f;

    /// <summary>Picks the shake's pattern; cameras with different seeds shake differently.</summary>
    public int Seed = 1;

    // Shifts each axis along the noise so that the axes do not all pass through rest at the same moment.
    const float ChannelShift = 0.618034f;

    float phase;

    /// <summary>The noise clock, in noise cycles; it advances only while the owning camera is updated.</summary>
    public float Phase => phase;

    /// <summary>Moves the noise clock on and returns the pose with the shake added.</summary>
    internal CameraState Apply(CameraState state, float deltaTime)
    {
        if (deltaTime > 0f) phase += deltaTime * Frequency * FrequencyGain;
        if (AmplitudeGain == 0f) return state;

        var p = Offset(PositionAmplitude, 0);
        var r = Offset(RotationAmplitude, 3);
        var rotation = state.Rotation * Quaternion.Euler(r.x, r.y, r.z);
        return new CameraState(state.Position + state.Rotation * p, rotation, state.Lens);
    }

    Vector3 Offset(Vector3 amplitude, int firstChannel) => new(
        Channel(firstChannel) * amplitude.x * AmplitudeGain,
        Channel(firstChannel + 1) * amplitude.y * AmplitudeGain,
        Channel(firstChannel + 2) * amplitude.z * AmplitudeGain);

    float Channel(int channel) => GradientNoise.Sample(phase + ChannelShift * (channel + 1), Seed, channel);
}
