using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>
/// How a collectible is taken in. The asset is a template: each collectible gets its own copy, which keeps that
/// collectible's place in the formation.
/// </summary>
public abstract class BaseCollectCommand : ConfigAsset
{
    /// <summary>Has no setter, so it stays empty.</summary>
    public Action? OnCollectCommandStarted { get; }

    public Action? OnCollectCommandFinished { get; set; }

    public Transform CharacterTransform { get; set; }

    /// <summary>One list per formation column, each starting with the column's leading transform.</summary>
    public List<Transform>[] TargetTransforms { get; set; } = Array.Empty<List<Transform>>();

    /// <summary>The collectible container.</summary>
    public Transform ParentTransform { get; set; }

    public Collectible Collectible { get; set; }

    public List<Collectible> CollectedCollectibles { get; set; } = new();

    public void Execute(Collectible collectible)
    {
        Collectible = collectible;
        OnCollectCommandStarted?.Invoke();
        ExecuteCustomActions(collectible, () => OnCollectCommandFinished?.Invoke());
    }

    public virtual void StopExecution()
    {
        if (Collectible == null || Collectible.MoveRoutine == null) return;
        CoroutineRunner.Instance.StopRoutine(Collectible.MoveRoutine);
    }

    protected abstract void ExecuteCustomActions(Collectible collectible, Action onExecuted);
}

/// <summary>
/// Flies a coin into the character; it stays where it is in no list, and is paid when it arrives (the coin is
/// switched off then).
/// </summary>
public class CoinCollectCommand : BaseCollectCommand
{
    const float ArriveDistance = 0.05f;
    const float Speed = 20f;
    const float TurnSpeed = 400f;

    protected override void ExecuteCustomActions(Collectible collectible, Action onExecuted) =>
        CoroutineRunner.Instance.StartRoutineFor(collectible, MoveRoutine(collectible));

    IEnumerator MoveRoutine(Collectible coin)
    {
        float lastDistance = float.PositiveInfinity;
        while (true)
        {
            if (lastDistance <= ArriveDistance)
            {
                coin.gameObject.SetActive(false);
                OnCollectCommandFinished?.Invoke();
                Logger.Log("MoveRoutineEND");
                yield return null;
                yield break;
            }
            var coinTransform = coin.transform;
            var distance = CharacterTransform.position - coinTransform.position;
            coinTransform.position = Vector3.MoveTowards(coinTransform.position, CharacterTransform.position, Speed * Time.deltaTime);
            coinTransform.rotation = Quaternion.RotateTowards(coinTransform.rotation, Quaternion.LookRotation(distance), TurnSpeed * Time.deltaTime);
            // Measured after the step: the gap before it never closes on a runner that moves more than the
            // arrival distance in a frame.
            lastDistance = (CharacterTransform.position - coinTransform.position).magnitude;
            yield return null;
        }
    }
}

/// <summary>
/// The stacking commands: the collectible's collider goes off, it takes the next place of the formation (row by
/// row, one per column) and follows its leader, the transform one row ahead in its column.
/// </summary>
public abstract class FormationCollectCommand : BaseCollectCommand
{
    /// <summary>The offset from the leader.</summary>
    [SerializeField] protected Vector3 _distance;
    [SerializeField] protected int _row;
    [SerializeField] protected int _column;

    public Vector3 Distance { get => _distance; set => _distance = value; }
    public int Row => _row;
    public int Column => _column;

    /// <summary>Element <see cref="Row"/> of its column: the leading transform for row 0, else the collectible one row ahead.</summary>
    protected Transform Leader => TargetTransforms[_column][_row];

    protected override void ExecuteCustomActions(Collectible collectible, Action onExecuted)
    {
        BeforeStacking();
        if (collectible.Collider != null) collectible.Collider.enabled = false;
        int n = CollectedCollectibles.Count;
        int columns = TargetTransforms.Length;
        _row = n / columns;
        _column = n % columns;
        TargetTransforms[_column].Add(collectible.transform);
        CollectedCollectibles.Add(collectible);
        collectible.MoveRoutine = CoroutineRunner.Instance.StartRoutineFor(collectible, MoveRoutine(collectible));
        onExecuted();
    }

    protected virtual void BeforeStacking() { }

    protected abstract IEnumerator MoveRoutine(Collectible collectible);
}

/// <summary>Trails its leader at an offset, smoothing only sideways, while the game phase lasts.</summary>
public class LoosyCollectCommand : FormationCollectCommand
{
    [SerializeField] float _smoothTime = 0.1f;
    float _velocity;

    public float SmoothTime { get => _smoothTime; set => _smoothTime = value; }

    protected override IEnumerator MoveRoutine(Collectible collectible)
    {
        collectible.transform.SetParent(ParentTransform, true);
        while (IsGamePhase() && collectible != null)
        {
            var leader = Leader.position;
            var t = collectible.transform;
            float x = Mathf.SmoothDamp(t.position.x, leader.x - _distance.x, ref _velocity, _smoothTime);
            t.position = new Vector3(x, leader.y - _distance.y, leader.z - _distance.z);
            yield return null;
        }
    }

