using System;
using Engine;

/// <summary>The unlock of an <see cref="UnlockableObject"/>: its requirements and the record they write.</summary>
[Serializable]
public class Unlockable
{
    [SerializeField] RequirementExecutor _requirementExecutor = new();

    /// <summary>The same record as the owner's.</summary>
    public UnlockableTrackData UnlockableTrackData;

    /// <summary>The price offered at the last attempt; the currency requirement takes it.</summary>
    public Currency? LastCurrency;

    public RequirementExecutor RequirementExecutor => _requirementExecutor;

    public void Init(UnlockableTrackData record) => UnlockableTrackData = record;

    /// <summary>Runs the requirements with the offered price; true when they executed (the unlock is paid and saved).</summary>
    public bool TryUnlock(Currency currency)
    {
        LastCurrency = currency;
        _requirementExecutor.OnAllRequirementsExecuted += OnUnlockCompleted;
        ERequirementExecutionStatus status;
        try
        {
            status = _requirementExecutor.ExecuteAllRequirements(this);
        }
        catch (Exception e)
        {
            _requirementExecutor.OnAllRequirementsExecuted -= OnUnlockCompleted;
            Debug.LogError($"{nameof(Unlockable)} {UnlockableTrackData.TrackID}: the unlock failed and was undone: {e.Message}");
            return false;
        }
        if (status == ERequirementExecutionStatus.Executing) return true;
        _requirementExecutor.OnAllRequirementsExecuted -= OnUnlockCompleted;
        return false;
    }

    void OnUnlockCompleted()
    {
        _requirementExecutor.OnAllRequirementsExecuted -= OnUnlockCompleted;
        Haptics.Play(HapticPreset.LightImpact);
    }
}
