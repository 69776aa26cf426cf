using System.Collections.Generic;
using Engine;

/// <summary>What <see cref="ShellRigs.AddCameraRig"/> built in a level scene.</summary>
public sealed class CameraRig
{
    public Camera MainCamera;
    public CameraBrain Brain;
    public CameraBlendTable BlendTable;
    public CameraManager Manager;
    public CameraTransitionManager Transitions;

    /// <summary>The transform the shots follow and look at.</summary>
    public Transform Focus;

    /// <summary>The shake component, on the battle camera.</summary>
    public CameraShake Shake;

    public Dictionary<ECameraType, VirtualCameraBase> Cameras = new();
}
