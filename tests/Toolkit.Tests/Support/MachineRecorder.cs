using System.Collections.Generic;
using MVVM;

namespace Toolkit.Tests.Support;

/// <summary>Writes a state machine's entered, handled and exited reports as "E Press", "H Press", "X Press".</summary>
internal sealed class MachineRecorder
{
    public readonly List<string> Events = new();

    public MachineRecorder(UIButtonStateMachine machine)
    {
        machine.OnStateEntered += s => Events.Add("E " + s);
        machine.OnStateHandled += s => Events.Add("H " + s);
        machine.OnStateExited += s => Events.Add("X " + s);
    }

    /// <summary>The reports since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Events);
        Events.Clear();
        return taken;
    }
}
