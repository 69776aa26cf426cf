/*
 * Keeps one stat's level in step with the player's saved data and carries out its upgrades.
 * OnEnable finds or creates the record and has to run before TryUpgrade, which reads it.
 * TryUpgrade fixes the target level, then either goes straight to FinishUpgrade or runs the
 * requirements and lets their completion event reach it through FinishUpgradeHandler.
 * FinishUpgrade writes the level and then notifies listeners and runs the tasks.
 */
using System;
using CVFramework.TasksV2;
using CVFramework.Utilities;
using Engine;
using Utils = CVFramework.Utilities.Utilities;

/// <summary>
/// A persisted, priced level of one stat. Buying runs the requirements under its executor and then raises the
/// level by one, saves it and raises <see cref="OnUpgraded"/>; a rewarded video upgrades without paying.
/// </summary>
public class Upgradable : Behaviour
{
    /// <summary>
    /// Unset until the first OnEnable; afterwards it is the same object the tracker's trackable
    /// holds, so a level copied into that trackable shows here too.
    /// </summary>
    UpgradableTrackData _upgradableTrackData;
    [SerializeField] RequirementExecutor _requirementExecutor = new();
    [SerializeField] string _upgradableId = "";
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] EUpgradable _upgradableType;
    [SerializeField] CVTaskExecutor? _onUpgradedTasks;
    /// <summary>
    /// Set by TryUpgrade before the requirements run, because the payment writes the new level
    /// before FinishUpgrade does. From level 3 the target is 4; adding one to the stored level
    /// after payment would give 5.
    /// </summary>
    int _targetLevel;

    /// <summary>Raised with the record after each completed upgrade.</summary>
    public Action<UpgradableTrackData>? OnUpgraded;

    /// <summary>Raised with the record each time the component is enabled.</summary>
    public Action<UpgradableTrackData>? OnInitialized;

    public UpgradableTrackData UpgradableTrackData => _upgradableTrackData;

    public RequirementExecutor RequirementExecutor => _requirementExecutor;

    public string UpgradableId { get => _upgradableId; set => _upgradableId = value; }

    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }

    public EUpgradable UpgradableType { get => _upgradableType; set => _upgradableType = value; }

    public CVTaskExecutor? OnUpgradedTasks { get => _onUpgradedTasks; set => _onUpgradedTasks = value; }

    /// <summary>
    /// The opening bracket is left unclosed; each message closes it with its own "] ".
    /// </summary>
    string Prefix => "[Upgradable Id: " + _upgradableId + " Category: " + _attributeCategory + " Type: " + Utils.GetValueAsString(_upgradableType);

    protected override void OnEnable()
    {
        var part = UserManager.Instance!.LocalUser.GetUserData<UserUpgradableData>()!;
        if (part.Tracker.TryGetSingle(_upgradableId, out var found)) _upgradableTrackData = found.TrackData;
        else
        {
            // The component's type and category only fill a new record, which starts at level 0; a
            // record that was found keeps its stored ones.
            _upgradableTrackData = new UpgradableTrackData(_upgradableId, 0, _upgradableType, _attributeCategory);
            part.Tracker.TryCreate(new UpgradableTrackable(_upgradableTrackData), true);
        }
        OnInitialized?.Invoke(_upgradableTrackData);
    }

    /// <summary>True when the upgrade completed; false at the maximum level, with unmet or busy requirements, or when it could not be saved.</summary>
    public bool TryUpgrade(bool isRequirementCheckDisabled)
    {
        var next = GameConfigManager.Instance!.GetNextRequirementInfo(_attributeCategory, _upgradableTrackData);
        // A negative level in the answer means there is no further level to buy.
        if (next.Level < 0)
        {
            Logger.Log(Prefix + "] Unable to upgrade due to max level");
            Haptics.Play(HapticPreset.LightImpact);
            return false;
        }
        _targetLevel = _upgradableTrackData.Level + 1;
        // Nothing has been paid or written on this path, so a failed save can be rolled back
        // completely.
        if (isRequirementCheckDisabled) return FinishUpgrade(restoreOnFailure: true);

        // Subscribed for this attempt only, and before the call so that completion during it is
        // heard. Completion, exception and refusal each unsubscribe; a handler left behind would
        // run again on the next purchase.
        _requirementExecutor.OnAllRequirementsExecuted += FinishUpgradeHandler;
        ERequirementExecutionStatus status;
        try
        {
            status = _requirementExecutor.ExecuteAllRequirements(this);
        }
        catch (Exception e)
        {
            _requirementExecutor.OnAllRequirementsExecuted -= FinishUpgradeHandler;
            Debug.LogError(Prefix + "] Upgrade failed and was undone: " + e.Message);
            Haptics.Play(HapticPreset.LightImpact);
            return false;
        }
        if (status == ERequirementExecutionStatus.Executing) return true;

        Logger.Log(Prefix + "] Unable to upgrade due to unsatisfied requirements");
        Haptics.Play(HapticPreset.LightImpact);
        _requirementExecutor.OnAllRequirementsExecuted -= FinishUpgradeHandler;
        return false;
    }

    void FinishUpgradeHandler()
    {
        _requirementExecutor.OnAllRequirementsExecuted -= FinishUpgradeHandler;
        // The payment already wrote the new level; a failure of this rewrite leaves memory and disk agreeing.
        FinishUpgrade(restoreOnFailure: false);
    }

    /// <summary>
    /// Writes the target level and announces it. With restoreOnFailure a failed write is undone and
    /// returns false; without it the failure is only logged and the upgrade still counts as done.
    /// </summary>
    bool FinishUpgrade(bool restoreOnFailure)
    {
        var updater = UserManager.Instance!.LocalUser.UpgradableUpdater;
        // Taken before the update, which may change the shared record in memory and then throw.
        int oldLevel = _upgradableTrackData.Level;
        try
        {
            updater.UpdateUpgradable(_upgradableId, _targetLevel, _upgradableType, _attributeCategory);
        }
        catch (Exception e)
        {
            if (restoreOnFailure)
            {
                Debug.LogError(Prefix + "] Upgrade could not be saved and was undone: " + e.Message);
                _upgradableTrackData.Level = oldLevel;
                // Saves again after the level is put back, in case the failed attempt had already
                // reached the disk; a second failure is only logged, and memory keeps the old
                // level.
                try { UserManager.Instance.LocalUser.GetUserData<UserUpgradableData>()!.SaveData(null); }
                catch (Exception again) { Debug.LogError(Prefix + "] The old level could not be written either: " + again.Message); }
                Haptics.Play(HapticPreset.LightImpact);
                return false;
            }
            Debug.LogError(Prefix + "] The upgrade is saved, but its last rewrite failed: " + e.Message);
        }
        // Reached only once the level counts as upgraded, so listeners and tasks do not run for an
        // upgrade that was undone.
        OnUpgraded?.Invoke(_upgradableTrackData);
        if (_onUpgradedTasks != null) _onUpgradedTasks.Execute(this, null);
        Haptics.Play(HapticPreset.LightImpact);
        Logger.Log(Prefix + "] Successful");
        return true;
    }
}
