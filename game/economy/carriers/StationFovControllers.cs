/*
 * Gives each kind of station, and the deliverer, its own closed view type and a detector driven by
 * that view. The six detectors work alike: Awake connects the view's entered and exited events and
 * then activates the view, and OnDestroy deactivates it and disconnects them. An entering target
 * goes through Entered to the inherited Detected, while a leaving one goes straight to the
 * inherited Ended. A view must be assigned before Awake, since a detector that wakes without one
 * attaches nothing.
 */
using Engine;

// The carriers' views of the stations (and of other carriers), and the detectors that switch those views on.

public class PaperProducerFovController : FieldOfViewController<PaperProducer> { }

/// <summary>
/// Adds nothing to the generic detector, but lets other code refer to a detector of paper producers
/// without depending on a view being its source.
/// </summary>
public abstract class BasePaperProducerDetector : BaseDetector<PaperProducer> { }

/// <summary>Switches its view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedPaperProducerDetector : BasePaperProducerDetector
{
    [SerializeField] PaperProducerFovController _paperProducerFovController;

    public PaperProducerFovController FovController { get => _paperProducerFovController; set => _paperProducerFovController = value; }

    /// <summary>
    /// With no view assigned the detector stays idle: nothing is subscribed and nothing is
    /// activated.
    /// </summary>
    protected override void Awake()
    {
        if (_paperProducerFovController == null) return;
        // Both handlers are in place before the view is activated, so targets found at that moment
        // are reported too.
        _paperProducerFovController.OnTargetEnteredFieldOfView += Entered;
        _paperProducerFovController.OnTargetExitedFieldOfView += Ended;
        _paperProducerFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_paperProducerFovController == null) return;
        // The view goes off while the handlers are still attached, so an exit raised by switching
        // it off still reaches Ended.
        _paperProducerFovController.SetActive(false);
        _paperProducerFovController.OnTargetEnteredFieldOfView -= Entered;
        _paperProducerFovController.OnTargetExitedFieldOfView -= Ended;
    }

    /// <summary>
    /// Passes the view's target on to the inherited Detected; exits need no such step, as Ended is
    /// subscribed directly.
    /// </summary>
    void Entered(PaperProducer target) => Detected(target);
}

public class FolderProducerFovController : FieldOfViewController<FolderProducer> { }

/// <summary>
/// The common type for detectors of folder producers, whatever way a subclass finds them.
/// </summary>
public abstract class BaseFolderProducerDetector : BaseDetector<FolderProducer> { }

/// <summary>Switches its view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedFolderProducerDetector : BaseFolderProducerDetector
{
    [SerializeField] FolderProducerFovController _folderProducerFovController;

    /// <summary>
    /// Replacing the view after Awake leaves the handlers on the old one, and OnDestroy would then
    /// act on the new one alone.
    /// </summary>
    public FolderProducerFovController FovController { get => _folderProducerFovController; set => _folderProducerFovController = value; }

    protected override void Awake()
    {
        if (_folderProducerFovController == null) return;
        _folderProducerFovController.OnTargetEnteredFieldOfView += Entered;
        _folderProducerFovController.OnTargetExitedFieldOfView += Ended;
        // The detector activates the view itself, so a view shared with a load behaviour is
        // switched on for that behaviour's handlers as well.
        _folderProducerFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_folderProducerFovController == null) return;
        // Switches off the view itself, not just this detector's interest in it, so other
        // subscribers to the same view stop getting targets too.
        _folderProducerFovController.SetActive(false);
        _folderProducerFovController.OnTargetEnteredFieldOfView -= Entered;
        _folderProducerFovController.OnTargetExitedFieldOfView -= Ended;
    }

    void Entered(FolderProducer target) => Detected(target);
}

public class MoneyProducerFovController : FieldOfViewController<MoneyProducer> { }

/// <summary>
/// The common type for detectors of money producers; the subclass below supplies the view.
/// </summary>
public abstract class BaseMoneyProducerDetector : BaseDetector<MoneyProducer> { }

