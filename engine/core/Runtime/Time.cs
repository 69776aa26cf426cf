namespace Engine;

/// <summary>Frame time. Nothing in the engine reads the wall clock for durations; real time comes from the host's clock.</summary>
public static class Time
{
    /// <summary>The fixed step of physics and fixed updates.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The largest scaled frame delta.</summary>
    public const float MaximumDeltaTime = 0.333f;

    internal static float frameDelta, unscaledFrameDelta, scaledTime, unscaledTimeValue, fixedTimeValue, realtime;
    internal static float timeScaleValue = 1f;
    internal static float fixedDelta = DefaultFixedDeltaTime;
    internal static int frames;
    internal static bool inFixed;

    /// <summary>Scaled seconds since the last frame; the fixed step inside fixed updates.</summary>
    public static float deltaTime => inFixed ? fixedDelta : frameDelta;
    public static float unscaledDeltaTime => unscaledFrameDelta;
    /// <summary>Scaled seconds since start-up at the beginning of this frame; the fixed time inside fixed updates.</summary>
    public static float time => inFixed ? fixedTimeValue : scaledTime;
    public static float unscaledTime => unscaledTimeValue;
    public static float fixedTime => fixedTimeValue;
    public static float realtimeSinceStartup => realtime;
    public static int frameCount => frames;
    public static bool inFixedTimeStep => inFixed;

    public static float timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = value < 0f ? 0f : value;
    }

    public static float fixedDeltaTime
    {
        get => fixedDelta;
        set => fixedDelta = value > 0f ? value : DefaultFixedDeltaTime;
    }

    internal static void Reset()
    {
        frameDelta = unscaledFrameDelta = scaledTime = unscaledTimeValue = fixedTimeValue = realtime = 0f;
        timeScaleValue = 1f;
        fixedDelta = DefaultFixedDeltaTime;
        frames = 0;
        inFixed = false;
    }

    /// <summary>Advances the frame clock by one real frame delta.</summary>
    internal static void Advance(float unscaledDelta, float realNow)
    {
        frames++;
        unscaledFrameDelta = unscaledDelta;
        frameDelta = System.MathF.Min(unscaledDelta * timeScaleValue, MaximumDeltaTime);
        scaledTime += frameDelta;
        unscaledTimeValue += unscaledDelta;
        realtime = realNow;
    }
}
