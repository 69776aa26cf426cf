using System;
using System.Collections.Generic;
using Engine;

namespace Shell.Tests.Cameras;

/// <summary>
/// A host at 0.125 s per frame with a main camera and its blending component, named virtual cameras of given
/// types, and a camera manager created after them. Records the manager's announcements.
/// </summary>
public sealed class CameraFixture : IDisposable
{
    public const float Step = 0.125f;

    public readonly HeadlessHost Host;
    public readonly CameraBlendTable Table = ConfigAsset.CreateInstance<CameraBlendTable>();
    public readonly CameraBrain Brain;
    public readonly Dictionary<string, VirtualCameraBase> Cameras = new();
    public readonly List<string> Log = new();

    /// <summary>What the manager announced while it was created.</summary>
    public List<string> CreationLog = new();
    public CameraManager Manager = null!;

    public CameraFixture(float frameStep = Step)
    {
        Host = new HeadlessHost { FrameStep = frameStep };
        var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        Brain.CustomBlends = Table;
    }

    /// <summary>Adds a virtual camera object of that name and type (before <see cref="CreateManager"/>).</summary>
    public T AddCamera<T>(string name, ECameraType type) where T : VirtualCameraBase
    {
        var go = new GameObject(name);
        go.AddComponent<VirtualCamera>();
        var camera = go.AddComponent<T>();
        camera.CameraType = type;
        Cameras[name] = camera;
        return camera;
    }

    public VirtualCameraBase AddCamera(string name, ECameraType type) => AddCamera<VirtualCameraBase>(name, type);

    /// <summary>Creates the manager raising <paramref name="initial"/>; its announcements from then on go to <see cref="Log"/>.</summary>
    public CameraManager CreateManager(ECameraType initial)
    {
        var go = new GameObject("Camera Manager");
        go.SetActive(false);
        Manager = go.AddComponent<CameraManager>();
        Manager.InitialCamera = initial;
        Manager.OnCameraBlendStarted += t => Log.Add("started " + t);
        Manager.OnCameraBlendFinished += t => Log.Add("finished " + t);
        go.SetActive(true);
        CreationLog = new List<string>(Log);
        Log.Clear();
        return Manager;
    }

    public void Activate(ECameraType type) => Manager.ActivateCamera(new CameraActivationArgs(type, null, null));

    /// <summary>Steps until the manager announces a finish; the number of frames it took, or -1.</summary>
    public int FramesUntilFinished(int maxFrames = 100)
    {
        int before = Log.FindAll(l => l.StartsWith("finished")).Count;
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            Host.Step();
            if (Log.FindAll(l => l.StartsWith("finished")).Count > before) return frame;
        }
        return -1;
    }

    public int Priority(string name) => Cameras[name].VirtualCamera!.Priority;

    public void Dispose() => Host.Dispose();
}
