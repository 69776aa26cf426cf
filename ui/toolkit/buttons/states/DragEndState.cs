/*
 * Handling reports once but does not request Idle itself; UpdateFrame does that later, so the drag
 * end stays current until the time check passes.
 */
namespace MVVM;

/// <summary>The drag ended; goes idle at the next qualifying update.</summary>
public class DragEndState : StateBase
{
    public DragEndState() : base(InteractionStateEnum.DragEnd) { }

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
        // Keeps the time check from running before StateHandler has stamped the time.
        if (!CanUpdate) return;
        if (HandledLongerAgoThanLastFrame()) FireOnNewStateRequested(CommandEnum.Idle);
    }
}
