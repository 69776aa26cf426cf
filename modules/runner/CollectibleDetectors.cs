/*
 * Feeds collectibles to a CollectibleCollector from one of two sources, a field of view or trigger
 * hits. Each detector hooks its source in Awake, passes what it finds to the inherited Detected,
 * and unhooks in OnDestroy. The source must be set before Awake runs, since assigning it later
 * subscribes nothing.
 */
using Engine;

/// <summary>Finds collectibles for a collector.</summary>
public abstract class BaseCollectibleDetector : BaseDetector<Collectible> { }

/// <summary>The field of view over collectibles.</summary>
public class CollectibleFovController : FieldOfViewController<Collectible> { }

/// <summary>Detects each collectible that comes into the field of view; leaving it means nothing.</summary>
public class FovBasedCollectibleDetector : BaseCollectibleDetector
{
    [SerializeField] CollectibleFovController _collectibleFOVController;
    /// <summary>
    /// The controller hooked in Awake, kept apart from the property so that OnDestroy releases that
    /// same one even if the property has been reassigned.
    /// </summary>
    CollectibleFovController? _subscribed;

    public CollectibleFovController CollectibleFOVController { get => _collectibleFOVController; set => _collectibleFOVController = value; }

    protected override void Awake()
    {
        if (_collectibleFOVController == null) return;
        _subscribed = _collectibleFOVController;
        _subscribed.OnTargetEnteredFieldOfView += Detected;
        _subscribed.OnTargetExitedFieldOfView += Exited;
        // Switched on last, so the handlers are already in place for whatever the field of view
        // reports from here on.
        _subscribed.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.SetActive(false);
        _subscribed.OnTargetEnteredFieldOfView -= Detected;
        _subscribed.OnTargetExitedFieldOfView -= Exited;
        _subscribed = null;
    }

    void Exited(Collectible collectible) { }
}

/// <summary>Detects the collectible of each trigger object its hit controller touches.</summary>
public class TriggerBasedCollectibleDetector : BaseCollectibleDetector
{
    [SerializeField] TriggerObjectHitController _collectibleHitController;
    TriggerObjectHitController? _subscribed;

    public TriggerObjectHitController CollectibleHitController { get => _collectibleHitController; set => _collectibleHitController = value; }

    protected override void Awake()
    {
        if (_collectibleHitController == null) return;
        _subscribed = _collectibleHitController;
        _subscribed.OnHitTriggerObject += Hit;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnHitTriggerObject -= Hit;
        _subscribed = null;
    }

    void Hit(TriggerObject triggerObject)
    {
        // The search starts at the trigger object itself and climbs its parents, inactive ones
        // included, so the trigger may sit on a child of the collectible.
        var collectible = triggerObject.GetComponentInParent<Collectible>(true);
        // Triggers without a collectible are ignored. Repeated hits are passed on, and
        // CollectibleCollector drops those already collected.
        if (collectible != null) Detected(collectible);
    }
}
