using System;

namespace CVFramework.UserSystem;

/// <summary>One part of a user's durable data, loaded, saved and deleted with the user.</summary>
public abstract class UserData
{
    Action? _onDataLoaded;

    public User User { get; private set; }

    public bool IsDataLoaded { get; private set; }

    public virtual void InitUser(User user) => User = user;

    /// <summary>Reads the part; the callback runs once it has loaded.</summary>
    public abstract void LoadData(Action? onLoaded);

    /// <summary>Writes the part; the callback runs once it has been written.</summary>
    public abstract void SaveData(Action? onSaved);

    /// <summary>Removes what the part holds from its storage.</summary>
    public abstract void DeleteData();

    /// <summary>Runs the callback at once when loaded; in every case it also runs at the end of the next load.</summary>
    public void WaitUntilDataLoad(Action? callback)
    {
        if (callback == null) return;
        if (IsDataLoaded) callback();
        _onDataLoaded += callback;
    }

    /// <summary>Marks the part loaded and runs, then forgets, the waiting callbacks.</summary>
    public void DataLoaded()
    {
        IsDataLoaded = true;
        var pending = _onDataLoaded;
        _onDataLoaded = null;
        pending?.Invoke();
    }
}
