using System;
using CVFramework.TasksV2;
using Engine;

/// <summary>
/// Turns the contacts of a collision receiver into hits on trigger objects: filtered by layer, by the trigger
/// object on the contact's object or its nearest ancestor, and by the condition components; each accepted hit
/// and hit end runs its task executor. With <c>_triggerOnce</c> only the first hit is accepted; hit ends still are.
/// </summary>
public class TriggerObjectHitController : Behaviour
{
    [SerializeField] SimpleCollisionReceiver _collisionReceiver;
    [SerializeField] LayerMask _targetTriggerObjectMask;
    [SerializeField] CVTaskExecutor _hitTriggerObjectTaskExecutor = new();
    [SerializeField] CVTaskExecutor _hitEndedTriggerObjectTaskExecutor = new();
    [SerializeField] bool _triggerOnce;

    bool _isTriggeredBefore;
    TriggerObjectHitConditionBase[]? _triggerObjectHitConditions;
    SimpleCollisionReceiver? _subscribed;

    public Action<TriggerObject>? OnHitTriggerObject;
    public Action<TriggerObject>? OnHitEndedTriggerObject;

    public SimpleCollisionReceiver CollisionReceiver { get => _collisionReceiver; set => _collisionReceiver = value; }
    public LayerMask TargetTriggerObjectMask { get => _targetTriggerObjectMask; set => _targetTriggerObjectMask = value; }
    public CVTaskExecutor HitTriggerObjectTaskExecutor { get => _hitTriggerObjectTaskExecutor; set => _hitTriggerObjectTaskExecutor = value; }
    public CVTaskExecutor HitEndedTriggerObjectTaskExecutor { get => _hitEndedTriggerObjectTaskExecutor; set => _hitEndedTriggerObjectTaskExecutor = value; }
    public bool TriggerOnce { get => _triggerOnce; set => _triggerOnce = value; }

    /// <summary>The last entry contact on a target layer, accepted or not.</summary>
    public CollisionData? LastCollisionData { get; private set; }

    /// <summary>The trigger object of the last accepted hit.</summary>
    public TriggerObject? LastHitTriggerObject { get; private set; }

    TriggerObjectHitConditionBase[] Conditions => _triggerObjectHitConditions ??= GetComponentsInChildren<TriggerObjectHitConditionBase>(true);

    // Made with the component (a pooled copy is made ahead of its first use), so that waking it makes nothing.
    readonly Action<CollisionData> _hit, _hitEnded;

    public TriggerObjectHitController()
    {
        _hit = Hit;
        _hitEnded = HitEnded;
    }

    /// <summary>Reads the hit conditions and the task lists ahead of the first hit.</summary>
    public void Prepare()
    {
        _ = Conditions;
        _ = _hitTriggerObjectTaskExecutor._Tasks;
        _ = _hitEndedTriggerObjectTaskExecutor._Tasks;
    }

    protected override void Awake()
    {
        if (_collisionReceiver == null) return;
        _subscribed = _collisionReceiver;
        _subscribed.OnTriggerEnterEvent += _hit;
        _subscribed.OnCollisionEnterEvent += _hit;
        _subscribed.OnTriggerExitEvent += _hitEnded;
        _subscribed.OnCollisionExitEvent += _hitEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.OnTriggerEnterEvent -= _hit;
        _subscribed.OnCollisionEnterEvent -= _hit;
        _subscribed.OnTriggerExitEvent -= _hitEnded;
        _subscribed.OnCollisionExitEvent -= _hitEnded;
        _subscribed = null;
    }

    void Hit(CollisionData contact)
    {
        if (!OnTargetLayer(contact)) return;
        LastCollisionData = contact;
        var triggerObject = Accepted(contact);
        if (triggerObject == null) return;
        if (_triggerOnce && _isTriggeredBefore) return;
        LastHitTriggerObject = triggerObject;
        _isTriggeredBefore = true;
        _hitTriggerObjectTaskExecutor.Execute(this, null);
        OnHitTriggerObject?.Invoke(triggerObject!);
    }

    void HitEnded(CollisionData contact)
    {
        if (!OnTargetLayer(contact)) return;
        var triggerObject = Accepted(contact);
        if (triggerObject == null) return;
        _hitEndedTriggerObjectTaskExecutor.Execute(this, null);
        OnHitEndedTriggerObject?.Invoke(triggerObject!);
    }

    bool OnTargetLayer(CollisionData contact) =>
        contact.Other != null && (_targetTriggerObjectMask.value & (1 << contact.Other.gameObject.layer)) != 0;

    TriggerObject? Accepted(CollisionData contact)
    {
        var triggerObject = contact.Other.GetComponentInParent<TriggerObject>(true);
        if (triggerObject == null) return null;
        foreach (var condition in Conditions)
            if (condition != null && !condition.CanDetectHit(triggerObject!)) return null;
        return triggerObject;
    }
}
