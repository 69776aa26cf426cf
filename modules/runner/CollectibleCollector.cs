using System;
using Engine;

/// <summary>
/// Takes in what its detector finds: each collectible gets its own copy of the collect command and, once
/// collected, its currency worth is paid to the worth collector.
/// </summary>
public class CollectibleCollector : Behaviour
{
    [SerializeField] BaseCollectCommand _collectCommand;
    [SerializeField] Transform _collectibleContainer;
    [SerializeField] CollectibleController _collectibleController;
    [SerializeField] Transform _characterTransform;
    [SerializeField] FormationController _formationController;
    [SerializeField] BaseCollectibleDetector _collectibleDetector;
    [SerializeField] CurrencyWorthCollector _currencyWorthCollector;

    BaseCollectibleDetector? _subscribed;

    public BaseCollectCommand CollectCommand { get => _collectCommand; set => _collectCommand = value; }
    public Transform CollectibleContainer { get => _collectibleContainer; set => _collectibleContainer = value; }
    public CollectibleController CollectibleController { get => _collectibleController; set => _collectibleController = value; }
    public Transform CharacterTransform { get => _characterTransform; set => _characterTransform = value; }
    public FormationController FormationController { get => _formationController; set => _formationController = value; }
    public BaseCollectibleDetector CollectibleDetector { get => _collectibleDetector; set => _collectibleDetector = value; }
    public CurrencyWorthCollector CurrencyWorthCollector { get => _currencyWorthCollector; set => _currencyWorthCollector = value; }

    public event Action<Collectible>? OnCollectibleCollected;

    protected override void Awake()
    {
        if (_collectibleDetector == null) return;
        _subscribed = _collectibleDetector;
        _subscribed.OnDetected += Detected;
    }

    protected override void OnApplicationQuit()
    {
        if (_subscribed != null) _subscribed.OnDetected -= Detected;
        _subscribed = null;
        if (_collectibleController == null) return;
        foreach (var collectible in _collectibleController.CollectedCollectibles)
            if (collectible != null) collectible.StopCommandExecution();
    }

    /// <summary>A copy of the collect command set up for the character, the container, the collected list and the formation's columns; none without a command.</summary>
    public BaseCollectCommand? CreateCommand()
    {
        if (_collectCommand == null) return null;
        var command = Instantiate(_collectCommand);
        command.CharacterTransform = _characterTransform;
        command.ParentTransform = _collectibleContainer;
        command.CollectedCollectibles = _collectibleController.CollectedCollectibles;
        command.TargetTransforms = _formationController.TargetTransforms;
        return command;
    }

    void Detected(Collectible collectible)
    {
        // Seen again while collected (a trigger re-entered, a field of view re-crossed): it was paid already.
        if (collectible == null || collectible.IsCollected) return;
        var command = CreateCommand();
        // Subscribed first: a command may finish inside the collect call.
        collectible.OnCollected += Collected;
        if (!collectible.TryCollect(command)) collectible.OnCollected -= Collected;
    }

    void Collected(Collectible collectible)
    {
        collectible.OnCollected -= Collected;
        var definer = collectible.GetComponent<CurrencyWorthDefiner>();
        if (definer != null && _currencyWorthCollector != null)
            _currencyWorthCollector.CollectWorth(new CurrencyWorth(definer.Currency, definer.Count));
        OnCollectibleCollected?.Invoke(collectible);
    }
}
