using System;
using Engine;
using ProgressionSystem;

/// <summary>
/// Wins the level once every unlock it lists is unlocked (the level's enemy islands conquered, its islands for
/// sale bought) and, when asked, the tutorial is complete. A checker that lists nothing never wins: such a
/// level is played until it is left.
/// </summary>
public class LevelSuccess_Unlocked : LevelSuccessBase
{
    [SerializeField] UnlockableObject[] _unlockables = Array.Empty<UnlockableObject>();
    [SerializeField] bool _needsTutorialCompleted;

    public UnlockableObject[] Unlockables { get => _unlockables; set => _unlockables = value ?? Array.Empty<UnlockableObject>(); }

    /// <summary>True on a tutorial level: the tutorial must be finished there before the level ends.</summary>
    public bool NeedsTutorialCompleted { get => _needsTutorialCompleted; set => _needsTutorialCompleted = value; }

    public override bool CheckProgression()
    {
        if (_unlockables.Length == 0) return false;
        if (_needsTutorialCompleted && !TutorialManager.IsTutorialCompleted) return false;
        foreach (var unlockable in _unlockables)
        {
            if (unlockable == null) continue;
            var data = unlockable.TrackData;
            if (data == null || !data.IsUnlocked) return false;
        }
        return true;
    }
}
