namespace Engine;

/// <summary>
/// Frame time. Nothing in the engine reads the wall clock for durations; real time comes from the host's clock.
/// The clocks are kept in double seconds (a float sum drifts after a few hours); the public values are floats.
/// </summary>
public static class Time
{
    /// <summary>The fixed step of physics and fixed updates.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The largest scaled frame delta.</summary>
    public const float MaximumDeltaTime = 0.333f;

    /// <summary>Fixed steps run at most per frame; time beyond them is dropped, as after a stall.</summary>
    public const int MaximumFixedStepsPerFrame = 20;

    internal static float frameDelta, unscaledFrameDelta;
    internal static double scaledNow, unscaledNow, fixedNow, realNow;
    internal static float timeScaleValue = 1f;
    internal static float fixedDelta = DefaultFixedDeltaTime;
    internal static int frames;
    internal static bool inFixed;

    /// <summary>Scaled seconds since the last frame; the fixed step inside fixed updates.</summary>
    public static float deltaTime => inFixed ? fixedDelta : frameDelta;
    public static float unscaledDeltaTime => unscaledFrameDelta;
    /// <summary>Scaled seconds since start-up at the beginning of this frame; the fixed time inside fixed updates.</summary>
    public static float time => (float)Now;
    public static float unscaledTime => (float)unscaledNow;
    public static float fixedTime => (float)fixedNow;
    public static float realtimeSinceStartup => (float)realNow;
    /// <summary>The host's real seconds since start-up in double, for long spans (play time).</summary>
    public static double realtimeSinceStartupAsDouble => realNow;
    public static int frameCount => frames;
    public static bool inFixedTimeStep => inFixed;

    /// <summary>The scaled time in double, for the engine's own waits and timers.</summary>
    internal static double Now => inFixed ? fixedNow : scaledNow;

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

    /// <summary>Every clock back to <paramref name="start"/> seconds (0 normally; tests start late).</summary>
    internal static void Reset(double start = 0)
    {
        frameDelta = unscaledFrameDelta = 0f;
        scaledNow = unscaledNow = fixedNow = realNow = start;
        timeScaleValue = 1f;
        fixedDelta = DefaultFixedDeltaTime;
        frames = 0;
        inFixed = false;
    }

    /// <summary>Advances the frame clock by one real frame delta.</summary>
    internal static void Advance(float unscaledDelta, double realTime)
    {
        frames++;
        unscaledFrameDelta = unscaledDelta;
        frameDelta = System.MathF.Min(unscaledDelta * timeScaleValue, MaximumDeltaTime);
        scaledNow += frameDelta;
        unscaledNow += unscaledDelta;
        realNow = realTime;
    }
}
