/*
 * Handling only stamps the time and sets the update flag; the reports come from UpdateFrame, one
 * per call while that flag is set, and no command is requested.
 */
namespace MVVM;

/// <summary>Dragging; reports itself every frame.</summary>
public class DragState : StateBase
{
    public DragState() : base(InteractionStateEnum.Drag) { }

    public override void EnterStateHandler(object[] addParams) => EnterCommon(addParams, false);

    public override void StateHandler()
    {
        StateHandleTime = Now;
        CanUpdate = true;
    }

    public override void ExitStateHandler() => ExitCommon(true, false);

    public override void UpdateFrame()
    {
        if (CanUpdate) FireOnStateHandled();
    }
}
