using System;
using System.Collections.Generic;

namespace CVFramework.UserSystem;

/// <summary>
/// A user of the framework: its login service and its parts (each type once, loaded, saved and deleted in
/// registration order).
/// </summary>
public class User
{
    readonly Dictionary<Type, UserData> _userDataMap = new();
    readonly List<UserData> _parts = new();
    Action? _onDataLoaded;

    public User(IUserAuthenticator userAuthenticator, params UserData[] userData)
    {
        UserAuthenticator = userAuthenticator;
        foreach (var part in userData)
        {
            part.InitUser(this);
            _userDataMap.Add(part.GetType(), part);
            _parts.Add(part);
        }
    }

    public IUserAuthenticator UserAuthenticator { get; }

    public bool IsDataLoaded { get; private set; }

    /// <summary>The part registered under exactly type T; none when absent.</summary>
    public T? GetUserData<T>() where T : UserData => _userDataMap.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>Loads every part; after the last report the user is loaded, the waiting callbacks run, then the callback.</summary>
    public void LoadData(Action? callback = null) => UserDataCounting.Run(_parts, (p, report) => p.LoadData(report), () =>
    {
        IsDataLoaded = true;
        var pending = _onDataLoaded;
        _onDataLoaded = null;
        pending?.Invoke();
        callback?.Invoke();
    });

    /// <summary>Saves every part in order; the callback runs after the last has reported.</summary>
    public void SaveData(Action? callback = null) =>
        UserDataCounting.Run(_parts, (p, report) => p.SaveData(report), () => callback?.Invoke());

    /// <summary>Deletes every part's data, in registration order.</summary>
    public void DeleteData()
    {
        foreach (var part in _parts.ToArray()) part.DeleteData();
    }

    /// <summary>Runs the callback at once when loaded; in every case it also runs at the end of the next load.</summary>
    public void WaitUntilDataLoad(Action? callback)
    {
        if (callback == null) return;
        if (IsDataLoaded) callback();
        _onDataLoaded += callback;
    }
}

/// <summary>Runs an operation on every part and finishes once the last part has reported.</summary>
static class UserDataCounting
{
    public static void Run(List<UserData> parts, Action<UserData, Action> run, Action done)
    {
        int n = parts.Count;
        if (n == 0)
        {
            done();
            return;
        }
        int count = 0;
        foreach (var part in parts.ToArray())
            run(part, () =>
            {
                if (++count == n) done();
            });
    }
}
