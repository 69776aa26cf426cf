using System.Collections;
using Engine;

/// <summary>
/// Shakes one virtual camera's noise: the gain jumps to the intensity, holds for the given time and then fades
/// to exactly 0. A new shake during one restarts from the new intensity.
/// </summary>
public class CameraShake : Singleton<CameraShake>
{
    /// <summary>Seconds of the fade of a new shake component.</summary>
    public const float DefaultFadeOutTime = 0.1f;

    public float fadeOutTime = DefaultFadeOutTime;

    VirtualCamera? _virtualCamera;
    VirtualCameraNoise? _noise;
    Routine? _shakeRoutine;

    /// <summary>The virtual camera on the same object, found on first use.</summary>
    public VirtualCamera? VirtualCamera
    {
        get
        {
            if (_virtualCamera == null) _virtualCamera = GetComponent<VirtualCamera>();
            return _virtualCamera;
        }
    }

    /// <summary>That camera's noise stage, found on first use.</summary>
    public VirtualCameraNoise? Noise
    {
        get
        {
            if (_noise == null) _noise = GetComponent<VirtualCameraNoise>();
            return _noise;
        }
    }

    /// <summary>Holds the noise gain at <paramref name="intensity"/> for <paramref name="time"/> seconds of scaled time, then fades it out.</summary>
    public void ShakeCamera(float intensity, float time)
    {
        if (_shakeRoutine != null) StopRoutine(_shakeRoutine);
        _shakeRoutine = null;
        var noise = Noise;
        if (noise == null) return;
        noise.AmplitudeGain = intensity;
        _shakeRoutine = StartRoutine(Shake(noise, intensity, time));
    }

    IEnumerator Shake(VirtualCameraNoise noise, float intensity, float time)
    {
        yield return new WaitForSeconds(time);
        float timer = 0f;
        while (timer < fadeOutTime)
        {
            timer += Time.deltaTime;
            noise.AmplitudeGain = intensity * (1f - Mathf.Clamp01(timer / fadeOutTime));
            yield return null;
        }
        // Without a fade time the loop never runs; the shake still has to end.
        noise.AmplitudeGain = 0f;
        _shakeRoutine = null;
    }
}
