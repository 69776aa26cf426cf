namespace CVFramework.FSMSystem.Samples;

/// <summary>Sample run state.</summary>
public class Test_RunState : State<byte, byte>
{
    protected override byte GetStateID() => Test_FSMController.RUN;
}
