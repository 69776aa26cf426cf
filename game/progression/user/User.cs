using System;
using System.Collections.Generic;
using Brinehold.InventorySystem;

/// <summary>
/// A player's durable data: its parts (each type once, loaded and saved in registration order), its
/// inventories and the writers over its parts.
/// </summary>
public class User
{
    readonly Dictionary<Type, UserData> _userDataMap = new();
    readonly List<UserData> _parts = new();
    Action? _onDataLoaded;

    public User(bool isLocalUser, InventoryController<EInventory> inventoryController, UnlockableUpdater unlockableUpdater,
        UpgradableUpdater upgradableUpdater, ExperienceUpdater experienceUpdater, params UserData[] userData)
    {
        IsLocalUser = isLocalUser;
        InventoryController = inventoryController;
        UnlockableUpdater = unlockableUpdater;
        UpgradableUpdater = upgradableUpdater;
        ExperienceUpdater = experienceUpdater;
        foreach (var part in userData)
        {
            part.InitUser(this);
            _userDataMap.Add(part.GetType(), part);
            _parts.Add(part);
        }
    }

    public bool IsLocalUser { get; }

    public bool IsDataLoaded { get; private set; }

    public InventoryController<EInventory> InventoryController { get; }

    public UnlockableUpdater UnlockableUpdater { get; }

    public UpgradableUpdater UpgradableUpdater { get; }

    public ExperienceUpdater ExperienceUpdater { get; }

    /// <summary>The part registered under exactly type T; none when absent.</summary>
    public T? GetUserData<T>() where T : UserData => _userDataMap.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>Loads every part; after the last report the user is loaded, the waiting callbacks run, then the callback.</summary>
    public void LoadData(Action? callback = null)
    {
        int count = 0;
        int n = _parts.Count;
        if (n == 0)
        {
            Loaded(callback);
            return;
        }
        foreach (var part in _parts.ToArray())
            part.LoadData(() =>
            {
                if (++count == n) Loaded(callback);
            });
    }

    /// <summary>Saves every part in order (the currency, unlockable, upgradable, weapon-slot and experience files); the callback runs after the last.</summary>
    public void SaveData(Action? callback = null)
    {
        int count = 0;
        int n = _parts.Count;
        if (n == 0)
        {
            callback?.Invoke();
            return;
        }
        foreach (var part in _parts.ToArray())
            part.SaveData(() =>
            {
                if (++count == n) callback?.Invoke();
            });
    }

    /// <summary>Runs the callback at once when loaded; in every case it also runs at the end of the next load.</summary>
    public void WaitUntilDataLoad(Action? callback)
    {
        if (callback == null) return;
        if (IsDataLoaded) callback();
        _onDataLoaded += callback;
    }

    void Loaded(Action? callback)
    {
        IsDataLoaded = true;
        var pending = _onDataLoaded;
        _onDataLoaded = null;
        pending?.Invoke();
        callback?.Invoke();
    }
}
