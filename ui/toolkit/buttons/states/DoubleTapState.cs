namespace MVVM;

/// <summary>A second short press soon after a tap: reports itself and goes idle.</summary>
public class DoubleTapState : StateBase
{
    public DoubleTapState() : base(InteractionStateEnum.DoubleTap) { }

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, true);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        CanUpdate = true;
        FireOnStateHandled();
        FireOnNewStateRequested(CommandEnum.Idle);
    }

    public override void ExitStateHandler() => ExitCommon(true, true);

    public override void UpdateFrame() { }
}
