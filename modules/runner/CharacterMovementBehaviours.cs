using Engine;

/// <summary>Moves a runner towards a lateral target; the rotation behaviour, when set, hears the same target first.</summary>
public abstract class BaseCharacterMovementBehaviour : Behaviour
{
    [SerializeField] protected BaseCharacterRotationBehaviour _characterRotationBehaviour;

    public BaseCharacterRotationBehaviour CharacterRotationBehaviour { get => _characterRotationBehaviour; set => _characterRotationBehaviour = value; }

    /// <summary>One step towards the lateral target, normally once per frame.</summary>
    public void Move(float xSwipeAmount)
    {
        if (_characterRotationBehaviour != null) _characterRotationBehaviour.Rotate(xSwipeAmount);
        MoveCustomActions(xSwipeAmount);
    }

    protected abstract void MoveCustomActions(float xSwipeAmount);
}

/// <summary>
/// Runs forward on the character controller at a steady speed, pulls sideways towards a world x in proportion to
/// the error, and pushes down at a constant rate.
/// </summary>
public class SimpleCharacterMovementBehaviour : BaseCharacterMovementBehaviour
{
    [SerializeField] CharacterController _characterController;
    [SerializeField] Transform _characterTransform;
    [SerializeField] float _zSpeed = 2f;
    [SerializeField] float _xSpeed = 5f;
    [SerializeField] float _ySpeed = -1f;

    public CharacterController CharacterController { get => _characterController; set => _characterController = value; }
    public Transform CharacterTransform { get => _characterTransform; set => _characterTransform = value; }
    public float ZSpeed { get => _zSpeed; set => _zSpeed = value; }
    public float XSpeed { get => _xSpeed; set => _xSpeed = value; }
    public float YSpeed { get => _ySpeed; set => _ySpeed = value; }

    /// <param name="xSwipeAmount">The world x to steer to.</param>
    protected override void MoveCustomActions(float xSwipeAmount)
    {
        float error = xSwipeAmount - _characterTransform.position.x;
        var displacement = (_characterTransform.forward * _zSpeed + _characterTransform.right * (error * _xSpeed) + Vector3.up * _ySpeed) * Time.deltaTime;
        _characterController.Move(displacement);
    }
}

/// <summary>
/// Carries the character along a looping spline path; the character itself jumps sideways to a local x at once,
/// and the formation's leading transforms shift with it.
/// </summary>
public class SplineCharacterMovementBehaviour : BaseCharacterMovementBehaviour
{
    [SerializeField] FormationController _formationController;
    [SerializeField] Transform _characterTransform;
    [SerializeField] SplineContainer _splinePath;
    [SerializeField] float _speed = 5f;
    [SerializeField] Transform _parentTransform;

    public FormationController FormationController { get => _formationController; set => _formationController = value; }
    public Transform CharacterTransform { get => _characterTransform; set => _characterTransform = value; }
    public SplineContainer SplinePath { get => _splinePath; set => _splinePath = value; }
    public float Speed { get => _speed; set => _speed = value; }
    public Transform ParentTransform { get => _parentTransform; set => _parentTransform = value; }

    /// <summary>The distance along the path; only grows while moving.</summary>
    public float DistanceTravelled { get; set; }

    /// <summary>The path's point at a distance, looping, lifted one unit.</summary>
    public Vector3 PathPoint(float distance) => _splinePath.GetPointAtDistance(distance, SplineEnd.Loop) + Vector3.up;

    /// <summary>The path's turn at a distance, reduced to its yaw about world y.</summary>
    public Quaternion PathYaw(float distance) =>
        Quaternion.Euler(0f, _splinePath.GetRotationAtDistance(distance, SplineEnd.Loop).eulerAngles.y, 0f);

    /// <param name="xSwipeAmount">The local x to put the character at.</param>
    protected override void MoveCustomActions(float xSwipeAmount)
    {
        var p = _characterTransform.localPosition;
        DistanceTravelled += _speed * Time.deltaTime;
        _parentTransform.position = PathPoint(DistanceTravelled);
        _parentTransform.rotation = PathYaw(DistanceTravelled);

        float d = xSwipeAmount - p.x;
        _characterTransform.localPosition = new Vector3(p.x + d, p.y, p.z);
        if (_formationController == null) return;
        foreach (var column in _formationController.TargetTransforms)
        {
            if (column == null || column.Count == 0 || column[0] == null) continue;
            column[0].Translate(new Vector3(d, 0f, 0f), Space.Self);
        }
    }
}
