using System;
using System.Collections.Generic;
using Engine;

namespace ProgressionSystem;

/// <summary>
/// The level-end poll: every frame it asks the checkers on its own object, in component order, until one
/// holds; that one becomes the active progression and its result is announced once. A new level needs a
/// new manager.
/// </summary>
public sealed class ProgressionManager : Singleton<ProgressionManager>
{
    List<ProgressionBase>? _progressionCheckers;
    bool _hasReported;

    /// <summary>The checker that reported; none until then.</summary>
    public ProgressionBase? ActiveProgression { get; private set; }

    /// <summary>The result of the checker that reported, raised once in the frame it reported.</summary>
    public event Action<EProgressionResult>? OnProgressionUpdated;

    protected override void Update() => CheckProgression();

    /// <summary>One poll step; does nothing once a checker has reported.</summary>
    public void CheckProgression()
    {
        if (_hasReported) return;

        // Collected once: a checker added to the object later is never asked.
        _progressionCheckers ??= new List<ProgressionBase>(GetComponents<ProgressionBase>());

        foreach (var checker in _progressionCheckers)
        {
            if (checker == null || !checker.CheckProgression()) continue;
            _hasReported = true;
            ActiveProgression = checker;
            var result = checker.GetProgressionType();
            if (result != EProgressionResult.None) OnProgressionUpdated?.Invoke(result);
            return;
        }
    }
}