/// <summary>Switches its view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedMoneyProducerDetector : BaseMoneyProducerDetector
{
    [SerializeField] MoneyProducerFovController _moneyProducerFovController;

    public MoneyProducerFovController FovController { get => _moneyProducerFovController; set => _moneyProducerFovController = value; }

    protected override void Awake()
    {
        // Returning here also skips the activation, so a view assigned later is not switched on by
        // this detector.
        if (_moneyProducerFovController == null) return;
        _moneyProducerFovController.OnTargetEnteredFieldOfView += Entered;
        _moneyProducerFovController.OnTargetExitedFieldOfView += Ended;
        _moneyProducerFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Matches the check in Awake, so a detector that never had a view is destroyed without
        // touching one.
        if (_moneyProducerFovController == null) return;
        _moneyProducerFovController.SetActive(false);
        _moneyProducerFovController.OnTargetEnteredFieldOfView -= Entered;
        _moneyProducerFovController.OnTargetExitedFieldOfView -= Ended;
    }

    void Entered(MoneyProducer target) => Detected(target);
}

public class PaperConsumerFovController : FieldOfViewController<PaperConsumer> { }

/// <summary>
/// From here on the targets are consumers, the stations that take resources; the detector pattern
/// stays the same.
/// </summary>
public abstract class BasePaperConsumerDetector : BaseDetector<PaperConsumer> { }

/// <summary>Switches its view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedPaperConsumerDetector : BasePaperConsumerDetector
{
    [SerializeField] PaperConsumerFovController _paperConsumerFovController;

    public PaperConsumerFovController FovController { get => _paperConsumerFovController; set => _paperConsumerFovController = value; }

    protected override void Awake()
    {
        if (_paperConsumerFovController == null) return;
        _paperConsumerFovController.OnTargetEnteredFieldOfView += Entered;
        _paperConsumerFovController.OnTargetExitedFieldOfView += Ended;
        // Activation is the last step, because from then on the view may report targets.
        _paperConsumerFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_paperConsumerFovController == null) return;
        _paperConsumerFovController.SetActive(false);
        // Removal mirrors the two subscriptions in Awake, so the view keeps no reference to a
        // destroyed detector.
        _paperConsumerFovController.OnTargetEnteredFieldOfView -= Entered;
        _paperConsumerFovController.OnTargetExitedFieldOfView -= Ended;
    }

    void Entered(PaperConsumer target) => Detected(target);
}

public class FolderConsumerFovController : FieldOfViewController<FolderConsumer> { }

/// <summary>
/// The common type for detectors of folder consumers, open to subclasses that use no view.
/// </summary>
public abstract class BaseFolderConsumerDetector : BaseDetector<FolderConsumer> { }

/// <summary>Switches its view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedFolderConsumerDetector : BaseFolderConsumerDetector
{
    [SerializeField] FolderConsumerFovController _folderConsumerFovController;

    public FolderConsumerFovController FovController { get => _folderConsumerFovController; set => _folderConsumerFovController = value; }

    protected override void Awake()
    {
        if (_folderConsumerFovController == null) return;
        // Entered and Ended are attached as a pair, so a consumer reported on entry is also
        // reported on leaving.
        _folderConsumerFovController.OnTargetEnteredFieldOfView += Entered;
        _folderConsumerFovController.OnTargetExitedFieldOfView += Ended;
        _folderConsumerFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_folderConsumerFovController == null) return;
        // As with the other detectors, deactivation must stay ahead of the removals below, or
        // exits it raises would be lost.
        _folderConsumerFovController.SetActive(false);
        _folderConsumerFovController.OnTargetEnteredFieldOfView -= Entered;
        _folderConsumerFovController.OnTargetExitedFieldOfView -= Ended;
    }

    void Entered(FolderConsumer target) => Detected(target);
}

public class DelivererFovController : FieldOfViewController<Deliverer> { }

/// <summary>
/// Here the target is another carrier, not a station, so what is detected may itself move in and
/// out of view.
/// </summary>
public abstract class BaseDelivererDetector : BaseDetector<Deliverer> { }

/// <summary>Switches its view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedDelivererDetector : BaseDelivererDetector
{
    [SerializeField] DelivererFovController _delivererFovController;

    public DelivererFovController FovController { get => _delivererFovController; set => _delivererFovController = value; }

    protected override void Awake()
    {
        // A deliverer detector without a view is allowed and simply reports nothing.
        if (_delivererFovController == null) return;
        _delivererFovController.OnTargetEnteredFieldOfView += Entered;
        _delivererFovController.OnTargetExitedFieldOfView += Ended;
        _delivererFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_delivererFovController == null) return;
        // Ends the view's activity with the detector's life, before its handlers are removed.
        _delivererFovController.SetActive(false);
        _delivererFovController.OnTargetEnteredFieldOfView -= Entered;
        _delivererFovController.OnTargetExitedFieldOfView -= Ended;
    }

    void Entered(Deliverer target) => Detected(target);
}