    static bool IsGamePhase()
    {
        var tracker = PhaseTracker.Instance;
        return tracker != null && tracker.CurrentPhase is GamePhase;
    }
}

/// <summary>Trails along the character's spline path, a row's length behind per row, smoothing its local x towards its leader's.</summary>
public class LoosySplineBasedCollectCommand : FormationCollectCommand
{
    [SerializeField] float _lerpTime = 0.25f;
    [SerializeField] float _smoothTime = 0.1f;
    float _velocity;

    public float LerpTime { get => _lerpTime; set => _lerpTime = value; }
    public float SmoothTime { get => _smoothTime; set => _smoothTime = value; }

    protected override IEnumerator MoveRoutine(Collectible collectible) =>
        SplineFollow(this, collectible, _lerpTime, () => _row, FollowLeader);

    void FollowLeader(Transform t)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(Mathf.SmoothDamp(p.x, Leader.localPosition.x, ref _velocity, _smoothTime), p.y, p.z);
    }

    /// <summary>
    /// Moves the collectible's parent from the collectible's pose onto the path's pose at the trailing distance over
    /// the lerp time, then keeps it there each frame, the collectible's own step after each.
    /// </summary>
    internal static IEnumerator SplineFollow(FormationCollectCommand command, Collectible collectible, float lerpTime, Func<int> rowsBehind, Action<Transform> follow)
    {
        var start = collectible.transform;
        var fromPos = start.position;
        var fromRot = start.rotation;
        float t = 0f;
        var spline = command.CharacterTransform == null ? null : command.CharacterTransform.GetComponentInChildren<SplineCharacterMovementBehaviour>(true);
        if (spline == null) yield break;
        var distance = command.Distance;
        float k = rowsBehind();
        float Trail() => spline.DistanceTravelled + distance.magnitude * k;

        while (t < lerpTime)
        {
            var parent = collectible.transform.parent;
            float d = Trail();
            float f = Mathf.Clamp01(t / lerpTime);
            if (parent != null)
            {
                parent.position = Vector3.Lerp(fromPos, spline.PathPoint(d), f);
                parent.rotation = Quaternion.Lerp(fromRot, spline.PathYaw(d), f);
            }
            t += Time.deltaTime;
            yield return null;
        }
        while (true)
        {
            follow(collectible.transform);
            var parent = collectible.transform.parent;
            float d = Trail();
            if (parent != null)
            {
                parent.position = spline.PathPoint(d);
                parent.rotation = spline.PathYaw(d);
            }
            yield return null;
        }
    }
}

/// <summary>Slides onto its leader's pose less the offset over the lerp time; the container is held to the character by a parent constraint.</summary>
public class RigidCollectCommand : FormationCollectCommand
{
    [SerializeField] float _lerpTime = 0.25f;
    ParentConstraint? _parentConstraint;
    bool _isParentConstraintSet;

    public float LerpTime { get => _lerpTime; set => _lerpTime = value; }

    protected override void BeforeStacking()
    {
        if (CollectedCollectibles.Count != 0 || ParentTransform == null) return;
        _parentConstraint = ParentTransform.gameObject.AddComponent<ParentConstraint>();
        _parentConstraint.constraintActive = false;
        _parentConstraint.AddSource(new ConstraintSource(CharacterTransform, 1f));
    }

    protected override IEnumerator MoveRoutine(Collectible collectible)
    {
        float t = 0f;
        var c = collectible.transform;
        c.SetParent(ParentTransform, true);
        var fromPos = c.position;
        var fromRot = c.rotation;
        while (t < _lerpTime)
        {
            if (_parentConstraint != null && !_isParentConstraintSet)
            {
                _parentConstraint.constraintActive = true;
                ParentTransform.position = Vector3.zero;
                _isParentConstraintSet = true;
            }
            var leader = Leader;
            c.position = Vector3.Lerp(fromPos, leader.position - _distance, Mathf.Clamp01(t / _lerpTime));
            c.rotation = Quaternion.Lerp(fromRot, leader.rotation, t / _lerpTime);
            t += Time.deltaTime;
            yield return null;
        }
    }
}

/// <summary>Rides the spline path as many offsets behind as collectibles were stacked with it, on its leader's local position.</summary>
public class RigidSplineBasedCollectCommand : FormationCollectCommand
{
    [SerializeField] float _lerpTime = 0.25f;

    public float LerpTime { get => _lerpTime; set => _lerpTime = value; }

    protected override IEnumerator MoveRoutine(Collectible collectible) =>
        LoosySplineBasedCollectCommand.SplineFollow(this, collectible, _lerpTime, () => CollectedCollectibles.Count,
            t => t.localPosition = Leader.localPosition);
}
