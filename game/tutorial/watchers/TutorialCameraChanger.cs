/*
 * Records the camera in use when the step starts, switches to its own camera after the delay and
 * goes back to the recorded one at the end. The hooks share only _prevCamType, which has to be
 * filled before OnDelayedStart changes the camera.
 */
using Engine;

/// <summary>
/// Raises its own camera shortly after its step starts and raises the camera that was up before when the
/// return step ends.
/// </summary>
public class TutorialCameraChanger : DelayedTutorialStepWatcher
{
    [SerializeField] ECameraType _cameraType;
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] TutorialStep? _cameraReturnStep;
    [SerializeField] float _delay = 0.1f;

    ECameraType _prevCamType;

    public ECameraType CameraType { get => _cameraType; set => _cameraType = value; }
    public TutorialStep? TutorialStepToWatch { get => _tutorialStep; set => _tutorialStep = value; }
    public TutorialStep? CameraReturnStep { get => _cameraReturnStep; set => _cameraReturnStep = value; }
    public float DelaySeconds { get => _delay; set => _delay = value; }

    protected override TutorialStep? StartStep => _tutorialStep;
    /// <summary>
    /// Overridden so the camera can stay up over several steps: the end follows _cameraReturnStep,
    /// not _tutorialStep.
    /// </summary>
    protected override TutorialStep? EndStep => _cameraReturnStep;
    protected override float Delay => _delay;

    protected override void OnStepStartedAtOnce()
    {
        var cameras = CameraManager.Instance;
        if (cameras != null) _prevCamType = cameras.CurCameraType;
    }

    protected override void OnDelayedStart() => Raise(_cameraType);

    protected override void OnDelayedEnd() => Raise(_prevCamType);

    /// <summary>
    /// Does nothing while there is no camera manager.
    /// </summary>
    static void Raise(ECameraType type)
    {
        var cameras = CameraManager.Instance;
        if (cameras != null) cameras.ActivateCamera(new CameraActivationArgs(type, null, null));
    }
}
