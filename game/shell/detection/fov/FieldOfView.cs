using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// Notices colliders of chosen layers around its object without physics contacts: a sphere or capsule query,
/// kept to a horizontal opening angle and, with an obstacle mask, to what no obstacle hides. Each check
/// reports the transforms that entered and left since the last one.
/// </summary>
public class FieldOfView : Behaviour
{
    /// <summary>The opening angle that means every direction.</summary>
    public const float FullCircle = 360f;

    /// <summary>The overlap buffer size of a new field.</summary>
    public const int DefaultMaxTargetCount = 10;

    // Directions this short count as none.
    const float MinDirectionLength = 0.00001f;

    [SerializeField] bool _isDebugEnabled;
    [SerializeField] EShape _shapeType = EShape.Sphere;
    [SerializeField] float _fovRadius;
    [SerializeField] float _fovHeight;
    [SerializeField] float _fovAngle;
    [SerializeField] LayerMask _targetMask;
    [SerializeField] int _maxTargetCount = DefaultMaxTargetCount;
    [SerializeField] LayerMask _obstacleMask;

    // Made with the component, with room for the usual number of targets.
    List<Transform>? _targets = new(DefaultMaxTargetCount);
    List<Transform>? _accepted = new(DefaultMaxTargetCount);
    Collider[]? _hitColliders;

    /// <summary>A transform that was not a target became one.</summary>
    public Action<Transform>? OnTargetEntered;

    /// <summary>A former target is no longer one.</summary>
    public Action<Transform>? OnTargetExited;

    /// <summary>The last check found no target; raised on every such check.</summary>
    public Action? OnNoTargetLeft;

    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }
    public EShape ShapeType { get => _shapeType; set => _shapeType = value; }
    public float FovRadius { get => _fovRadius; set => _fovRadius = value; }
    public float FovHeight { get => _fovHeight; set => _fovHeight = value; }

    /// <summary>The full horizontal opening angle in degrees; 360 sees every direction.</summary>
    public float FovAngle { get => _fovAngle; set => _fovAngle = value; }

    public LayerMask TargetMask { get => _targetMask; set => _targetMask = value; }
    public LayerMask ObstacleMask { get => _obstacleMask; set => _obstacleMask = value; }

    /// <summary>The overlap buffer size; the buffer is made once on first use and keeps its size.</summary>
    public int MaxTargetCount { get => _maxTargetCount; set => _maxTargetCount = value; }

    /// <summary>The targets of the last check, in the order the query found them.</summary>
    public IReadOnlyList<Transform> Targets => TargetList;

    List<Transform> TargetList => _targets ??= new List<Transform>();

    Collider[] HitColliders => _hitColliders ??= new Collider[Math.Max(0, _maxTargetCount)];

    /// <summary>Whether the last check holds <paramref name="target"/>.</summary>
    public bool HasTarget(Transform target) => Contains(TargetList, target);

    /// <summary>Forgets the targets of the last check without any exit event.</summary>
    public void ClearTargets() => TargetList.Clear();

    /// <summary>Runs one check: queries the shape, filters by angle and obstacles, raises exits and entries.</summary>
    public void CheckTargets()
    {
        var accepted = _accepted ??= new List<Transform>();
        accepted.Clear();
        // A query finds at most the buffer's length, so lists of that room never grow mid-play.
        if (accepted.Capacity < _maxTargetCount) accepted.Capacity = _maxTargetCount;
        if (TargetList.Capacity < _maxTargetCount) TargetList.Capacity = _maxTargetCount;

        // Only the returned count is valid: entries past it keep whatever an earlier query left there.
        int count = Query();
        var buffer = HitColliders;
        bool everyDirection = _fovAngle == FullCircle && _obstacleMask.value == 0;
        for (int i = 0; i < count; i++)
        {
            var collider = buffer[i];
            if (collider == null) continue;
            var candidate = collider.transform;
            if (Contains(accepted, candidate)) continue;
            if (everyDirection || (PassesAngle(candidate) && (_obstacleMask.value == 0 || !IsOccluded(candidate))))
                accepted.Add(candidate);
        }

        var previous = TargetList;
        for (int i = 0; i < accepted.Count; i++)
            if (!Contains(previous, accepted[i])) OnTargetEntered?.Invoke(accepted[i]);
        for (int i = 0; i < previous.Count; i++)
            if (!Contains(accepted, previous[i])) OnTargetExited?.Invoke(previous[i]);
        if (accepted.Count == 0) OnNoTargetLeft?.Invoke();

        // The accepted list becomes the targets; the old list is reused for the next check.
        _targets = accepted;
        _accepted = previous;
    }

    /// <summary>Whether one transform is in view now, by distance, angle and obstacles; the layer mask and buffer play no part.</summary>
    public bool CheckSpesificTarget(Transform target)
    {
        if (target == null || !target.gameObject.activeSelf) return false;
        var own = transform.position;
        var other = target.position;
        float sqrDistance = _shapeType == EShape.Capsule
            ? new Vector2(other.x - own.x, other.z - own.z).sqrMagnitude
            : (other - own).sqrMagnitude;
        if (sqrDistance > _fovRadius * _fovRadius) return false;
        if (_fovAngle == FullCircle && _obstacleMask.value == 0) return true;
        if (!PassesAngle(target)) return false;
        if (_obstacleMask.value == 0) return true;
        return !IsOccluded(target);
    }

    /// <summary>The horizontal unit vector at a yaw in degrees; a local angle first has the object's yaw added.</summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal) =>
        YawDirection(angleIsGlobal ? angleInDegrees : angleInDegrees + transform.eulerAngles.y);

    /// <summary>The horizontal unit vector at a world yaw in degrees: 0 is +z, 90 is +x.</summary>
    public static Vector3 YawDirection(float yawDegrees)
    {
        float radians = yawDegrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    int Query()
    {
        var buffer = HitColliders;
        var position = transform.position;
        switch (_shapeType)
        {
            case EShape.Sphere:
                return Physics.OverlapSphereNonAlloc(position, _fovRadius, buffer, _targetMask);
            case EShape.Capsule:
                var bottom = position - Vector3.up * (_fovRadius / 2f);
                var top = position + Vector3.up * (_fovHeight + _fovRadius / 2f);
                return Physics.OverlapCapsuleNonAlloc(bottom, top, _fovRadius, buffer, _targetMask);
            default:
                return 0;
        }
    }

    bool PassesAngle(Transform target)
    {
        var own = transform.position;
        var other = target.position;
        var toTarget = new Vector2(other.x - own.x, other.z - own.z);
        toTarget = toTarget.magnitude <= MinDirectionLength ? Vector2.zero : toTarget / toTarget.magnitude;
        var forward = transform.forward;
        float angle = Vector2.Angle(toTarget, new Vector2(forward.x, forward.z));
        return angle <= _fovAngle / 2f;
    }

    bool IsOccluded(Transform target)
    {
        var own = transform.position;
        var offset = target.position - own;
        float distance = offset.magnitude;
        var direction = distance <= MinDirectionLength ? Vector3.zero : offset / distance;
        return Physics.Raycast(own, direction, distance, _obstacleMask);
    }

    static bool Contains(List<Transform> list, Transform t)
    {
        foreach (var x in list)
            if (ReferenceEquals(x, t)) return true;
        return false;
    }
}
