using System;
using Engine;

namespace CVFramework.Performance;

/// <summary>The target frame rate per device model, with a default for every device no entry lists.</summary>
public class TargetFrameRateSO : ConfigAsset
{
    public const int DefaultDefaultFPS = 60;

    [SerializeField] int _defaultFPS = DefaultDefaultFPS;
    [SerializeField] FPSSettings[] _settings = Array.Empty<FPSSettings>();

    public int DefaultFPS { get => _defaultFPS; set => _defaultFPS = value; }

    /// <summary>The entries in designer order; the first that lists a device wins.</summary>
    public FPSSettings[] Settings { get => _settings; set => _settings = value ?? Array.Empty<FPSSettings>(); }

    /// <summary>The frame rate for a device-model text: the first entry listing its device, else the default.</summary>
    public int GetTargetFrameRateForDevice(string deviceID)
    {
        if (deviceID == null || !Device.DeviceModelMap.TryGetValue(deviceID, out var device)) return _defaultFPS;
        foreach (var setting in _settings)
        {
            if (setting == null) continue;
            if (Array.IndexOf(setting.Devices, device) >= 0) return setting.TargetFPS;
        }
        return _defaultFPS;
    }
}
