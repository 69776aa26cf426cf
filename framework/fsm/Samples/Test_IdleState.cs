namespace CVFramework.FSMSystem.Samples;

/// <summary>Sample idle state.</summary>
public class Test_IdleState : State<byte, byte>
{
    protected override byte GetStateID() => Test_FSMController.IDLE;
}
