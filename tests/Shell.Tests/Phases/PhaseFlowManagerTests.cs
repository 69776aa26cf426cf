/*
 * Exercises a phase flow manager, its flow controller and the event dispatcher inside a headless
 * host, using a small flow whose first leaf waits and whose second finishes at once. Scene
 * builders create the components, a stepped frame brings them to life, and the tests then start
 * the flow or bind listeners by hand. Completing the waiting leaf drives the rest of the flow
 * synchronously, so assertions can follow without another frame. Results are read from a PhaseLog
 * or from the calls a listener collected.
 */
using System.Collections.Generic;
using CVFramework_2._0.PhaseSystem.Core;
using CVFramework_2._0.PhaseSystem.Core.EventListener;
using CVFramework_2._0.PhaseSystem.Samples;
using Engine;
using Xunit;

namespace Shell.Tests.Phases;

public class PhaseFlowManagerTests
{
    /// <summary>A two-leaf flow: a waiting leaf (1) then an instant one (2) under a serial root (0).</summary>
    sealed class TwoStepFlow : PhaseFlowController
    {
        /// <summary>
        /// Builds the tree and also fills TypeToPhaseNode, because the tests fetch nodes from that
        /// table by type. A node left out of it would still run in the tree but could not be looked
        /// up. One entry per type means two leaves of the same type could not both be registered.
        /// </summary>
        protected override PhaseBaseNode CreateRootNode()
        {
            var waiting = new WaitingLeaf(1);
            var instant = new InstantLeaf(2);
            TypeToPhaseNode[typeof(WaitingLeaf)] = waiting;
            TypeToPhaseNode[typeof(InstantLeaf)] = instant;
            // Child order is run order: leaf 2 starts only after leaf 1 completes.
            var root = new PhaseSerialComposition(0, waiting, instant);
            TypeToPhaseNode[typeof(PhaseSerialComposition)] = root;
            return root;
        }
    }

    sealed class TwoStepFlowManager : PhaseFlowManager
    {
        protected override PhaseFlowController CreatePhase() => new TwoStepFlow();
    }

    sealed class Listener : Behaviour
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The true flag binds to the node's start and false to its finish. This method is private
        /// and the next one public, so both visibilities are covered.
        /// </summary>
        [PhaseListener(typeof(WaitingLeaf), true)]
        void OnWaitingStarted() => Calls.Add("waiting started");

