namespace MVVM;

/// <summary>A short press ended; the machine rests here until the next press.</summary>
public class TapState : StateBase
{
    public TapState() : base(InteractionStateEnum.Tap) { }

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, false);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        FireOnStateHandled();
    }

    // A tap keeps its update flag on exit: nothing reads it, since the state has no per-frame work.
    public override void ExitStateHandler() => ExitCommon(false, false);

    public override void UpdateFrame() { }
}
