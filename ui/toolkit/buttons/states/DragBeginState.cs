/*
 * Handling stamps the time, sets the update flag and reports once; the per-frame step is empty and
 * no command is requested here, so leaving depends on a command from elsewhere.
 */
namespace MVVM;

/// <summary>A drag began; waits for the first drag command.</summary>
public class DragBeginState : StateBase
{
    public DragBeginState() : base(InteractionStateEnum.DragBegin) { }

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
