namespace MVVM;

/// <summary>Released: a long press reports itself and goes idle, a short one becomes a tap without reporting.</summary>
public class PressUpState : StateBase
{
    public PressUpState() : base(InteractionStateEnum.PressUp) => Conditions.Add(new ElapsedTimeIsHigherThan());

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
            FireOnNewStateRequested(CommandEnum.Tap);
        }
    }

    public override void ExitStateHandler() => ExitCommon(true, true);

    public override void UpdateFrame() { }
}
