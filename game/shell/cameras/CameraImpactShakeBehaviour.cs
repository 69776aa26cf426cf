using System.Collections;
using Engine;

/// <summary>
/// An impact shake: the gain jumps to the peak and falls linearly to 0 over the fade duration, updated at the
/// end of each frame. Stopping it leaves the gain where it is.
/// </summary>
public class CameraImpactShakeBehaviour : CameraShakeBehaviourBase
{
    Routine? _impactShakeRoutine;

    public override void ActivateShake(CameraShakeArgs args)
    {
        StopImpact();
        if (args is not CameraImpactShakeArgs impact) return;
        var noise = ChannelPerlin;
        if (noise == null) return;
        noise.AmplitudeGain = impact.AmplitudePeak;
        _impactShakeRoutine = StartRoutine(Impact(noise, impact.AmplitudePeak, impact.FadeDuration));
    }

    public override void DeactivateShake() => StopImpact();

    void StopImpact()
    {
        if (_impactShakeRoutine != null) StopRoutine(_impactShakeRoutine);
        _impactShakeRoutine = null;
    }

    IEnumerator Impact(VirtualCameraNoise noise, float peak, float fadeDuration)
    {
        var endOfFrame = new WaitForEndOfFrame();
        float passed = 0f;
        while (true)
        {
            yield return endOfFrame;
            if (!(noise.AmplitudeGain > 0f))
            {
                noise.AmplitudeGain = 0f;
                _impactShakeRoutine = null;
                yield break;
            }
            // A fade of no length drops the gain at once instead of dividing by zero.
            float share = fadeDuration > 0f ? Mathf.Clamp01(passed / fadeDuration) : 1f;
            noise.AmplitudeGain = peak * (1f - share);
            passed += Time.deltaTime;
        }
    }
}
