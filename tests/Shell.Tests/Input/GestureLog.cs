/*
 * Subscribes a handler to each WorldInputManager event named in the constructor and appends a
 * fixed name when it fires, so Events shows the order in which gestures were raised. Four helpers
 * cover the recurring delegate shapes and the constructor wires the remaining events by hand; both
 * ways also store an action that undoes the subscription. Swipes, Scrolls and Pinches keep the
 * values for tests that need more than a name. The events are static, so a log must be disposed,
 * or it stays referenced and goes on recording after its test.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Shell.Tests.Input;

/// <summary>Records every static gesture event of the world input manager by name while it lives.</summary>
public sealed class GestureLog : IDisposable
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled from OnSwipe alone, so a swipe that also raises a left or right event is stored here
    /// once.
    /// </summary>
    public readonly List<(ESwipeDirection Direction, Vector2 Start)> Swipes = new();
    public readonly List<float> Scrolls = new();
    public readonly List<WorldInputManager.PinchSpreadData> Pinches = new();

    /// <summary>
    /// Holds one undo action per subscription, each closing over the very delegate that was added.
    /// </summary>
    readonly List<Action> unsubscribe = new();

    public GestureLog()
    {
        // C# cannot pass an event as an argument, so each call hands over two lambdas that wrap +=
        // and -=. When adding a line, change the event in both: a different event in the second
        // would leave the handler subscribed after Dispose.
        Two(h => WorldInputManager.OnFingerDown += h, h => WorldInputManager.OnFingerDown -= h, "FingerDown");
        Two(h => WorldInputManager.OnLeftFingerDown += h, h => WorldInputManager.OnLeftFingerDown -= h, "LeftFingerDown");
        Two(h => WorldInputManager.OnRightFingerDown += h, h => WorldInputManager.OnRightFingerDown -= h, "RightFingerDown");
        Two(h => WorldInputManager.OnFingerUp += h, h => WorldInputManager.OnFingerUp -= h, "FingerUp");
        Two(h => WorldInputManager.OnLeftFingerUp += h, h => WorldInputManager.OnLeftFingerUp -= h, "LeftFingerUp");
        Two(h => WorldInputManager.OnRightFingerUp += h, h => WorldInputManager.OnRightFingerUp -= h, "RightFingerUp");
        Two(h => WorldInputManager.OnTap += h, h => WorldInputManager.OnTap -= h, "Tap");
        Two(h => WorldInputManager.OnLeftTap += h, h => WorldInputManager.OnLeftTap -= h, "LeftTap");
        Two(h => WorldInputManager.OnRightTap += h, h => WorldInputManager.OnRightTap -= h, "RightTap");
        Two(h => WorldInputManager.OnFingerMovedFromStartPos += h, h => WorldInputManager.OnFingerMovedFromStartPos -= h, "FingerMovedFromStartPos");
        Two(h => WorldInputManager.OnFingerUpOnStartPos += h, h => WorldInputManager.OnFingerUpOnStartPos -= h, "FingerUpOnStartPos");
        Two(h => WorldInputManager.OnFingerUpNotOnStartPos += h, h => WorldInputManager.OnFingerUpNotOnStartPos -= h, "FingerUpNotOnStartPos");
        Two(h => WorldInputManager.OnDragEnd += h, h => WorldInputManager.OnDragEnd -= h, "DragEnd");
        Two(h => WorldInputManager.OnDragPaused += h, h => WorldInputManager.OnDragPaused -= h, "DragPaused");
        Two(h => WorldInputManager.OnBeginPinchSpread += h, h => WorldInputManager.OnBeginPinchSpread -= h, "BeginPinchSpread");
        Press(h => WorldInputManager.OnPress += h, h => WorldInputManager.OnPress -= h, "Press");
        Press(h => WorldInputManager.OnLeftPress += h, h => WorldInputManager.OnLeftPress -= h, "LeftPress");
        Press(h => WorldInputManager.OnRightPress += h, h => WorldInputManager.OnRightPress -= h, "RightPress");
        Drag(h => WorldInputManager.OnDragBegin += h, h => WorldInputManager.OnDragBegin -= h, "DragBegin");
        Drag(h => WorldInputManager.OnDragMove += h, h => WorldInputManager.OnDragMove -= h, "DragMove");
        Swipe(h => WorldInputManager.OnSwipe += h, h => WorldInputManager.OnSwipe -= h, "Swipe", true);
        Swipe(h => WorldInputManager.OnLeftSwipe += h, h => WorldInputManager.OnLeftSwipe -= h, "LeftSwipe", false);
        Swipe(h => WorldInputManager.OnRightSwipe += h, h => WorldInputManager.OnRightSwipe -= h, "RightSwipe", false);

        // No helper takes the delegate shapes from here on, so subscribing and undoing are written
        // out. The handler sits in a local because -= has to be given the same delegate; a second
        // lambda with the same text would not match.
        Action<int, Vector2, float, Vector2, float> upSwipe = (_, _, _, _, _) => Events.Add("FingerUpSwipe");
        WorldInputManager.OnFingerUpSwipe += upSwipe;
        unsubscribe.Add(() => WorldInputManager.OnFingerUpSwipe -= upSwipe);
        Action<WorldInputManager.PinchSpreadData> pinch = p => { Events.Add("PinchSpread"); Pinches.Add(p); };
        WorldInputManager.OnPinchSpread += pinch;
        unsubscribe.Add(() => WorldInputManager.OnPinchSpread -= pinch);
        Action<int> endPinch = _ => Events.Add("EndPinchSpread");
        WorldInputManager.OnEndPinchSpread += endPinch;
        unsubscribe.Add(() => WorldInputManager.OnEndPinchSpread -= endPinch);
        Action<float> scroll = a => { Events.Add("MouseScroll"); Scrolls.Add(a); };
        WorldInputManager.OnMouseScroll += scroll;
        unsubscribe.Add(() => WorldInputManager.OnMouseScroll -= scroll);
    }

    /// <summary>
    /// Empties the records but keeps the subscriptions, so a test can drop its set-up gestures and
    /// go on with the same log.
    /// </summary>
    public void Clear()
    {
        Events.Clear();
        Swipes.Clear();
        Scrolls.Clear();
        Pinches.Clear();
    }

    /// <summary>
    /// Compares whole names, so counting "Tap" leaves out "LeftTap" and "RightTap".
    /// </summary>
    public int Count(string name) => Events.FindAll(e => e == name).Count;

    public void Dispose()
    {
        // Only the subscriptions go; what was recorded can still be read after disposal.
        foreach (var u in unsubscribe) u();
    }

    void Two(Action<Action<int, Vector2>> add, Action<Action<int, Vector2>> remove, string name)
    {
        // The lambda captures name and ignores the event's values. Using h for both adding and
        // removing is what makes the removal find it.
        Action<int, Vector2> h = (_, _) => Events.Add(name);
        add(h);
        unsubscribe.Add(() => remove(h));
    }

    void Press(Action<Action<int, Vector2, float>> add, Action<Action<int, Vector2, float>> remove, string name)
    {
        // Works as in Two, for events that also carry a float.
        Action<int, Vector2, float> h = (_, _, _) => Events.Add(name);
        add(h);
        unsubscribe.Add(() => remove(h));
    }

    void Drag(Action<Action<int, Vector2, Vector2>> add, Action<Action<int, Vector2, Vector2>> remove, string name)
    {
        // Works as in Two, for events with two vectors; neither position is kept.
        Action<int, Vector2, Vector2> h = (_, _, _) => Events.Add(name);
        add(h);
        unsubscribe.Add(() => remove(h));
    }

    void Swipe(Action<Action<int, Vector2, ESwipeDirection, float>> add, Action<Action<int, Vector2, ESwipeDirection, float>> remove, string name, bool record)
    {
        // The event passes the start before the direction, while the Swipes tuple holds the
        // direction first.
        Action<int, Vector2, ESwipeDirection, float> h = (_, start, direction, _) =>
        {
            Events.Add(name);
            // The name is logged either way; record decides only whether the direction and start
            // are kept.
            if (record) Swipes.Add((direction, start));
        };
        add(h);
        unsubscribe.Add(() => remove(h));
    }
}
