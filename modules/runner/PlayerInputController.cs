/*
 * Turns finger events into a movement vector and a speed step, which callers read from the members
 * or follow through the callbacks. FingerDown decides in _canMove whether the touch counts and
 * stores its start point, DragMove measures from that point, and FingerUp puts the vector back to
 * rest. DragMove and FingerUp do nothing while _canMove is false, so a touch must first be
 * accepted by FingerDown.
 */
using System;
using System.Collections.Generic;
using Engine;

/// <summary>Base of the drag reader's event payloads.</summary>
public class InputDataBase { }

public class InputDownData : InputDataBase
{
    public Vector2 FingerPos;
}

public class InputDragData : InputDataBase
{
    /// <summary>
    /// The offset in screen units after invert is applied but before sensitivity and normalising;
    /// with invert on it points against the finger's movement.
    /// </summary>
    public Vector2 DistanceToStart;
}

public class InputUpData : InputDataBase
{
    public Vector3 InputVector;
}

/// <summary>
/// Reads a drag of any finger: the offset from the touch-down point becomes a direction (screen x to world x,
/// screen y to world z, at most unit length) and a speed step chosen from the offset's length. A touch that starts
/// over the UI is ignored up to the next touch-down.
/// </summary>
public class PlayerInputController : Behaviour, IInputReceiver
{
    const float DistanceCap = 300f;

    /// <summary>The vector at rest; its y marks "no direction".</summary>
    public static readonly Vector3 RestVector = new(0f, 7f, 0f);

    public bool IsDown { get; set; }
    public float horizontalSens = 3f;
    public float verticalSens = 3f;
    public float distanceFromStart;
    public float distanceMultiplier = 1f;
    public float dragDistance;
    public float minMovementValueThreshold;
    public bool invert = true;
    public float SLOWSPEED = 0.35f;
    public float MEDIUMSPEED = 0.7f;
    public float MAXSPEED = 1f;
    /// <summary>
    /// Caps dragDistance before the thresholds are tested, so below MEDTRESHOLD it would make
    /// MAXSPEED unreachable. The three thresholds must stay in ascending order, because the first
    /// one not reached picks the step.
    /// </summary>
    public float MAXDISTANCE = 300f;
    public float MOVETRESHOLD = 50f;
    public float SLOWTRESHOLD = 75f;
    public float MEDTRESHOLD = 125f;

    Vector2 _startPosition;
    Vector3 _inputVector;
    bool _canMove;

    public Action<InputDownData>? OnDown;
    public Action<InputDragData>? OnDragged;
    public Action<InputUpData>? OnUp;

    public List<InputTransmitter>? AttachedInputTransmitterList { get; set; }
    public Dictionary<Type, InputTransmitter.EventDelegate>? Delegates { get; set; }
    public Dictionary<Delegate, InputTransmitter.EventDelegate>? DelegateLookUp { get; set; }

    public Vector3 InputVector => _inputVector;
    public bool IsMoving => IsDown;
    public bool IsAiming => false;
    public bool IsAutoShooting => !IsDown;

    public float Horizontal() => _inputVector.x;

    public float Vertical() => _inputVector.z;

    public void Init() => _inputVector = Vector3.zero;

    protected override void Awake()
    {
        this.AddInputListener<Input_WI_OnFingerDown>(FingerDown);
        this.AddInputListener<Input_WI_OnFingerUp>(FingerUp);
        this.AddInputListener<Input_WI_OnDragMove>(DragMove);
    }

    protected override void OnDestroy()
    {
        this.RemoveInputListener<Input_WI_OnFingerDown>(FingerDown);
        this.RemoveInputListener<Input_WI_OnFingerUp>(FingerUp);
        this.RemoveInputListener<Input_WI_OnDragMove>(DragMove);
    }

    void FingerDown(Input_WI_OnFingerDown e)
    {
        var manager = WorldInputManager.Instance;
        if (manager != null && manager.CheckIfIsOnUI(-1))
        {
            _canMove = false;
            return;
        }
        _canMove = true;
        // The zero delta takes the rest branch, so the vector is at rest before OnDown is raised
        // and the start point, not yet updated here, is not read.
        DragMove(new Input_WI_OnDragMove(e.FingerIndex, e.FingerPos, Vector2.zero));
        IsDown = true;
        _startPosition = e.FingerPos;
        OnDown?.Invoke(new InputDownData { FingerPos = e.FingerPos });
    }

    void DragMove(Input_WI_OnDragMove e)
    {
        if (!_canMove) return;
        // A move event without movement gives rest even far from the start point; the distances
        // and the multiplier keep their last values.
        if (e.DeltaMove == Vector2.zero)
        {
            _inputVector = RestVector;
            return;
        }
        var offset = e.FingerPos - _startPosition;
        if (invert) offset = -offset;

        float length = offset.magnitude;
        distanceFromStart = Mathf.Min(length, DistanceCap);
        dragDistance = Mathf.Min(length, MAXDISTANCE);
        // With the default thresholds a length of 49 gives 0, 50 gives SLOWSPEED, 75 gives
        // MEDIUMSPEED and 125 or more gives MAXSPEED.
        distanceMultiplier = dragDistance < MOVETRESHOLD ? 0f
            : dragDistance < SLOWTRESHOLD ? SLOWSPEED
            : dragDistance < MEDTRESHOLD ? MEDIUMSPEED
            : MAXSPEED;

        var v = new Vector3(offset.x * horizontalSens, 0f, offset.y * verticalSens);
        if (v.magnitude > 1f) v = v.normalized;
        // This negation cancels the one made by invert, so with invert on the vector follows the
        // finger. A drag of (30, 40) becomes (-30, -40), scales by 3 to (-90, 0, -120), normalises
        // to (-0.6, 0, -0.8) and ends as (0.6, 0, 0.8).
        _inputVector = -v;
        OnDragged?.Invoke(new InputDragData { DistanceToStart = offset });
    }

    void FingerUp(Input_WI_OnFingerUp e)
    {
        if (!_canMove) return;
        IsDown = false;
        _inputVector = RestVector;
        dragDistance = 0f;
        OnUp?.Invoke(new InputUpData { InputVector = RestVector });
    }
}
