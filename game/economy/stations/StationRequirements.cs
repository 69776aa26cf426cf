/*
 * Supplies the conditions that a ProductionController tests in array order and then executes to
 * make one item. The input requirements compare a stack with an amount and, when executed, hand
 * the controller's callback to a consumption controller, so production waits for that consumption
 * to report. The capacity requirements add up what their providers hold and leave execution to the
 * base class. Testing only reads counts; consumption starts in ExecuteRequirement. The automat's
 * limit also follows an upgrade event, subscribed in Start and dropped in OnDestroy.
 */
using System;
using Engine;

/// <summary>Met while the paper stack holds enough items and its consumption is free; executing consumes them.</summary>
public class PaperToFolderRequirement : BaseRequirement
{
    /// <summary>
    /// Serves as both the threshold of the test and the amount consumed: with 3, a stack of 2 is
    /// not met, while a stack of 3 is met and 3 are asked for.
    /// </summary>
    [SerializeField] int _amountNeeded;
    [SerializeField] PaperProvider _paperProvider;
    [SerializeField] PaperConsumptionController _paperConsumptionController;

    public int AmountNeeded { get => _amountNeeded; set => _amountNeeded = value; }
    public PaperProvider PaperProvider { get => _paperProvider; set => _paperProvider = value; }
    public PaperConsumptionController PaperConsumptionController { get => _paperConsumptionController; set => _paperConsumptionController = value; }

    /// <summary>
    /// The null test comes first because Resources may be none, and reading Count would then throw.
    /// The caller is ignored; the production controller passes null.
    /// </summary>
    public override bool IsRequirementMet(object caller) =>
        _paperProvider.Resources != null && _paperConsumptionController.IsAvailable && _paperProvider.Resources.Count >= _amountNeeded;

    /// <summary>
    /// The callback goes on unchanged, and the consumption controller's call to it counts as this
    /// requirement's report. Until then the attempt stays incomplete and no item is produced.
    /// </summary>
    public override void ExecuteRequirement(Action onRequirementExecuted) => _paperConsumptionController.StartConsumption(_amountNeeded, onRequirementExecuted);
}

/// <summary>An automat's paper input: as <see cref="PaperToFolderRequirement"/>.</summary>
public class PaperToMoneyRequirement : BaseRequirement
{
    [SerializeField] int _amountNeeded;
    [SerializeField] PaperProvider _paperProvider;
    [SerializeField] PaperConsumptionController _paperConsumptionController;

    public int AmountNeeded { get => _amountNeeded; set => _amountNeeded = value; }
    public PaperProvider PaperProvider { get => _paperProvider; set => _paperProvider = value; }
    public PaperConsumptionController PaperConsumptionController { get => _paperConsumptionController; set => _paperConsumptionController = value; }

    /// <summary>
    /// IsAvailable holds back a new attempt while the consumption is taken, even if enough paper is
    /// left for another.
    /// </summary>
    public override bool IsRequirementMet(object caller) =>
        _paperProvider.Resources != null && _paperConsumptionController.IsAvailable && _paperProvider.Resources.Count >= _amountNeeded;

    public override void ExecuteRequirement(Action onRequirementExecuted) => _paperConsumptionController.StartConsumption(_amountNeeded, onRequirementExecuted);
}

/// <summary>An automat's folder input: met while the folder stack holds enough items and its consumption is free.</summary>
public class FolderToMoneyRequirement : BaseRequirement
{
    [SerializeField] int _amountNeeded;
    /// <summary>
    /// Holds folders despite its name; the FolderProvider property reads and writes it.
    /// </summary>
    [SerializeField] FolderProvider _paperProvider;
    [SerializeField] FolderConsumptionController _folderConsumptionController;

    public int AmountNeeded { get => _amountNeeded; set => _amountNeeded = value; }
    public FolderProvider FolderProvider { get => _paperProvider; set => _paperProvider = value; }
    public FolderConsumptionController FolderConsumptionController { get => _folderConsumptionController; set => _folderConsumptionController = value; }

    /// <summary>
    /// An amount of 0 is met by an empty list too, as long as the list exists and the consumption
    /// is available.
    /// </summary>
    public override bool IsRequirementMet(object caller) =>
        _paperProvider.Resources != null && _folderConsumptionController.IsAvailable && _paperProvider.Resources.Count >= _amountNeeded;

    public override void ExecuteRequirement(Action onRequirementExecuted) => _folderConsumptionController.StartConsumption(_amountNeeded, onRequirementExecuted);
}

/// <summary>Met while the providers together hold fewer items than the capacity; reports back at once.</summary>
public class ProduceCapacityRequirement : BaseRequirement
{
    [SerializeField] int _produceCapacity;
    [SerializeField] BaseResourceProvider[] _resourceProviders = Array.Empty<BaseResourceProvider>();
    int _producedCount;

    public int ProduceCapacity { get => _produceCapacity; set => _produceCapacity = value; }
    public BaseResourceProvider[] ResourceProviders { get => _resourceProviders; set => _resourceProviders = value; }

    public override bool IsRequirementMet(object caller)
    {
        // The field outlives the call, so without this reset each test would add to the last sum.
        _producedCount = 0;
        foreach (var provider in _resourceProviders) _producedCount += provider.GetResourceCount();
        // Strictly fewer: with a capacity of 4, a sum of 3 allows one more item and 4 blocks.
        return _producedCount < _produceCapacity;
    }
}

/// <summary>
/// An automat's output capacity, the value of its capacity upgrade (fraction dropped), followed on every
/// upgrade; without such an upgrade the designer's capacity stays. Reports back at once when executed.
/// </summary>
public class AutomatCapacityRequirement : BaseRequirement
{
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] EUpgradable _capacityUpgradableType;
    [SerializeField] BaseResourceProvider[] _resourceProviders = Array.Empty<BaseResourceProvider>();
    Upgradable? _automatCapacityUpgradable;
    int _producedCount;
    [SerializeField] int _produceCapacity;

    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }
    public EUpgradable CapacityUpgradableType { get => _capacityUpgradableType; set => _capacityUpgradableType = value; }
    public BaseResourceProvider[] ResourceProviders { get => _resourceProviders; set => _resourceProviders = value; }
    public int ProduceCapacity { get => _produceCapacity; set => _produceCapacity = value; }

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        _automatCapacityUpgradable = manager == null ? null : manager.GetUpgradable(_attributeCategory, _capacityUpgradableType);
        if (_automatCapacityUpgradable == null) return;
        // The event reports later upgrades, so the level already reached has to be applied here
        // first.
        Follow(_automatCapacityUpgradable.UpgradableTrackData);
        _automatCapacityUpgradable.OnUpgraded += Follow;
    }

    protected override void OnDestroy()
    {
        // None when Start found no upgrade or has not run; otherwise the upgradable would go on
        // calling a destroyed requirement.
        if (_automatCapacityUpgradable != null) _automatCapacityUpgradable.OnUpgraded -= Follow;
    }

    public override bool IsRequirementMet(object caller)
    {
        _producedCount = 0;
        foreach (var provider in _resourceProviders) _producedCount += provider.GetResourceCount();
        return _producedCount < _produceCapacity;
    }

    void Follow(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        // The cast drops the fraction, so 7.9 becomes 7. Without a config manager the previous
        // capacity stays.
        if (config != null) _produceCapacity = (int)config.GetAttributeUpgradeValue(_attributeCategory, record);
    }
}
