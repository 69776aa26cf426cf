using System;
using CVFramework.AnimationSystem;
using CVFramework.TasksV2;
using Engine;

/// <summary>
/// A persisted one-shot unlock of something in the world. Its record, with the price stored when it was
/// created, is found or created when the component is created; objects with the same id share it.
/// </summary>
public class UnlockableObject : Behaviour
{
    public Unlockable Unlockable = new();
    [SerializeField] string _unlockableId = "";
    UnlockableTrackData _unlockableTrackData;

    /// <summary>The tracker's trackable when the record was found at load; unset when this component created it.</summary>
    public UnlockableTrackable? UnlockableTrackable;

    CurrencyTrackData _currencyTrackData;

    public Action? OnUnlocked;

    public CVTaskExecutor? OnUnlockTasks;

    public UnlockableTrackData TrackData => _unlockableTrackData;

    /// <summary>The stored price.</summary>
    public CurrencyTrackData CurrencyTrackData => _currencyTrackData;

    public string UnlockableId => _unlockableId;

    public void SetId(string id) => _unlockableId = id;

    protected override void Awake()
    {
        var part = UserManager.Instance!.LocalUser.GetUserData<UserUnlockableData>()!;
        if (part.Tracker.TryGetSingle(_unlockableId, out var found))
        {
            UnlockableTrackable = found;
            _unlockableTrackData = found.TrackData;
            _currencyTrackData = found.TrackData.CurrencyTrackData;
        }
        else
        {
            if (Unlockable.RequirementExecutor.TryGetRequirement(out UnlockableCurrencyRequirement requirement))
                _currencyTrackData = new CurrencyTrackData(requirement.CurrencyType, requirement.RequiredAmount);
            else
            {
                Debug.LogWarning($"{nameof(UnlockableObject)} {_unlockableId}: no {nameof(UnlockableCurrencyRequirement)} gives a price; it is stored as free.");
                _currencyTrackData = new CurrencyTrackData(ECurrency.Gold, 0f);
            }
            _unlockableTrackData = new UnlockableTrackData(_unlockableId, _currencyTrackData, false);
            part.Tracker.TryCreate(new UnlockableTrackable(_unlockableTrackData), true);
        }
        Unlockable.Init(_unlockableTrackData);
    }

    /// <summary>Pays the stored price and unlocks; false when the requirements refused or the payment could not be saved.</summary>
    public bool TryToUnlock()
    {
        var offered = new Currency(_unlockableTrackData.CurrencyTrackData);
        if (!Unlockable.TryUnlock(offered)) return false;
        Unlock();
        try
        {
            UserManager.Instance!.LocalUser.SaveData(() => { });
        }
        catch (Exception e)
        {
            // The payment and the unlock record were saved by the requirement.
            Debug.LogError($"{nameof(UnlockableObject)} {_unlockableId}: the save after the unlock failed ({e.Message}).");
        }
        return true;
    }

    /// <summary>Marks the record unlocked, raises <see cref="OnUnlocked"/> and runs the unlock tasks.</summary>
    public void Unlock()
    {
        _unlockableTrackData.IsUnlocked = true;
        OnUnlocked?.Invoke();
        if (OnUnlockTasks != null) OnUnlockTasks.Execute(this, null);
    }
}

public enum EUnlockableAnimation
{
    Idle = 0,
    Update = 1,
    Disappear = 2,
}

/// <summary>Gives unlockables their ids in the editor; nothing at run time.</summary>
public class UnlockableIdGenerator : Behaviour { }

/// <summary>The animations an unlockable's scene may play; no code plays them.</summary>
public class UnlockableAnimationController : BaseAnimationController<EUnlockableAnimation> { }
