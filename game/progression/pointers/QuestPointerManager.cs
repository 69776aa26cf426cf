/*
 * Decides when the level's quest pointers are visible, while each ObjectPointer does its own
 * showing and hiding. Awake subscribes to the battle events and, if the tutorial is already
 * completed, to the static phase event. Those events call ShowAllPointer and HideAllPointers, and
 * OnDestroy takes the subscriptions off again. The tutorial's pointer stays outside this cycle and
 * is driven through UpdateTutorialPointer and HideTutorialPointer. Islands and pointers may be
 * unset, since Show and Hide skip nulls.
 */
using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>
/// The level's pointers to the weapon shop, the upgrade island and the lighthouse (shown when the game phase
/// starts once the tutorial is over, hidden during battles, back when a battle's result screen closes) and the
/// pointer the tutorial's steps use.
/// </summary>
public class QuestPointerManager : Singleton<QuestPointerManager>
{
    [SerializeField] Transform? _shopIsland, _upgradeIsland, _lighthouseIslandTransform;
    [SerializeField] ObjectPointer? _weaponShopIslandPointer, _upgradeIslandPointer, _lighthouseIslandPointer, _tutorialQuestPointer;
    [SerializeField] float _yScreenBottomOffset = 40f, _yScreenTopOffset = 120f, _xScreenOffset = 24f;
    BattleManager? _battleManager;
    /// <summary>
    /// Records whether Awake subscribed to the static event, since IsTutorialCompleted may have
    /// changed by the time OnDestroy runs.
    /// </summary>
    bool _phaseHooked;

    public Transform? ShopIsland { get => _shopIsland; set => _shopIsland = value; }
    public Transform? UpgradeIsland { get => _upgradeIsland; set => _upgradeIsland = value; }
    public Transform? LighthouseIslandTransform { get => _lighthouseIslandTransform; set => _lighthouseIslandTransform = value; }
    public ObjectPointer? WeaponShopIslandPointer { get => _weaponShopIslandPointer; set => _weaponShopIslandPointer = value; }
    public ObjectPointer? UpgradeIslandPointer { get => _upgradeIslandPointer; set => _upgradeIslandPointer = value; }
    public ObjectPointer? LighthouseIslandPointer { get => _lighthouseIslandPointer; set => _lighthouseIslandPointer = value; }
    public ObjectPointer? TutorialQuestPointer { get => _tutorialQuestPointer; set => _tutorialQuestPointer = value; }

    public float YScreenBottomOffset => _yScreenBottomOffset;
    public float YScreenTopOffset => _yScreenTopOffset;
    public float XScreenOffset => _xScreenOffset;

    /// <summary>
    /// Only stores the values behind the three offset properties; PointerMargins passes the same
    /// numbers to each pointer separately.
    /// </summary>
    public void SetMargins(float x, float bottom, float top)
    {
        _xScreenOffset = x;
        _yScreenBottomOffset = bottom;
        _yScreenTopOffset = top;
    }

    protected override void Awake()
    {
        _battleManager = BattleManager.Instance;
        if (_battleManager != null)
        {
            _battleManager.OnBattleStart += HideAllPointers;
            _battleManager.OnBattleScreenClose += ShowAllPointer;
        }
        // Checked only here, so a tutorial that finishes during this object's life does not add
        // the phase subscription; the battle events above are hooked either way.
        if (!TutorialManager.IsTutorialCompleted) return;
        _phaseHooked = true;
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep this destroyed manager reachable and go on
        // calling it.
        if (_phaseHooked) PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        _phaseHooked = false;
        if (_battleManager != null)
        {
            _battleManager.OnBattleStart -= HideAllPointers;
            _battleManager.OnBattleScreenClose -= ShowAllPointer;
        }
        _battleManager = null;
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is GamePhase) ShowAllPointer();
    }

    /// <summary>Shows the three island pointers on their islands.</summary>
    public void ShowAllPointer()
    {
        Show(_weaponShopIslandPointer, _shopIsland);
        Show(_upgradeIslandPointer, _upgradeIsland);
        Show(_lighthouseIslandPointer, _lighthouseIslandTransform);
    }

    public void HideAllPointers()
    {
        Hide(_weaponShopIslandPointer);
        Hide(_upgradeIslandPointer);
        Hide(_lighthouseIslandPointer);
    }

    public void UpdateTutorialPointer(Transform target) => Show(_tutorialQuestPointer, target);

    public void HideTutorialPointer() => Hide(_tutorialQuestPointer);

    /// <summary>
    /// A missing target leaves the pointer as it was instead of hiding it, so a pointer built
    /// hidden stays hidden when its island is absent.
    /// </summary>
    static void Show(ObjectPointer? pointer, Transform? target)
    {
        if (pointer != null && target != null) pointer.ShowPointer(target);
    }

    static void Hide(ObjectPointer? pointer)
    {
        if (pointer != null) pointer.HidePointer();
    }
}
