namespace MVVM;

/// <summary>
/// A press after a tap: soon after the tap it is held as a possible double tap and reports every frame; a press
/// that comes too late turns at once into a plain press down.
/// </summary>
public class TapAndHoldState : StateBase
{
    public TapAndHoldState() : base(InteractionStateEnum.TapAndHold) => Conditions.Add(new ElapsedTimeIsHigherThan());

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, true);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        if (CheckTransitions()) FireOnNewStateRequested(CommandEnum.PressDown);
        else CanUpdate = true;
    }

    public override void ExitStateHandler() => ExitCommon(true, true);

    public override void UpdateFrame()
    {
        if (CanUpdate) FireOnStateHandled();
    }
}
