using System.Collections;
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

/// <summary>
/// Switches scenery from its locked look to its unlocked look once all its unlockables are unlocked, with a short
/// camera shot of the place when a target is set; a revealed requirement starts the ones chained after it.
/// </summary>
public class UnlockableRequirement : Behaviour
{
    /// <summary>Seconds of the camera shot before the scenery switches, and until the game camera comes back.</summary>
    public const float RevealDelay = 1f, ShotDuration = 2f;

    [SerializeField] List<UnlockableObject> _unlockablesRequired = new();
    [SerializeField] List<GameObject> _unlockAfterRequirements = new();
    [SerializeField] GameObject? _lockAfterRequirements;
    [SerializeField] Transform? _lookAtTarget;
    [SerializeField] CVTaskExecutor? _poofTaskExecutor;
    [SerializeField] List<UnlockableRequirement> _nextUnlockableToInitList = new();
    [SerializeField] bool _initializeOnStart;
    [SerializeField] protected int _necessaryUnlockCount;
    [SerializeField] int _unlockedSoFar;

    readonly List<UnlockableObject> _subscribed = new();

    public List<UnlockableObject> UnlockablesRequired => _unlockablesRequired;
    public List<GameObject> UnlockAfterRequirements => _unlockAfterRequirements;
    public GameObject? LockAfterRequirements { get => _lockAfterRequirements; set => _lockAfterRequirements = value; }
    public Transform? LookAtTarget { get => _lookAtTarget; set => _lookAtTarget = value; }
    public CVTaskExecutor? PoofTaskExecutor { get => _poofTaskExecutor; set => _poofTaskExecutor = value; }
    public List<UnlockableRequirement> NextUnlockableToInitList => _nextUnlockableToInitList;
    public bool InitializeOnStart { get => _initializeOnStart; set => _initializeOnStart = value; }
    public int NecessaryUnlockCount => _necessaryUnlockCount;
    public int UnlockedSoFar => _unlockedSoFar;

    /// <summary>Whether the unlocked look is shown.</summary>
    public bool IsRevealed { get; private set; }

    protected override void Start()
    {
        if (_initializeOnStart) CoroutineRunner.Instance.StartRoutineFor(this, InitRoutine());
    }

    protected override void OnDestroy()
    {
        foreach (var unlockable in _subscribed)
            if (unlockable != null) unlockable.OnUnlocked -= OnRequirementMet;
        _subscribed.Clear();
    }

    /// <summary>Sets the count of unlocks the reveal waits for.</summary>
    protected virtual void SetRequirementCount() => _necessaryUnlockCount = _unlockablesRequired.Count;

    /// <summary>Shows the locked look, counts what is unlocked already (waiting for records still loading) and listens for the rest.</summary>
    public IEnumerator InitRoutine()
    {
        foreach (var go in _unlockAfterRequirements)
            if (go != null) go.SetActive(false);
        if (_lockAfterRequirements != null) _lockAfterRequirements.SetActive(true);
        IsRevealed = false;
        _unlockedSoFar = 0;
        SetRequirementCount();
        foreach (var unlockable in _unlockablesRequired)
        {
            if (unlockable == null) continue;
            while (unlockable != null && unlockable.TrackData == null) yield return null;
            if (unlockable == null) continue;
            if (unlockable.TrackData.IsUnlocked) _unlockedSoFar++;
            else
            {
                unlockable.OnUnlocked += OnRequirementMet;
                _subscribed.Add(unlockable);
            }
        }
        if (_unlockedSoFar >= _necessaryUnlockCount) Reveal();
    }

    /// <summary>One more unlock: at exactly the count the reveal happens, with its camera shot when a target is set.</summary>
    public void OnRequirementMet()
    {
        _unlockedSoFar++;
        if (_unlockedSoFar != _necessaryUnlockCount) return;
        if (_lookAtTarget == null)
        {
            Reveal();
            return;
        }
        var cameras = CameraManager.Instance;
        if (cameras != null)
        {
            if (cameras.GetCamera(ECameraType.Unlock) is VirtualCameraUnlock shot)
            {
                shot.SetFollowTarget(_lookAtTarget);
                shot.SetLookAt(_lookAtTarget);
            }
            cameras.ActivateCamera(new CameraActivationArgs(ECameraType.Unlock, _lookAtTarget, _lookAtTarget));
        }
        var input = WorldInputManager.Instance;
        var inputObject = input == null ? null : input.gameObject;
        if (inputObject != null) inputObject.SetActive(false);
        var runner = CoroutineRunner.Instance;
        runner.StartRoutine(After(RevealDelay, () =>
        {
            if (this != null) Reveal();
        }));
        runner.StartRoutine(After(ShotDuration, () =>
        {
            var manager = CameraManager.Instance;
            if (manager != null) manager.ActivateCamera(new CameraActivationArgs(ECameraType.Game, null, null));
            if (inputObject != null) inputObject.SetActive(true);
        }));
    }

    static IEnumerator After(float seconds, System.Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    void Reveal()
    {
        if (_lockAfterRequirements != null)
        {
            if (_poofTaskExecutor != null) _poofTaskExecutor.Execute(this, null);
            _lockAfterRequirements.SetActive(false);
        }
        foreach (var go in _unlockAfterRequirements)
            if (go != null) go.SetActive(true);
        IsRevealed = true;
        InitNext();
    }

    /// <summary>Starts the reveals chained after this one.</summary>
    public void InitNext()
    {
        foreach (var next in _nextUnlockableToInitList)
            if (next != null) CoroutineRunner.Instance.StartRoutineFor(next, next.InitRoutine());
    }
}

/// <summary>Plays a particle effect and completes at once.</summary>
public class PlayParticleTask : CVTask
{
    [SerializeField] ParticleSystem? _particles;

    public ParticleSystem? Particles { get => _particles; set => _particles = value; }

    public override ETaskStatus Execute(Component caller)
    {
        if (_particles != null) _particles.Play();
        return ETaskStatus.Completed;
    }
}
