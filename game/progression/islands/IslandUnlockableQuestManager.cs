/*
 * Keeps a running total of unlocked islands: Start seeds it from the listed islands' track data,
 * and each later OnIslandUnlocked call adds one. Both report through OnIslandStatusUpdated, so a
 * listener must subscribe before Start to hear the first report. OnIslandUnlocked carries no
 * island, so its caller must raise it once per conquest.
 */
using System;
using Engine;

/// <summary>The conquest quest: counts the unlocked islands it lists and announces each new one.</summary>
public class IslandUnlockableQuestManager : Singleton<IslandUnlockableQuestManager>
{
    [SerializeField] UnlockableObject[] _islands = Array.Empty<UnlockableObject>();

    public int TotalUnlockedCount { get; set; }

    public int IslandCount => _islands.Length;

    public bool Completed => TotalUnlockedCount == IslandCount;

    public UnlockableObject[] Islands { get => _islands; set => _islands = value ?? Array.Empty<UnlockableObject>(); }

    public Action? OnIslandStatusUpdated;
    public Action? OnQuestCompleted;

    /// <summary>Raised from outside when an island is conquered.</summary>
    public Action? OnIslandUnlocked;

    protected override void Awake() => OnIslandUnlocked += IslandUnlocked;

    protected override void OnDestroy() => OnIslandUnlocked -= IslandUnlocked;

    protected override void Start()
    {
        foreach (var island in _islands)
            if (island != null && island.TrackData != null && island.TrackData.IsUnlocked) TotalUnlockedCount++;
        OnIslandStatusUpdated?.Invoke();
    }

    void IslandUnlocked()
    {
        TotalUnlockedCount++;
        OnIslandStatusUpdated?.Invoke();
        // With three islands and two counted in Start, the next unlock gives 3 == 3 and completes
        // the quest.
        if (TotalUnlockedCount == IslandCount) OnQuestCompleted?.Invoke();
    }
}
