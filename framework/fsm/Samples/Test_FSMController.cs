namespace CVFramework.FSMSystem.Samples;

/// <summary>Sample controller over byte ids.</summary>
public class Test_FSMController : FSMController<byte, byte>
{
    public const byte IDLE = 1;
    public const byte RUN = 2;
}
