/*
 * Labels an enemy island with its level at start and, if its unlockable is already unlocked,
 * switches off the battle area and health canvas so that a conquered island no longer shows them.
 */
using Engine;

/// <summary>An enemy island: conquered once for good; its weapons shoot at their own fixed level.</summary>
public class EnemyIsland : Fightable
{
    [SerializeField] int _attributeLevel;
    [SerializeField] TextMesh _levelText;
    [SerializeField] UnlockableObject _unlockableObject;
    [SerializeField] GameObject _battleArea;
    [SerializeField] GameObject _healthCanvas;

    /// <summary>The level of the island's weapons.</summary>
    public int AttributeLevel { get => _attributeLevel; set => _attributeLevel = value; }
    public TextMesh LevelText { get => _levelText; set => _levelText = value; }
    public UnlockableObject UnlockableObject { get => _unlockableObject; set => _unlockableObject = value; }
    public GameObject BattleArea { get => _battleArea; set => _battleArea = value; }
    public GameObject HealthCanvas { get => _healthCanvas; set => _healthCanvas = value; }

    protected override void Start()
    {
        // The prefix is shared with EnemyShip, so both labels read alike.
        if (_levelText != null) _levelText.text = EnemyShip.LevelPrefix + EnemyShipDisplayLevel;
        // Missing track data counts as not conquered, which leaves both objects in the state they
        // already have.
        if (_unlockableObject == null || _unlockableObject.TrackData == null || !_unlockableObject.TrackData.IsUnlocked) return;
        if (_battleArea != null) _battleArea.SetActive(false);
        if (_healthCanvas != null) _healthCanvas.SetActive(false);
    }
}
