namespace MVVM;

/// <summary>The pointer just went down; moves on to <see cref="PressState"/> at the next qualifying update.</summary>
public class PressDownState : StateBase
{
    public PressDownState() : base(InteractionStateEnum.PressDown) { }

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, false);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        CanUpdate = true;
        FireOnStateHandled();
    }

    public override void ExitStateHandler() => ExitCommon(true, false);

    public override void UpdateFrame()
    {
        if (!CanUpdate) return;
        if (HandledLongerAgoThanLastFrame()) FireOnNewStateRequested(CommandEnum.Press);
    }
}
