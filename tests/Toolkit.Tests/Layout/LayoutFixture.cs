/*
 * Provides recording doubles for the layout tests: an item and a controller whose overrides write
 * a line to a public list instead of doing work. Tests attach both to engine objects, fire
 * gestures on the items and read the controller's list to see which hooks ran and in what order.
 * The lists are not cleared here, so entries pile up for the life of the object.
 */
using Engine;

namespace Toolkit.Tests.Layout;

/// <summary>A layout item that records what its layout asks of it.</summary>
public sealed class RecordingItem : UIBehaviourBase<RecordingItem>
{
    public readonly System.Collections.Generic.List<string> Journal = new();
    /// <summary>
    /// These overrides do not call the base methods, so the journal line is their whole effect.
    /// </summary>
    public override void Activate(object[] parameters) => Journal.Add("Activate");
    public override void Deactivate(object[] parameters) => Journal.Add("Deactivate");
    public override void ResetUI(bool isActivate, object[] parameters) => Journal.Add("ResetUI " + isActivate);
    public override void StartTransition(bool isActivate, object[] parameters) => Journal.Add("StartTransition " + isActivate);
    public override void ShowContent() => Journal.Add("Show");
    public override void HideContent() => Journal.Add("Hide");
}

/// <summary>A layout controller that records the gestures that reach its hooks.</summary>
public sealed class RecordingController : UIBehaviourControllerBase<RecordingItem>
{
    public readonly System.Collections.Generic.List<string> Gestures = new();
    /// <summary>
    /// An entry is the hook's name, a space and the item's object name, so a press on item A gives
    /// "PressDown A".
    /// </summary>
    public override void OnSubContainerPressDown(RecordingItem c, PointerEventData d) => Gestures.Add("PressDown " + c.name);
    public override void OnSubContainerPressUp(RecordingItem c, PointerEventData d) => Gestures.Add("PressUp " + c.name);
    public override void OnSubContainerDoubleTap(RecordingItem c, PointerEventData d) => Gestures.Add("DoubleTap " + c.name);
    public override void OnSubContainerDragBegin(RecordingItem c, PointerEventData d) => Gestures.Add("DragBegin " + c.name);
    public override void OnSubContainerDrag(RecordingItem c, PointerEventData d) => Gestures.Add("Drag " + c.name);
    public override void OnSubContainerDragEnd(RecordingItem c, PointerEventData d) => Gestures.Add("DragEnd " + c.name);
    public override void OnSubContainerPressCancel(RecordingItem c, PointerEventData d) => Gestures.Add("PressCancel " + c.name);
    public override void OnSubContainerDelayedPressDown(RecordingItem c, PointerEventData d) => Gestures.Add("DelayedPressDown " + c.name);
}
