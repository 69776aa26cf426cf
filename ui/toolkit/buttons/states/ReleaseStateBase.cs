namespace MVVM;

/// <summary>
/// A release: a long hold reports itself and goes idle; a short one asks for the given command without
/// reporting.
/// </summary>
public abstract class ReleaseStateBase : StateBase
{
    readonly CommandEnum _shortReleaseCommand;

    protected ReleaseStateBase(InteractionStateEnum state, CommandEnum shortReleaseCommand) : base(state)
    {
        _shortReleaseCommand = shortReleaseCommand;
        Conditions.Add(new ElapsedTimeIsHigherThan());
    }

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
            FireOnNewStateRequested(_shortReleaseCommand);
        }
    }

    public override void ExitStateHandler() => ExitCommon(true, true);

    public override void UpdateFrame() { }
}
