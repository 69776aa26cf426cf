using System;
using Engine;

namespace CVFramework.FSMSystem;

// Entry points that mirror a remote machine's entries and exits. They act only on machines whose state
// ids are bytes; for any other id type they return at once.
public abstract partial class CVFSM<T1, T2>
{
    const string RpcExitedFormat = "RPC Exited State: {0}";
    const string CmdExitedFormat = "CMD Exited State: {0}";

    /// <summary>Enters the state with that byte id without exiting the current one.</summary>
    public void RpcEnteredState(byte stateIDByte) => MirrorEntered(stateIDByte);

    /// <summary>Enters the state with that byte id without exiting the current one.</summary>
    public void CmdEnteredState(byte stateIDByte) => MirrorEntered(stateIDByte);

    /// <summary>Exits the state with that byte id and reports its exit; nothing is entered.</summary>
    public void RpcExitedState(byte stateIDByte) => MirrorExited(stateIDByte, RpcExitedFormat);

    /// <summary>Exits the state with that byte id and reports its exit; nothing is entered.</summary>
    public void CmdExitedState(byte stateIDByte) => MirrorExited(stateIDByte, CmdExitedFormat);

    void MirrorEntered(byte stateIDByte)
    {
        if (typeof(T1) != typeof(byte)) return;
        var state = GetState((T1)(object)stateIDByte);
        if (state == null) return;
        EnterState(state);
    }

    void MirrorExited(byte stateIDByte, string format)
    {
        if (typeof(T1) != typeof(byte)) return;
        var id = (T1)(object)stateIDByte;
        var state = GetState(id);
        if (state == null) return;
        Action? onCompleted = null;
        onCompleted = () =>
        {
            state.OnExitCompleted -= onCompleted;
            FireOnStateExited(id);
            Debug.Log(string.Format(format, id));
        };
        state.OnExitCompleted += onCompleted;
        state.OnExit();
    }
}
