namespace MVVM;

/// <summary>Release of a tap-and-hold: a long hold reports itself and goes idle, a short one becomes a double tap.</summary>
public class TapAndHoldPressUpState : ReleaseStateBase
{
    public TapAndHoldPressUpState() : base(InteractionStateEnum.TapAndHoldPressUp, CommandEnum.DoubleTap) { }
}
