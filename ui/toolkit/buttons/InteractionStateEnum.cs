namespace MVVM;

/// <summary>The gesture states of a button's state machine.</summary>
public enum InteractionStateEnum
{
    Idle = 0,
    PressDown = 1,
    PressUp = 2,
    Press = 3,
    Tap = 4,
    DoubleTap = 5,
    TapAndHold = 6,
    TapAndHoldPressUp = 7,
    DragBegin = 8,
    Drag = 9,
    DragEnd = 10,
}