        [PhaseListener(typeof(InstantLeaf), false)]
        public void OnInstantFinished() => Calls.Add("instant finished");
    }

    sealed class StrayListener : Behaviour
    {
        /// <summary>
        /// TwoStepFlow never registers LevelWinPhase, which makes this binding impossible to
        /// resolve.
        /// </summary>
        [PhaseListener(typeof(LevelWinPhase), true)]
        void OnWin() { }
    }

    [Fact]
    public void Flow_manager_builds_and_starts_its_flow_when_created()
    {
        TwoStepFlowManager manager = null!;
        // The log subscribes before the host exists, so a start announced while the scene comes up
        // is not missed.
        using var log = new PhaseLog();
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () =>
            manager = new GameObject("Flow").AddComponent<TwoStepFlowManager>()));

        host.Step();

        Assert.NotNull(manager.FlowController);
        // Leaf 1 never completes here, so the serial root does not get as far as leaf 2.
        Assert.Equal(new[] { "start 0", "start 1" }, log.Entries);
    }

    [Fact]
    public void Flow_manager_with_start_on_awake_off_waits_for_StartFlow()
    {
        TwoStepFlowManager manager = null!;
        using var log = new PhaseLog();
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () =>
        {
            var go = new GameObject("Flow");
            manager = go.AddComponent<TwoStepFlowManager>();
            // The flag is set inside the scene builder, before the test steps a frame; the
            // assertions below expect that to be early enough to hold the flow back.
            manager.StartFlowOnAwake = false;
        }));
        host.Step();
        Assert.Empty(log.Entries);
        // The controller itself is absent until StartFlow, not merely idle, so code that needs its
        // nodes has to run after that call.
        Assert.Null(manager.FlowController);

        manager.StartFlow();

        Assert.Equal(new[] { "start 0", "start 1" }, log.Entries);
    }

    [Fact]
    public void Dispatcher_binds_marked_methods_to_the_nodes_start_and_finish()
    {
        Listener listener = null!;
        TwoStepFlowManager manager = null!;
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () =>
        {
            listener = new GameObject("Listener").AddComponent<Listener>();
            var go = new GameObject("Flow");
            manager = go.AddComponent<TwoStepFlowManager>();
            var dispatcher = go.AddComponent<PhaseEventDispatcher>();
            dispatcher.PhaseFlowManager = manager;
            // The link goes both ways: the dispatcher needs the manager to reach the nodes, and
            // with this reference StartFlow is enough to get the listeners bound. The test never
            // calls Initialize.
            manager.PhaseEventDispatcher = dispatcher;
            manager.StartFlowOnAwake = false;
        }));
        host.Step();

        manager.StartFlow();
        Assert.Equal(new[] { "waiting started" }, listener.Calls);

        ((WaitingLeaf)manager.FlowController!.TypeToPhaseNode[typeof(WaitingLeaf)]).TraverseCompleted();
        // Completing leaf 1 makes the root start leaf 2, which finishes inside its own start, so
        // the listener has its second call before TraverseCompleted returns.
        Assert.Equal(new[] { "waiting started", "instant finished" }, listener.Calls);
    }

    [Fact]
    public void Destroyed_dispatcher_takes_its_bindings_off_the_nodes()
    {
        Listener listener = null!;
        PhaseEventDispatcher dispatcher = null!;
        TwoStepFlowManager manager = null!;
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () =>
        {
            listener = new GameObject("Listener").AddComponent<Listener>();
            var go = new GameObject("Flow");
            manager = go.AddComponent<TwoStepFlowManager>();
            manager.StartFlowOnAwake = false;
            dispatcher = go.AddComponent<PhaseEventDispatcher>();
            dispatcher.PhaseFlowManager = manager;
        }));
        host.Step();
        manager.StartFlow();
        // The manager was not given the dispatcher, so binding is done by hand, and after
        // StartFlow because only then does a controller exist.
        dispatcher.Initialize();

        Engine.Object.DestroyImmediate(dispatcher);
        ((WaitingLeaf)manager.FlowController!.TypeToPhaseNode[typeof(WaitingLeaf)]).TraverseCompleted();

        // Leaf 1 had started before the binding was made, so its start is not recorded either. The
        // call this guards against is "instant finished", which a leftover binding would add.
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void Listener_of_a_node_type_the_flow_lacks_is_a_programming_error()
    {
        PhaseEventDispatcher dispatcher = null!;
        TwoStepFlowManager manager = null!;
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () =>
        {
            new GameObject("Stray").AddComponent<StrayListener>();
            var go = new GameObject("Flow");
            manager = go.AddComponent<TwoStepFlowManager>();
            dispatcher = go.AddComponent<PhaseEventDispatcher>();
            dispatcher.PhaseFlowManager = manager;
        }));
        // StartFlowOnAwake keeps its default, so this frame creates the flow. Initialize then
        // fails on the missing node type rather than on a missing controller.
        host.Step();

        Assert.Throws<KeyNotFoundException>(() => dispatcher.Initialize());
    }

    [Fact]
    public void Sample_flow_rests_in_the_hunt_phase()
    {
        // The controller is driven directly, with no host or manager. Node 1 finishes by itself
        // and node 2 stays open, which is why the log ends with a start.
        var flow = new SampleDefaultFlowController();
        using var log = new PhaseLog();

        flow.StartPhases();

        Assert.Equal(new[] { "start 0", "start 1", "finish 1", "start 2" }, log.Entries);
        Assert.True(flow.TypeToPhaseNode[typeof(SampleHuntPhaseActionNode)].IsRunning);
    }
}
