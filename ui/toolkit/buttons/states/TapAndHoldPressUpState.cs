namespace MVVM;

/// <summary>Release of a tap-and-hold: a long hold reports itself and goes idle, a short one becomes a double tap.</summary>
public class TapAndHoldPressUpState : StateBase
{
    public TapAndHoldPressUpState() : base(InteractionStateEnum.TapAndHoldPressUp) => Conditions.Add(new ElapsedTimeIsHigherThan());

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, true);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        CanUpdate = true;
        if (CheckTransitions())
        {
            FireOnStateHandled();
            FireOnNewStateRequested(CommandEnum.Idle);
        }
        else
        {
            FireOnNewStateRequested(CommandEnum.DoubleTap);
        }
    }

    public override void ExitStateHandler() => ExitCommon(true, true);

    public override void UpdateFrame() { }
}
