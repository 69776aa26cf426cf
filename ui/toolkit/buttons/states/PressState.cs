/*
 * Handling stamps the time and sets the update flag without reporting; UpdateFrame then reports on
 * each call while the flag is set, and requests no command.
 */
namespace MVVM;

/// <summary>Held down; reports itself every frame.</summary>
public class PressState : StateBase
{
    public PressState() : base(InteractionStateEnum.Press) { }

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
