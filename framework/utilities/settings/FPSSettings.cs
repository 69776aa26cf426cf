/*
 * Pairs a frame rate with the devices it covers; TargetFrameRateSO uses the first entry whose
 * Devices contains the running model.
 */
using System;
using Engine;

namespace CVFramework.Performance;

/// <summary>One frame rate and the devices it applies to.</summary>
[Serializable]
public class FPSSettings
{
    public const int DefaultTargetFPS = 30;

    [SerializeField] int _targetFPS = DefaultTargetFPS;
    /// <summary>
    /// Empty by default, so a new entry matches no device.
    /// </summary>
    [SerializeField] Device.EDevice[] _devices = Array.Empty<Device.EDevice>();

    public FPSSettings() { }

    public FPSSettings(int targetFPS, params Device.EDevice[] devices)
    {
        _targetFPS = targetFPS;
        _devices = devices;
    }

    public int TargetFPS => _targetFPS;
    public Device.EDevice[] Devices => _devices;
}
