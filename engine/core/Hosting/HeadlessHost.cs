using System;
using System.IO;
using Engine.IO;

namespace Engine;

/// <summary>
/// Runs the engine without a window on a fixed frame step, for tests and tools. Real time advances with
/// the frames, so a run is the same every time.
/// </summary>
public sealed partial class HeadlessHost : Host
{
    /// <summary>The default frame step: 60 frames per second.</summary>
    public const float DefaultFrameStep = 1f / 60f;

    readonly string? temporaryFolder;
    double realNow;

    public HeadlessHost() : this(new HostOptions()) { }

    public HeadlessHost(HostOptions options) : this(options, ResolveFolder(options, out var temp), temp) { }

    HeadlessHost(HostOptions options, string folder, string? temporary) : base(options, folder, holdFolder: temporary is null)
    {
        temporaryFolder = temporary;
        realNow = options.StartTime;
        WallClock.Set(options.WallClockStart);
        UniqueIds.UseSeed(options.RandomSeed);
    }

    /// <summary>Builds a host whose build list is the given scenes.</summary>
    public static HeadlessHost WithScenes(params SceneBuilder[] scenes) => new(new HostOptions { BuildList = scenes });

    /// <summary>Seconds of real time per frame (for example 0.125 for binary-exact tests).</summary>
    public float FrameStep { get; set; } = DefaultFrameStep;

    public int FrameCount => Time.frameCount;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !QuitRequested; i++)
        {
            realNow += FrameStep;
            WallClock.Advance(TimeSpan.FromSeconds(FrameStep));
            RunFrame(FrameStep, realNow);
        }
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false when it did not within maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (QuitRequested) return false;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames for at least the given seconds of real time.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameStep - 1e-4f)));

    protected override void OnShutdown()
    {
        if (temporaryFolder is null) return;
        try { Directory.Delete(temporaryFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static string ResolveFolder(HostOptions options, out string? temporary)
    {
        temporary = null;
        if (options.PersistentDataPath is not null) return PersistentPaths.Prepare(options.PersistentDataPath);
        temporary = Path.Combine(Path.GetTempPath(), "engine-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temporary);
        return temporary;
    }
}
