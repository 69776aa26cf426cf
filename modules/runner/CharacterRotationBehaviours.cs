using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>Turns something with the steering value.</summary>
public abstract class BaseCharacterRotationBehaviour : Behaviour
{
    public abstract void Rotate(float xSwipeAmount);
}

/// <summary>
/// Turns the character's model by up to <c>_maxRotation</c> degrees of yaw, in proportion to how far the lateral
/// target lies from the character, over the model's own yaw as it stood when created.
/// </summary>
public class SimpleCharacterRotationBehaviour : BaseCharacterRotationBehaviour
{
    [SerializeField] float _maxRotation = 30f;
    [SerializeField] Transform _characterModelTransform;
    [SerializeField] Transform _characterTransform;
    [SerializeField] bool _enableDirectionRay;
    [SerializeField] float _width;

    float _normalizedAngle;
    float _modelYaw;

    public float MaxRotation { get => _maxRotation; set => _maxRotation = value; }
    public Transform CharacterModelTransform { get => _characterModelTransform; set => _characterModelTransform = value; }
    public Transform CharacterTransform { get => _characterTransform; set => _characterTransform = value; }
    public bool EnableDirectionRay { get => _enableDirectionRay; set => _enableDirectionRay = value; }
    public float Width { get => _width; set => _width = value; }

    /// <summary>The last steering value, in [-1, 1].</summary>
    public float NormalizedAngle => _normalizedAngle;

    protected override void Awake()
    {
        if (_characterModelTransform != null) _modelYaw = _characterModelTransform.localEulerAngles.y;
    }

    /// <param name="xSwipeAmount">The lateral target in the character's parent space.</param>
    public override void Rotate(float xSwipeAmount)
    {
        float offset = xSwipeAmount - _characterTransform.localPosition.x;
        // No width: any offset is a full turn to its side, none is straight ahead.
        _normalizedAngle = _width == 0f
            ? (offset > 0f ? 1f : offset < 0f ? -1f : 0f)
            : Mathf.Clamp(offset / _width, -1f, 1f);
    }

    protected override void Update()
    {
        if (_characterModelTransform == null) return;
        float a = Mathf.Clamp(_normalizedAngle * _maxRotation, -_maxRotation, _maxRotation);
        _characterModelTransform.localRotation = Quaternion.Euler(0f, _modelYaw + a, 0f);
    }
}

/// <summary>
/// Turns the character's head with the horizontal steering of the input controller, heard only during the game
/// phase; the head looks straight again when the steering ends.
/// </summary>
public class CharacterRotationBehaviour : Behaviour
{
    const float AngleBound = 30f;

    [SerializeField] CharacterInputController _characterInputController;
    [SerializeField] Transform _characterHeadTransform;
    [SerializeField] float _maxAngleToTurn = 30f;
    [SerializeField] float _headTurnSpeed = 0.1f;

    float _angleValue;
    CharacterInputController? _subscribed;

    public CharacterInputController CharacterInputController { get => _characterInputController; set => _characterInputController = value; }
    public Transform CharacterHeadTransform { get => _characterHeadTransform; set => _characterHeadTransform = value; }
    public float MaxAngleToTurn { get => _maxAngleToTurn; set => _maxAngleToTurn = value; }
    public float HeadTurnSpeed { get => _headTurnSpeed; set => _headTurnSpeed = value; }

    /// <summary>The head's yaw, degrees.</summary>
    public float AngleValue => _angleValue;

    protected override void Awake()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static += TraverseFinished;
    }

    protected override void OnDestroy()
    {
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= TraverseFinished;
        Unsubscribe();
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not GamePhase || _characterInputController == null) return;
        Unsubscribe();
        _subscribed = _characterInputController;
        _subscribed.OnCharacterInputStarted += InputStarted;
        _subscribed.OnCharacterInputPerformed += InputPerformed;
        _subscribed.OnCharacterInputCancelled += InputCancelled;
    }

    void TraverseFinished(PhaseBaseNode node)
    {
        if (node is GamePhase) Unsubscribe();
    }

    void Unsubscribe()
    {
        if (_subscribed == null) return;
        _subscribed.OnCharacterInputStarted -= InputStarted;
        _subscribed.OnCharacterInputPerformed -= InputPerformed;
        _subscribed.OnCharacterInputCancelled -= InputCancelled;
        _subscribed = null;
    }

    // Heard once per game phase.
    void InputStarted(Vector2 delta)
    {
        if (_subscribed != null) _subscribed.OnCharacterInputStarted -= InputStarted;
    }

    void InputPerformed(Vector2 delta) => _angleValue = Mathf.Clamp(delta.x * 360f, -AngleBound, AngleBound);

    void InputCancelled(Vector2 delta) => _angleValue = 0f;

    protected override void Update()
    {
        if (_characterHeadTransform == null) return;
        _characterHeadTransform.localRotation = Quaternion.Euler(0f, _angleValue, 0f);
    }
}
