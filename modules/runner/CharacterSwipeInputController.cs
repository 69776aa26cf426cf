/*
 * Turns finger events into the start, performed and cancelled steering events that listeners such
 * as CharacterRotationBehaviour hear. The static phase events add the finger handlers when a
 * GamePhase starts and remove them when it finishes. The handlers share the last finger position,
 * against which each hold measures its motion.
 */
using System;
using System.Collections.Generic;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>
/// Reports finger 0's horizontal motion during the game phase: a start at touch-down, each held frame's motion as
/// a fraction of the screen width, and an end at touch-up. Events come through a transmitter attached to it.
/// </summary>
public class CharacterSwipeInputController : CharacterInputController, IInputReceiver
{
    static readonly Vector2 NoPosition = new(float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Starts at negative infinity, so a first hold that comes without a touch-down only records
    /// the finger's place and reports no motion.
    /// </summary>
    Vector2 _lastFingerPosition = NoPosition;

    public List<InputTransmitter>? AttachedInputTransmitterList { get; set; }
    public Dictionary<Type, InputTransmitter.EventDelegate>? Delegates { get; set; }
    public Dictionary<Delegate, InputTransmitter.EventDelegate>? DelegateLookUp { get; set; }

    protected override void Awake()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static += TraverseFinished;
    }

    protected override void OnDestroy()
    {
        // The static events outlive this object and would go on calling it after its destruction.
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= TraverseFinished;
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not GamePhase) return;
        this.AddInputListener<Input_WI_OnFingerDown>(FingerDown);
        this.AddInputListener<Input_WI_OnFingerUp>(FingerUp);
        this.AddInputListener<Input_WI_OnPress>(Press);
    }

    void TraverseFinished(PhaseBaseNode node)
    {
        if (node is not GamePhase) return;
        this.RemoveInputListener<Input_WI_OnFingerDown>(FingerDown);
        this.RemoveInputListener<Input_WI_OnFingerUp>(FingerUp);
        this.RemoveInputListener<Input_WI_OnPress>(Press);
    }

    void FingerDown(Input_WI_OnFingerDown e)
    {
        if (e.FingerIndex != 0) return;
        _lastFingerPosition = e.FingerPos;
        OnCharacterInputStarted?.Invoke(Vector2.zero);
    }

    void Press(Input_WI_OnPress e)
    {
        if (e.FingerIndex != 0) return;
        if (!float.IsNegativeInfinity(_lastFingerPosition.x))
            OnCharacterInputPerformed?.Invoke(new Vector2((e.FingerPos.x - _lastFingerPosition.x) / Screen.width, 0f));
        // Stored on each hold, so the next one reports only the motion since this one, not since
        // touch-down: from x 540 to 594 on a screen 1080 wide gives 54 / 1080 = 0.05.
        _lastFingerPosition = e.FingerPos;
    }

    void FingerUp(Input_WI_OnFingerUp e)
    {
        if (e.FingerIndex != 0) return;
        _lastFingerPosition = Vector2.zero;
        OnCharacterInputCancelled?.Invoke(Vector2.zero);
    }
}
