using System;
using Engine;

namespace TestSupport;

/// <summary>Headless hosts set up for a test.</summary>
public static class Hosts
{
    /// <summary>A one-scene host whose scene <paramref name="build"/> makes, stepped <paramref name="frames"/> frames so it is loaded and started.</summary>
    public static HeadlessHost Scene(Action build, int frames = 1)
    {
        var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", build));
        host.Step(frames);
        return host;
    }

    /// <summary>A host over the given scenes at a fixed frame step, stepped once so the first scene is loaded and started.</summary>
    public static HeadlessHost Started(float frameStep, params SceneBuilder[] scenes)
    {
        var host = HeadlessHost.WithScenes(scenes);
        host.FrameStep = frameStep;
        host.Step();
        return host;
    }
}
