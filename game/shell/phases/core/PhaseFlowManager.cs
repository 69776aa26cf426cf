using CVFramework_2._0.PhaseSystem.Core.EventListener;
using Engine;

namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>The scene component that builds a flow and, by default, starts it when it is created.</summary>
public abstract class PhaseFlowManager : Behaviour
{
    [SerializeField] bool _startFlowOnAwake = true;
    [SerializeField] PhaseEventDispatcher? _phaseEventDispatcher;

    public bool StartFlowOnAwake { get => _startFlowOnAwake; set => _startFlowOnAwake = value; }

    public PhaseEventDispatcher? PhaseEventDispatcher { get => _phaseEventDispatcher; set => _phaseEventDispatcher = value; }

    /// <summary>The controller made by the last <see cref="StartFlow"/>; none before.</summary>
    public PhaseFlowController? FlowController { get; private set; }

    protected override void Awake()
    {
        if (_startFlowOnAwake) StartFlow();
    }

    /// <summary>Builds the flow, binds the dispatcher when one is set, and traverses the tree.</summary>
    public void StartFlow()
    {
        FlowController = CreatePhase();
        if (_phaseEventDispatcher != null) _phaseEventDispatcher.Initialize();
        FlowController.TreeRootNode.Traverse();
    }

    /// <summary>A new controller, whose constructor has built the tree.</summary>
    protected abstract PhaseFlowController CreatePhase();
}
