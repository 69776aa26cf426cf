using Engine;

/// <summary>Reports the ship when its collider touches the trigger objects of a hit controller.</summary>
public class TriggerBasedCharacterDetector : BaseCharacterDetector
{
    [SerializeField] TriggerObjectHitController _characterHitController;

    TriggerObjectHitController? _subscribed;

    public TriggerObjectHitController CharacterHitController { get => _characterHitController; set => _characterHitController = value; }

    protected override void Awake()
    {
        if (_characterHitController == null) return;
        _subscribed = _characterHitController;
        _subscribed.OnHitTriggerObject += Hit;
        _subscribed.OnHitEndedTriggerObject += HitEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.OnHitTriggerObject -= Hit;
        _subscribed.OnHitEndedTriggerObject -= HitEnded;
        _subscribed = null;
    }

    // A hit by an object without a ship still raises the events, with no ship.
    void Hit(TriggerObject triggerObject) => Detected(triggerObject.GetComponent<Character>()!);

    void HitEnded(TriggerObject triggerObject)
    {
        var character = triggerObject.GetComponent<Character>()!;
        LastDetected = character;
        Ended(character);
    }
}
