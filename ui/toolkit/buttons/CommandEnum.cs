namespace MVVM;

/// <summary>The commands a button's state machine runs: raw pointer input and the requests of its states.</summary>
public enum CommandEnum
{
    PressDown = 0,
    PressUp = 1,
    Idle = 2,
    Tap = 3,
    Press = 4,
    DoubleTap = 5,
    DragBegin = 6,
    Drag = 7,
    DragEnd = 8,
    TapAndHold = 9,
}
