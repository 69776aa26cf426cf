/*
 * Follows tap gestures from the scripted pointer through input transmitters to callbacks on a
 * receiver component. Receiver builds an object with a TapReceiver and, unless told otherwise, a
 * wrapper that attaches a world input transmitter; a typical test adds a listener, calls Tap and
 * counts what was recorded. Delivery needs a listener for the exact event class, an attached
 * transmitter, and both the transmitter and its controller switched on.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;

namespace Shell.Tests.Input;

/// <summary>A receiver component that records the event objects it gets.</summary>
public class TapReceiver : Behaviour, IInputReceiver
{
    /// <summary>
    /// Both callbacks write to this one list, so a count also reveals an event delivered to the
    /// wrong callback.
    /// </summary>
    public readonly List<InputEvent> Received = new();

    /// <summary>
    /// TapReceiver assigns none of these three properties itself; attaching transmitters and adding
    /// listeners fill them, so they can be null before that.
    /// </summary>
    public List<InputTransmitter>? AttachedInputTransmitterList { get; set; }
    public Dictionary<Type, InputTransmitter.EventDelegate>? Delegates { get; set; }
    public Dictionary<Delegate, InputTransmitter.EventDelegate>? DelegateLookUp { get; set; }

    public void OnTap(Input_WI_OnTap e) => Received.Add(e);
    public void OnLeftTap(Input_WI_OnLeftTap e) => Received.Add(e);
}

public class TransmitterTests : IDisposable
{
    /// <summary>
    /// x = 100 lies in the left half of the 540 pixel screen, so a tap here raises the left tap as
    /// well as the general one.
    /// </summary>
    static readonly Vector2 Left = new(100f, 500f);
    /// <summary>
    /// xUnit makes a new instance of the class per test, so each has its own fixture. Field
    /// initialisers run before the constructor body, so the fixture is up before the controllers
    /// are disposed.
    /// </summary>
    readonly WorldInputFixture f = new();

    public TransmitterTests()
    {
        // The controllers live for the whole run; each test starts from fresh ones.
        WorldInputController.Instance.Dispose();
        WorldHighlighterInputController.Instance.Dispose();
    }

    public void Dispose() => f.Dispose();

    static TapReceiver Receiver(bool wrapped = true)
    {
        var go = new GameObject("Receiver");
        // Kept inactive while components are added, so that the wrapper first becomes active with
        // the receiver already beside it.
        go.SetActive(false);
        var receiver = go.AddComponent<TapReceiver>();
        if (wrapped) go.AddComponent<WorldInputTransmitterWrapper>();
        go.SetActive(true);
        return receiver;
    }

    void Tap()
    {
        f.Press(Left);
        f.Release();
    }

    [Fact]
    public void Events_reach_only_the_callbacks_of_their_exact_class()
    {
        var receiver = Receiver();
        // The tap raises a left tap too, but without a listener for that class it is not
        // delivered; the event classes do not stand in for each other.
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);

        Tap();

        var e = Assert.Single(receiver.Received);
        Assert.Equal(typeof(Input_WI_OnTap), e.GetType());
        Assert.Equal(Left, ((Input_WI_OnTap)e).FingerPos);
        Assert.Equal(0, ((Input_WI_OnTap)e).FingerIndex);
    }

    [Fact]
    public void A_left_tap_callback_gets_the_left_tap_only()
    {
        var receiver = Receiver();
        receiver.AddInputListener<Input_WI_OnLeftTap>(receiver.OnLeftTap);

        Tap();

        Assert.Equal(typeof(Input_WI_OnLeftTap), Assert.Single(receiver.Received).GetType());
    }

    [Fact]
    public void The_same_callback_registered_twice_is_delivered_once()
    {
        var receiver = Receiver();
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);
        // Each mention of receiver.OnTap makes a new delegate object, but delegates with the same
        // target and method are equal, so the repeat is recognised. Removing a listener relies on
        // the same equality.
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);

        Tap();

        Assert.Single(receiver.Received);
    }

    [Fact]
    public void A_removed_callback_gets_nothing_more()
    {
        var receiver = Receiver();
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);
        receiver.RemoveInputListener<Input_WI_OnTap>(receiver.OnTap);

        Tap();

        Assert.Empty(receiver.Received);
        // The event type's entry goes with its last callback instead of staying behind empty.
        Assert.Empty(receiver.Delegates!);
    }

    [Fact]
    public void A_receiver_without_a_transmitter_wrapper_gets_no_gestures()
    {
        var receiver = Receiver(wrapped: false);
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);

        Tap();

        Assert.Empty(receiver.Received);
    }

    [Fact]
    public void A_gesture_reaches_the_receiver_only_while_both_switches_are_on()
    {
        var receiver = Receiver();
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);

        // Three taps are made and one arrives: the first is stopped by the receiver's switch, the
        // second by the controller's, and the third finds both on. Passing true as the second
        // argument has the old state remembered for SetInputReceivingToPrevState.
        receiver.SetInputReceivingEnabled(false, true);
        Tap();
        receiver.SetInputReceivingToPrevState();
        WorldInputController.Instance.DisableInputTransmission();
        Tap();
        // The receiver's own switch is on again by now, so the false answer comes from the
        // controller's switch.
        Assert.False(receiver.HasAnyEnabledTransmitter());
        WorldInputController.Instance.RestoreInputTransmission();
        Tap();

        Assert.Single(receiver.Received);
        Assert.True(receiver.HasAnyEnabledTransmitter());
    }

    [Fact]
    public void Attaching_a_second_transmitter_of_a_type_returns_the_first_with_its_state()
    {
        var receiver = Receiver();
        var first = receiver.AttachedInputTransmitterList!.Single();
        // Switched off first, so that the state of the returned transmitter shows whether
        // attaching again replaced it or turned it back on.
        first.SetTransmissionEnabled(false, false);

        var again = InputTransmitter.AttachInputTransmitter<WorldInputTransmitter>(receiver, true);

        Assert.Same(first, again);
        Assert.False(again.IsTransmissionEnabled);
        Assert.Single(receiver.AttachedInputTransmitterList!);
    }

    [Fact]
    public void Transmitters_of_the_two_controllers_are_switched_apart()
    {
        var receiver = Receiver();
        receiver.gameObject.AddComponent<WorldHighlighterInputTransmitterWrapper>();
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);
        Assert.Equal(2, receiver.AttachedInputTransmitterList!.Count);

        // Only the world transmitter goes off, so the highlighter's still delivers the tap once.
        receiver.SetInputReceivingEnabled<WorldInputTransmitter>(false, true);
        Tap();
        Assert.Single(receiver.Received);

        receiver.SetInputReceivingToPrevState<WorldInputTransmitter>();
        Tap();
        // With both on again, one tap arrives through each transmitter: 1 + 2 = 3.
        Assert.Equal(3, receiver.Received.Count);
    }

    [Fact]
    public void Detaching_the_wrapper_takes_the_transmitters_away()
    {
        var receiver = Receiver();
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);

        InputTransmitterWrapper.DeattachTransmitterWrapper<WorldInputTransmitterWrapper>(receiver.gameObject);
        // Gives the wrapper's removal a frame to take effect before the tap and the checks.
        f.Host.Step();
        Tap();

        Assert.Empty(receiver.Received);
        Assert.Empty(receiver.AttachedInputTransmitterList!);
        Assert.Null(receiver.GetComponent<WorldInputTransmitterWrapper>());
    }

    [Fact]
    public void A_wrapper_added_at_run_time_serves_the_receivers_already_there()
    {
        var receiver = Receiver(wrapped: false);
        receiver.AddInputListener<Input_WI_OnTap>(receiver.OnTap);

        // The receiver is already active and listening, so attaching has to pick up existing
        // receivers; the tap follows with no extra step between.
        InputTransmitterWrapper.AttachTransmitterWrapper<WorldInputTransmitterWrapper>(receiver.gameObject);
        Tap();

        Assert.Single(receiver.Received);
    }

    [Fact]
    public void A_transmitter_with_an_empty_stack_keeps_its_state()
    {
        var receiver = Receiver();
        var t = receiver.AttachedInputTransmitterList!.Single();

        // Nothing has been remembered yet, so this call has to leave the transmitter on.
        t.SetTransmissionStateToPrevState();
        Assert.True(t.IsTransmissionEnabled);
        // The order matters: the push remembers on, the disable switches off, and the pop brings
        // on back. Pushing after the disable would remember off instead.
        t.OnPushStateRequestReceived();
        t.OnTransmissionDisabled();
        t.OnPopStateRequestReceived();
        Assert.True(t.IsTransmissionEnabled);
    }
}
