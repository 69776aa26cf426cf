namespace MVVM;

/// <summary>One row of the button state machine's table: in <see cref="CurState"/>, <see cref="Command"/> leads to <see cref="OutcomeState"/>.</summary>
public class Transition
{
    public Transition(InteractionStateEnum curState, CommandEnum command, InteractionStateEnum outcomeState)
    {
        CurState = curState;
        Command = command;
        OutcomeState = outcomeState;
    }

    public InteractionStateEnum CurState { get; set; }
    public CommandEnum Command { get; set; }
    public InteractionStateEnum OutcomeState { get; set; }
}
