/*
 * Gives the camera tests one scene to drive: callers add virtual cameras, step Host, and read the
 * outcome from Camera, Brain and the two event lists. The constructor hooks the brain's events
 * before a frame has run, so the opening cut is recorded too. The rig owns its host, so a test
 * holds the rig in a using.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Engine.Tests.Cameras;

/// <summary>A headless host on a 0.125 s frame with a main camera, its brain and named virtual cameras.</summary>
sealed class CameraRig : IDisposable
{
    /// <summary>
    /// A power of two, so adding frames gives exact floats: four of them are exactly 0.5.
    /// </summary>
    public const float Step = 0.125f;

    public readonly HeadlessHost Host;
    public readonly Camera Camera;
    public readonly CameraBrain Brain;
    public readonly List<(int frame, string? from, string to)> Started = new();
    public readonly List<(int frame, string to)> Finished = new();

    public CameraRig(CameraBlendTable? table = null)
    {
        Host = new HeadlessHost { FrameStep = Step };
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera = go.AddComponent<Camera>();
        Brain = go.AddComponent<CameraBrain>();
        Brain.CustomBlends = table;
        Brain.CameraBlendStarted += (from, to) => Started.Add((Time.frameCount, from == null ? null : from.Name, to.Name));
        Brain.CameraBlendFinished += to => Finished.Add((Time.frameCount, to.Name));
    }

    /// <summary>A virtual camera named <paramref name="name"/> standing at <paramref name="position"/>.</summary>
    public VirtualCamera Add(string name, int priority, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        // The component is added before its priority is set, so between cameras added with equal
        // priorities the later Add call wins.
        var v = go.AddComponent<VirtualCamera>();
        v.Priority = priority;
        return v;
    }

    public void Dispose() => Host.Dispose();
}
