/*
 * Checks the Cmd and Rpc entry points that replay a remote machine's state changes, and the
 * exact-type check on ids that are class instances. ByteMachine builds an entered machine with
 * byte ids and starts its journal after entry, so the entrance is not in it. ClassIdMachine does
 * the same with Key objects, where a subclass instance can be passed although it is not the
 * declared id type. One test in between shows that the mirror calls are inert when the ids are not
 * bytes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using CVFramework.FSMSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Fsm;

/// <summary>The remote-mirroring entry points (byte ids only) and the run-time id type checks of class ids.</summary>
public class StateMachineMirrorAndTypeCheckTests
{
    public sealed class ByteState : State<byte, byte>
    {
        public byte Id;
        public bool ExitImmediately { get => _exitImmediately; set => _exitImmediately = value; }
        public int Exits;
        protected override byte GetStateID() => Id;
        protected override void OnExitCustomActions() => Exits++;
        public void FinishExit() => ExitCompleted();
    }

    public sealed class ByteFSM : CVFSM<byte, byte>
    {
        /// <summary>
        /// State 1 is the entrance and transition 9 leads to 2. The mirror tests never request it,
        /// so any move they see comes from the mirror call.
        /// </summary>
        protected override Dictionary<StateTransition<byte, byte>, byte> GetTransitionDict() => new() { [new StateTransition<byte, byte>(1, 9)] = 2 };
        protected override byte GetEnteranceStateID() => 1;
    }

    static (ByteFSM fsm, List<string> journal) ByteMachine(params byte[] ids)
    {
        var fsm = new GameObject("M").AddComponent<ByteFSM>();
        foreach (byte id in ids)
        {
            var child = new GameObject("S" + id);
            child.transform.SetParent(fsm.transform);
            // The id has to be set before InitFSM reads it below.
            child.AddComponent<ByteState>().Id = id;
        }
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        var journal = new List<string>();
        fsm.AddOnStateEntered(id => journal.Add("entered " + id));
        fsm.AddOnStateExited(id => journal.Add("exited " + id));
        return (fsm, journal);
    }

    /// <summary>
    /// Throws if no state has the id, so a mistyped id fails here and not in a later assertion.
    /// </summary>
    static ByteState StateOf(ByteFSM fsm, byte id) => fsm.StateList.OfType<ByteState>().First(s => s.Id == id);

    /// <summary>
    /// Both directions must behave alike, so one body covers the Cmd and the Rpc variant.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mirrored_entry_enters_without_exiting_the_current_state(bool cmd)
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = ByteMachine(1, 2);

        if (cmd) fsm.CmdEnteredState(2); else fsm.RpcEnteredState(2);

        Assert.Equal(2, fsm.GetCurStateID());
        // 0 is the default byte and means no previous state. A mirrored entry does not record the
        // state it replaces, nor does it run that state's exit hook.
        Assert.Equal(0, fsm.GetPrevStateID());
        Assert.Equal(new[] { "entered 2" }, journal);
        Assert.Equal(0, StateOf(fsm, 1).Exits);
        Assert.True(StateOf(fsm, 2).IsInState);
    }

    [Theory]
    [InlineData(false, "RPC Exited State: 2")]
    [InlineData(true, "CMD Exited State: 2")]
    public void Mirrored_exit_reports_once_when_the_state_completes_and_moves_nothing(bool cmd, string line)
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = ByteMachine(1, 2);
        var two = StateOf(fsm, 2);
        // A late exit separates the mirrored call from its completion, which makes it visible that
        // the report waits for completion.
        two.ExitImmediately = false;
        // Opened after the machine is built, so the captured entries come from the mirrored exit
        // alone.
        using var log = new LogCapture();

        if (cmd) fsm.CmdExitedState(2); else fsm.RpcExitedState(2);
        Assert.Empty(journal);
        Assert.True(two.IsExiting);

        two.FinishExit();
        // The second completion must add neither an event nor a log line: the report is made once
        // per mirrored exit.
        two.FinishExit();

        Assert.Equal(new[] { "exited 2" }, journal);
        Assert.Equal(new[] { line }, log.Entries.Select(e => e.Message));
        // State 2 was never current here, so its exit leaves the machine in 1 with no previous
        // state.
        Assert.Equal(1, fsm.GetCurStateID());
        Assert.Equal(0, fsm.GetPrevStateID());
    }

    [Fact]
    public void Mirroring_does_nothing_on_a_machine_whose_ids_are_not_bytes()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var fsm = FsmBuilder.Machine<TestFSM>("M", journal, S.A, S.B);
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        journal.Lines.Clear();

        // The byte equals the number behind S.B, so a conversion to the enum would have found a
        // state. The call is ignored all the same.
        fsm.RpcEnteredState((byte)S.B);
        fsm.CmdExitedState((byte)S.A);

        Assert.Equal(S.A, fsm.GetCurStateID());
        Assert.Empty(journal.Lines);
    }

    /// <summary>
    /// Equality is by reference, as Equals is not overridden, and ToString gives the run-time type
    /// name that the error messages show.
    /// </summary>
    public class Key { public override string ToString() => GetType().Name; }
    public sealed class SubKey : Key { }

    public sealed class KeyState : State<Key, Key>
    {
        public Key Id = null!;
        protected override Key GetStateID() => Id;
    }

    public sealed class KeyFSM : CVFSM<Key, Key>
    {
        public Key Entrance = null!;
        protected override Dictionary<StateTransition<Key, Key>, Key> GetTransitionDict() => new();
        protected override Key GetEnteranceStateID() => Entrance;
    }

    static KeyFSM ClassIdMachine()
    {
        var fsm = new GameObject("K").AddComponent<KeyFSM>();
        var child = new GameObject("A");
        child.transform.SetParent(fsm.transform);
        // One instance serves as both the state's id and the entrance; two separate Key objects
        // would not be equal, and the entrance state would not be found.
        var entrance = new Key();
        child.AddComponent<KeyState>().Id = entrance;
        fsm.Entrance = entrance;
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        return fsm;
    }

    [Fact]
    public void A_transition_id_of_a_derived_type_is_refused_with_its_type_name()
    {
        using var host = new HeadlessHost();
        var fsm = ClassIdMachine();

        // SubKey passes the compiler as a Key, so the refusal has to come from a run-time check
        // for the exact type.
        var e = Assert.Throws<Exception>(() => fsm.IsValidTransition(new SubKey()));
        Assert.Equal("Not a valid transition type: SubKey", e.Message);
        // A plain Key passes the type check and then finds no entry in the empty table, which is
        // an ordinary false and not an error.
        Assert.False(fsm.IsValidTransition(new Key()));
    }

    [Fact]
    public void A_state_id_of_a_derived_type_is_refused_with_its_type_name()
    {
        using var host = new HeadlessHost();
        var fsm = ClassIdMachine();

        var has = Assert.Throws<Exception>(() => fsm.HasTransitionFromTo(new SubKey()));
        Assert.Equal("Not a valid state: SubKey", has.Message);
        // The type is checked before the search for a transition, otherwise the message would be
        // about a missing transition.
        var push = Assert.Throws<Exception>(() => fsm.PushState(new SubKey()));
        Assert.Equal("Not a valid state: SubKey", push.Message);
        Assert.False(fsm.HasTransitionFromTo(new Key()));
    }
}
