namespace Engine;

public sealed partial class HeadlessHost
{
    ScriptedInput? scriptedInput;

    /// <summary>The scripted keyboard, mouse and touches of this host; installed on first use, read at the next frame's poll.</summary>
    public ScriptedInput Input
    {
        get
        {
            if (scriptedInput is null)
            {
                scriptedInput = new ScriptedInput();
                InputSystem.Install(scriptedInput);
            }
            return scriptedInput;
        }
    }
}
