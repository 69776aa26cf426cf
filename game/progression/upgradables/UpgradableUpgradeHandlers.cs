using System.Collections.Generic;
using Engine;

/// <summary>Switches scene objects by an upgradable's level, from an ordered map of level to objects.</summary>
public abstract class UpgradableUpgradeHandler : Behaviour
{
    [SerializeField] protected SerializableDictionary<int, List<GameObject>> _levelObjects = new();

    public SerializableDictionary<int, List<GameObject>> LevelObjects => _levelObjects;

    public abstract void UpgradeByLevel(int level);
}

/// <summary>Turns on the objects of every entry up to the level, in stored order; nothing is turned off.</summary>
public class UpgradableUpgradeAdditiveHandler : UpgradableUpgradeHandler
{
    public override void UpgradeByLevel(int level)
    {
        foreach (var (entryLevel, objects) in _levelObjects)
        {
            if (entryLevel > level) break;
            foreach (var go in objects)
                if (go != null) go.SetActive(true);
        }
    }
}

/// <summary>Shows exactly the objects of the entry at the level.</summary>
public class UpgradableUpgradeSwitchHandler : UpgradableUpgradeHandler
{
    public override void UpgradeByLevel(int level)
    {
        foreach (var (entryLevel, objects) in _levelObjects)
            foreach (var go in objects)
                if (go != null) go.SetActive(entryLevel == level);
    }
}

/// <summary>A station's production that takes its speed from an upgradable's value.</summary>
public interface IProductionDelayUpdatable
{
    void UpdateProductionDelay(float value);
}

/// <summary>Applies an upgradable's level to the handlers and productions under it, at start and after every upgrade.</summary>
public class UpgradableUpgradeController : Behaviour
{
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] EUpgradable _upgradableType;
    Upgradable? _upgradable;

    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }

    public EUpgradable UpgradableType { get => _upgradableType; set => _upgradableType = value; }

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        _upgradable = manager == null ? null : manager.GetUpgradable(_attributeCategory, _upgradableType);
        if (_upgradable == null) return;
        Apply(_upgradable.UpgradableTrackData);
        _upgradable.OnUpgraded += Apply;
    }

    protected override void OnDestroy()
    {
        if (_upgradable != null) _upgradable.OnUpgraded -= Apply;
    }

    void Apply(UpgradableTrackData record)
    {
        foreach (var handler in GetComponentsInChildren<UpgradableUpgradeHandler>(false)) handler.UpgradeByLevel(record.Level);
        float value = GameConfigManager.Instance!.GetAttributeUpgradeValue(_upgradable!.AttributeCategory, record);
        foreach (var production in GetComponentsInChildren<IProductionDelayUpdatable>(false)) production.UpdateProductionDelay(value);
    }
}

/// <summary>A station's earnings label: "$ " and the capacity value times the worth of one item.</summary>
public class AutomatUpgradeUiHandler : Behaviour
{
    [SerializeField] Text _moneyText;
    [SerializeField] CurrencyWorthDefiner _currencyWorthDefiner;
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] EUpgradable _automatUpgradableType;
    Upgradable? _automatCapacityUpgradable;

    public void Init(Text moneyText, CurrencyWorthDefiner worthDefiner, EAttributeCategory category, EUpgradable type)
    {
        _moneyText = moneyText;
        _currencyWorthDefiner = worthDefiner;
        _attributeCategory = category;
        _automatUpgradableType = type;
    }

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        _automatCapacityUpgradable = manager == null ? null : manager.GetUpgradable(_attributeCategory, _automatUpgradableType);
        if (_automatCapacityUpgradable == null) return;
        Show(_automatCapacityUpgradable.UpgradableTrackData);
        _automatCapacityUpgradable.OnUpgraded += Show;
    }

    protected override void OnDestroy()
    {
        if (_automatCapacityUpgradable != null) _automatCapacityUpgradable.OnUpgraded -= Show;
    }

    void Show(UpgradableTrackData record)
    {
        float value = GameConfigManager.Instance!.GetAttributeUpgradeValue(_attributeCategory, record);
        float earnings = (int)value * _currencyWorthDefiner.Count;
        _moneyText.text = "$ " + earnings.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
