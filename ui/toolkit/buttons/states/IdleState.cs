/*
 * Handling reports once and requests no follow-up command, and the per-frame step is empty, so the
 * state rests until a command comes from elsewhere.
 */
namespace MVVM;

/// <summary>Nothing pressed.</summary>
public class IdleState : StateBase
{
    public IdleState() : base(InteractionStateEnum.Idle) { }

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, false);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        CanUpdate = true;
        FireOnStateHandled();
    }

    public override void ExitStateHandler() => ExitCommon(true, false);

    public override void UpdateFrame() { }
}
