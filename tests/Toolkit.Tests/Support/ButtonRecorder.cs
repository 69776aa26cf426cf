/*
 * Records what one gesture button raises, so that a test can compare the order of its events with
 * an expected list. The constructor subscribes to the instance events, to the drag events if the
 * button is draggable, and to the class-wide static events, which are filtered by sender. Tests
 * read the result with Take, which also empties the record, and dispose the recorder when done.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;

namespace Toolkit.Tests.Support;

/// <summary>
/// Writes a gesture button's instance events ("PressedDown") and static twins ("PressedDown static") in the
/// order they are raised. Disposing removes the static subscriptions.
/// </summary>
internal sealed class ButtonRecorder : IDisposable
{
    public readonly List<string> Events = new();
    public readonly List<PointerEventData> Data = new();
    readonly CanvasUIButton button;

    public ButtonRecorder(CanvasUIButton button)
    {
        this.button = button;
        // The raw event carries no pointer data, so it adds a name without a Data entry.
        button.OnRawInputDown += () => Events.Add("RawDown");
        button.OnButtonPressedDown += d => Add("PressedDown", d);
        button.OnButtonPressed += d => Add("Pressed", d);
        button.OnButtonPressedUp += d => Add("PressedUp", d);
        button.OnButtonTapped += d => Add("Tapped", d);
        button.OnButtonDoubleTapped += d => Add("DoubleTapped", d);
        button.OnTappedAndHeld += d => Add("TappedAndHeld", d);
        button.OnDeactivePressedDown += d => Add("DeactivePressedDown", d);
        button.OnDeactivePressedUp += d => Add("DeactivePressedUp", d);
        // Named methods are used here because Dispose must pass the same handlers to remove them;
        // a new lambda would not match.
        CanvasUIButton.OnButtonPressedDown_Static += PressedDownStatic;
        CanvasUIButton.OnButtonPressedUp_Static += PressedUpStatic;
        CanvasUIButton.OnButtonTapped_Static += TappedStatic;
        if (button is CanvasUIDraggableButton draggable)
        {
            draggable.OnButtonDraggedBegin += d => Add("DragBegin", d);
            draggable.OnButtonDragged += d => Add("Drag", d);
            draggable.OnButtonDraggedEnd += d => Add("DragEnd", d);
        }
    }

    void Add(string name, PointerEventData data)
    {
        Events.Add(name);
        Data.Add(data);
    }

    void Static(string name, CanvasUIButton sender)
    {
        // The static events are raised for other buttons too, so the sender is compared by
        // reference. No data is stored, so Data and Events do not match index by index.
        if (ReferenceEquals(sender, button)) Events.Add(name + " static");
    }

    void PressedDownStatic(PointerEventData d, CanvasUIButton b) => Static("PressedDown", b);
    void PressedUpStatic(PointerEventData d, CanvasUIButton b) => Static("PressedUp", b);
    void TappedStatic(PointerEventData d, CanvasUIButton b) => Static("Tapped", b);

    /// <summary>The events since the last call, static twins left out.</summary>
    public List<string> Take(bool withStatics = false)
    {
        var taken = new List<string>();
        foreach (var e in Events)
            if (withStatics || !e.EndsWith(" static", StringComparison.Ordinal)) taken.Add(e);
        // The names were copied first, so clearing does not touch the returned list. Static
        // entries are dropped even when they were left out of it.
        Events.Clear();
        Data.Clear();
        return taken;
    }

    public void Dispose()
    {
        CanvasUIButton.OnButtonPressedDown_Static -= PressedDownStatic;
        CanvasUIButton.OnButtonPressedUp_Static -= PressedUpStatic;
        CanvasUIButton.OnButtonTapped_Static -= TappedStatic;
    }
}
