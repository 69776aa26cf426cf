namespace MVVM;

/// <summary>Released: a long press reports itself and goes idle, a short one becomes a tap without reporting.</summary>
public class PressUpState : ReleaseStateBase
{
    public PressUpState() : base(InteractionStateEnum.PressUp, CommandEnum.Tap) { }
}
