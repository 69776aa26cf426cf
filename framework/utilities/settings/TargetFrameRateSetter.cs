/*
 * Applies the configured frame rate in Awake: the asset turns the device model into a rate, which
 * is logged and handed to the application.
 */
using Engine;

namespace CVFramework.Performance;

/// <summary>Sets the application's target frame rate for the running device when it is created.</summary>
public class TargetFrameRateSetter : Behaviour
{
    const string LogPrefix = "<color=green>Target FPS is set to: ";

    [SerializeField] TargetFrameRateSO _targetFPSSO;

    /// <summary>
    /// Read only in Awake, so assigning it later leaves the frame rate unchanged.
    /// </summary>
    public TargetFrameRateSO TargetFPSSO { get => _targetFPSSO; set => _targetFPSSO = value; }

    protected override void Awake()
    {
        if (_targetFPSSO == null)
        {
            Debug.LogWarning(name + ": no target frame rate asset set; the frame rate is left as it is.");
            return;
        }
        int fps = _targetFPSSO.GetTargetFrameRateForDevice(SystemInfo.deviceModel);
        Debug.Log(LogPrefix + fps);
        Application.targetFrameRate = fps;
    }
}
