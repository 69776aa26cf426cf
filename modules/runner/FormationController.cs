using System.Collections.Generic;
using Engine;

/// <summary>
/// The character's formation: one column per leading transform of the current formation type; collected
/// collectibles are appended to the columns in turn. A change of type stacks everything again.
/// </summary>
public class FormationController : Behaviour
{
    [SerializeField] CollectibleController _collectibleController;
    [SerializeField] CollectibleCollector _collectibleCollector;
    [SerializeField] EFormationGroupType _currentFormationGroupType;

    readonly Dictionary<EFormationGroupType, Transform[]> _formationGroupTypeToLeadingTransforms = new();

    public CollectibleController CollectibleController { get => _collectibleController; set => _collectibleController = value; }
    public CollectibleCollector CollectibleCollector { get => _collectibleCollector; set => _collectibleCollector = value; }
    public EFormationGroupType CurrentFormationGroupType { get => _currentFormationGroupType; set => _currentFormationGroupType = value; }

    /// <summary>The columns: each list starts with its leading transform, then the collectibles stacked on it.</summary>
    public List<Transform>[] TargetTransforms { get; set; } = System.Array.Empty<List<Transform>>();

    protected override void Awake()
    {
        foreach (var group in GetComponentsInChildren<FormationGroup>(true))
            _formationGroupTypeToLeadingTransforms[group.EFormationGroupType] = group.LeadingTransforms;
        BuildColumns(_currentFormationGroupType);
    }

    public void Reformat() => ChangeFormationGroupType(_currentFormationGroupType);

    /// <summary>
    /// Rebuilds the columns for the type and stacks the collected collectibles again, in their old order, each with
    /// a fresh command; those an obstacle took are left out. Nothing is paid again.
    /// </summary>
    public void ChangeFormationGroupType(EFormationGroupType type)
    {
        _currentFormationGroupType = type;
        BuildColumns(type);
        var old = _collectibleController.CollectedCollectibles;
        foreach (var collectible in old)
        {
            if (collectible == null) continue;
            collectible.StopCommandExecution();
            collectible.transform.SetParent(null, true);
        }
        _collectibleController.CollectedCollectibles = new List<Collectible>();
        var collided = _collectibleController.CollidedCollectibles;
        foreach (var collectible in old)
        {
            if (collectible == null || collided.Contains(collectible)) continue;
            var command = _collectibleCollector.CreateCommand();
            collectible.IsCollected = false;
            collectible.TryCollect(command);
        }
        _collectibleController.CollidedCollectibles = new List<Collectible>();
    }

    void BuildColumns(EFormationGroupType type)
    {
        var leading = _formationGroupTypeToLeadingTransforms.TryGetValue(type, out var found) ? found : System.Array.Empty<Transform>();
        var columns = new List<Transform>[leading.Length];
        for (int i = 0; i < leading.Length; i++) columns[i] = new List<Transform> { leading[i] };
        TargetTransforms = columns;
    }
}
