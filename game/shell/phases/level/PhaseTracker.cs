using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>Remembers the node whose start was announced last, for components that come to life later.</summary>
public sealed class PhaseTracker : Behaviour
{
    static PhaseTracker? _instance;

    /// <summary>The tracker found by type among the loaded scenes on first use and kept; none when there is none.</summary>
    public static PhaseTracker? Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<PhaseTracker>();
            return _instance;
        }
    }

    /// <summary>The node started last (the innermost of nested starts); finishes leave it unchanged.</summary>
    public PhaseBaseNode? CurrentPhase { get; private set; }

    protected override void Awake() => PhaseBaseNode.OnTraverseStarted_Static += OnTraverseStarted;

    protected override void OnDestroy() => PhaseBaseNode.OnTraverseStarted_Static -= OnTraverseStarted;

    void OnTraverseStarted(PhaseBaseNode node) => CurrentPhase = node;
}
