/*
 * Listens to its upgradables from Awake until the first upgrade that finds the step active, or
 * until the component is destroyed. Upgrades made while the step is not running are ignored and
 * leave the subscriptions in place.
 */
using System.Collections.Generic;
using Engine;

/// <summary>Completes its step when any of the watched upgradables gains a level (bought or by video) while the step runs.</summary>
public class UpgradeTutorialStepProgresser : Behaviour
{
    [SerializeField] List<Upgradable> _upgradables = new();
    [SerializeField] TutorialStep? _step;

    /// <summary>
    /// Holds what was really subscribed, apart from the public list, so edits to that list cannot
    /// leave a handler behind.
    /// </summary>
    readonly List<Upgradable> _subscribed = new();

    public List<Upgradable> Upgradables => _upgradables;
    public TutorialStep? Step { get => _step; set => _step = value; }

    protected override void Awake()
    {
        if (TutorialManager.IsTutorialCompleted) return;
        foreach (var upgradable in _upgradables)
        {
            if (upgradable == null) continue;
            upgradable.OnUpgraded += OnUpgraded;
            _subscribed.Add(upgradable);
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    void OnUpgraded(UpgradableTrackData _)
    {
        if (_step == null || !_step.IsStepActive) return;
        // Unsubscribing first keeps an upgrade caused by the completion from re-entering here.
        Unsubscribe();
        _step.CompleteStep();
    }

    void Unsubscribe()
    {
        foreach (var upgradable in _subscribed)
            if (upgradable != null) upgradable.OnUpgraded -= OnUpgraded;
        _subscribed.Clear();
    }
}
