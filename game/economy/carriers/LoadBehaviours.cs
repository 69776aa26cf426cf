/*
 * Takes papers, folders and money from the producers in a carrier's view. On waking, each
 * behaviour connects its view's entered and exited events to handlers inherited from the generic
 * base, which passes each resource to LoadCustomActions. Papers and folders are stacked on the
 * carrier there, while a money note starts a flight and is credited only when Arrived hears that
 * its movement has finished. On destruction each behaviour deactivates itself before it lets go of
 * the view.
 */
using System;
using Engine;

public class PaperLoadBehaviour : BaseLoadBehaviour<PaperProducer, Paper>
{
    [SerializeField] PaperProducerFovController _paperProducerFovController;
    /// <summary>
    /// Kept per instance and never set back, so each carrier's behaviour raises the event for its
    /// own first paper.
    /// </summary>
    bool _isFirstLoad = true;

    /// <summary>Raised once, before the first paper is loaded.</summary>
    public Action? OnFistLoaded;

    /// <summary>
    /// Assign the view before the behaviour wakes: the setter only replaces the reference and does
    /// not move handlers already attached to an earlier view.
    /// </summary>
    public PaperProducerFovController FovController { get => _paperProducerFovController; set => _paperProducerFovController = value; }

    protected override void OnAwakeCustomActions()
    {
        _paperProducerFovController.OnTargetEnteredFieldOfView += OnProducerEnteredFieldOfView;
        _paperProducerFovController.OnTargetExitedFieldOfView += OnProducerExitedFieldOfView;
    }

    protected override void OnDestroyCustomActions()
    {
        Deactivate();
        _paperProducerFovController.OnTargetEnteredFieldOfView -= OnProducerEnteredFieldOfView;
        _paperProducerFovController.OnTargetExitedFieldOfView -= OnProducerExitedFieldOfView;
    }

    protected override void LoadCustomActions(Paper resource)
    {
        if (_isFirstLoad)
        {
            // Cleared before the event goes out, so a handler that causes another load cannot
            // raise it a second time.
            _isFirstLoad = false;
            OnFistLoaded?.Invoke();
        }
        StackOnCarrier(resource);
    }
}

public class FolderLoadBehaviour : BaseLoadBehaviour<FolderProducer, Folder>
{
    [SerializeField] FolderProducerFovController _folderProducerFovController;

    public FolderProducerFovController FovController { get => _folderProducerFovController; set => _folderProducerFovController = value; }

    protected override void OnAwakeCustomActions()
    {
        _folderProducerFovController.OnTargetEnteredFieldOfView += OnProducerEnteredFieldOfView;
        _folderProducerFovController.OnTargetExitedFieldOfView += OnProducerExitedFieldOfView;
    }

    protected override void OnDestroyCustomActions()
    {
        // Deactivation comes first, while the view's events are still connected to this behaviour.
        Deactivate();
        _folderProducerFovController.OnTargetEnteredFieldOfView -= OnProducerEnteredFieldOfView;
        _folderProducerFovController.OnTargetExitedFieldOfView -= OnProducerExitedFieldOfView;
    }

    protected override void LoadCustomActions(Folder resource) => StackOnCarrier(resource);
}

/// <summary>
/// Flies every note of the money stations in view to the carrier, one per frame, and credits its worth on
/// arrival; notes take no slot and do not count against the load.
/// </summary>
public class MoneyLoadBehaviour : BaseLoadBehaviour<MoneyProducer, Money>
{
    /// <summary>The fixed delay between two notes.</summary>
    public const float MoneyLoadDelay = 0.001f;

    [SerializeField] CurrencyWorthCollector _currencyWorthCollector;
    [SerializeField] MoneyProducerFovController _moneyProducerFovController;

    /// <summary>Raised after each note's worth has been credited.</summary>
    public Action<Money>? OnMoneyLoaded;

    public CurrencyWorthCollector CurrencyWorthCollector { get => _currencyWorthCollector; set => _currencyWorthCollector = value; }
    public MoneyProducerFovController FovController { get => _moneyProducerFovController; set => _moneyProducerFovController = value; }

    /// <summary>
    /// A field initialiser cannot refer to an instance method, so the delegate is made here, once,
    /// and shared by all notes instead of being allocated for each.
    /// </summary>
    public MoneyLoadBehaviour() => _arrived = Arrived;

    protected override void OnAwakeCustomActions()
    {
        _moneyProducerFovController.OnTargetEnteredFieldOfView += OnProducerEnteredFieldOfView;
        _moneyProducerFovController.OnTargetExitedFieldOfView += OnProducerExitedFieldOfView;
        // Both inherited settings are overwritten on waking, so values given to them earlier do
        // not last.
        _isUpgradableActive = false;
        _loadDelay = MoneyLoadDelay;
    }

    protected override void OnDestroyCustomActions()
    {
        Deactivate();
        _moneyProducerFovController.OnTargetEnteredFieldOfView -= OnProducerEnteredFieldOfView;
        _moneyProducerFovController.OnTargetExitedFieldOfView -= OnProducerExitedFieldOfView;
    }

    // A level built before its manager scene finds the scene's collector when the first note arrives.
    CurrencyWorthCollector? Collector()
    {
        // Once found, the collector is kept and later notes stop here; while there is none, each
        // arriving note looks again, and the result may still be null.
        if (_currencyWorthCollector != null) return _currencyWorthCollector;
        var observer = CurrencyObserver.Instance;
        if (observer != null) _currencyWorthCollector = observer.CurrencyWorthCollector;
        return _currencyWorthCollector;
    }

    protected override void LoadCustomActions(Money resource)
    {
        // Subscribed before the movement starts, so even a flight that ended within the call would
        // be heard.
        resource.OnMovementFinished += _arrived;
        resource.MoveCopyOf(_deliverer.transform, null, _baseResourceMovementBehaviour);
    }

    readonly Action<BaseResource> _arrived;

    /// <summary>
    /// Only LoadCustomActions attaches this handler, and only to Money, which is why the cast at
    /// the end holds.
    /// </summary>
    void Arrived(BaseResource arrived)
    {
        arrived.gameObject.SetActive(false);
        // Each load adds the handler again, so without this removal a note loaded twice would be
        // credited twice on its second arrival.
        arrived.OnMovementFinished -= _arrived;
        var definer = arrived.GetComponent<CurrencyWorthDefiner>();
        var collector = Collector();
        // Without a definer or a collector nothing is credited, yet the event below is still
        // raised.
        if (definer != null && collector != null) collector.CollectWorth(new CurrencyWorth(definer.Currency, definer.Count));
        OnMoneyLoaded?.Invoke((Money)arrived);
    }
}
