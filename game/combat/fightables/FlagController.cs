/*
 * Removes an island's flag once its unlockable is unlocked, either on the event subscribed to in
 * Awake or through the check in Start, both ending in OnUnlock.
 */
using Engine;

/// <summary>The enemy flag of a conquerable island: it shrinks away when the island is unlocked.</summary>
public class FlagController : Behaviour
{
    public const float DropDuration = 0.3f;

    [SerializeField] Island _island;
    [SerializeField] GameObject _flagObject;

    UnlockableObject? _subscribed;

    public Island Island { get => _island; set => _island = value; }
    public GameObject FlagObject { get => _flagObject; set => _flagObject = value; }

    protected override void Awake()
    {
        if (_island == null || _island.UnlockableObject == null) return;
        _subscribed = _island.UnlockableObject;
        _subscribed.OnUnlocked += OnUnlock;
    }

    protected override void Start()
    {
        // An island unlocked before Awake subscribed raises no further event here, so its state is
        // read directly.
        if (_island != null && _island.UnlockableObject != null && _island.UnlockableObject.TrackData != null
            && _island.UnlockableObject.TrackData.IsUnlocked) OnUnlock();
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnUnlocked -= OnUnlock;
        _subscribed = null;
    }

    public void OnUnlock()
    {
        if (_flagObject == null) return;
        var flag = _flagObject;
        // The flag is deactivated only after it has shrunk. The local variable keeps the callback
        // on this object even if the property changes meanwhile.
        flag.transform.TweenScale(0f, DropDuration).SetLink(flag).OnComplete(() =>
        {
            if (flag != null) flag.SetActive(false);
        });
    }
}
