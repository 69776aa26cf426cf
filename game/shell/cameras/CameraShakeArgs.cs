/// <summary>What a shake behaviour is asked to do; the base carries nothing.</summary>
public class CameraShakeArgs
{
}

/// <summary>An impact: the gain jumps to <see cref="AmplitudePeak"/> and falls to 0 over <see cref="FadeDuration"/> seconds.</summary>
public class CameraImpactShakeArgs : CameraShakeArgs
{
    public float AmplitudePeak;
    public float FadeDuration;

    public CameraImpactShakeArgs() { }

    public CameraImpactShakeArgs(float amplitudePeak, float fadeDuration)
    {
        AmplitudePeak = amplitudePeak;
        FadeDuration = fadeDuration;
    }
}
