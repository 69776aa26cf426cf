using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>
/// Brings hired helpers into the level at the spawn point, one per frame, cycling through the templates: when it
/// starts, every helper hired up to the stored hire level; after each hire purchase, the new level's number.
/// </summary>
public class HelperSpawner : Behaviour
{
    [SerializeField] List<AIHelper> _helperTemplates = new();
    [SerializeField] Transform _spawnTarget;
    [SerializeField] Upgradable _helperHireUpgradable;
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] bool _isGameStarted = true;
    int _helperModelCounter;

    public List<AIHelper> HelperTemplates => _helperTemplates;
    public Transform SpawnTarget { get => _spawnTarget; set => _spawnTarget = value; }
    public Upgradable HelperHireUpgradable { get => _helperHireUpgradable; set => _helperHireUpgradable = value; }
    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }

    /// <summary>Every helper this spawner brought in, in order.</summary>
    public List<AIHelper> Spawned { get; } = new();

    protected override void Start()
    {
        if (_helperHireUpgradable == null) return;
        _helperHireUpgradable.OnUpgraded += OnHelperHireUpgraded;
        // Helpers hired in earlier runs come back with the level.
        var config = GameConfigManager.Instance;
        if (config != null) StartRoutine(Spawn((int)config.GetAttributeUpgradeTotalValue(_attributeCategory, _helperHireUpgradable.UpgradableTrackData)));
        _isGameStarted = false;
    }

    protected override void OnDestroy()
    {
        if (_helperHireUpgradable != null) _helperHireUpgradable.OnUpgraded -= OnHelperHireUpgraded;
    }

    public void OnHelperHireUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config == null) return;
        StartRoutine(Spawn((int)config.GetAttributeUpgradeValue(_attributeCategory, record)));
    }

    IEnumerator Spawn(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (_helperTemplates.Count == 0) yield break;
            var helper = Instantiate(_helperTemplates[_helperModelCounter], _spawnTarget.position, _spawnTarget.rotation);
            helper.name = _helperTemplates[_helperModelCounter].name;
            helper.gameObject.SetActive(true);
            Spawned.Add(helper);
            _helperModelCounter = (_helperModelCounter + 1) % _helperTemplates.Count;
            yield return null;
        }
    }
}
