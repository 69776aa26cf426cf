using System;
using System.Collections.Generic;

namespace CVFramework.UserSystem;

/// <summary>A part made of parts (each type once), loaded, saved and deleted together.</summary>
public class UserDataComposition : UserData
{
    readonly Dictionary<Type, UserData> _userDataMap = new();
    readonly List<UserData> _parts = new();

    public UserDataComposition(params UserData[] parts)
    {
        foreach (var part in parts)
        {
            _userDataMap.Add(part.GetType(), part);
            _parts.Add(part);
        }
    }

    public T? GetUserData<T>() where T : UserData => _userDataMap.TryGetValue(typeof(T), out var part) ? (T)part : null;

    public override void InitUser(User user)
    {
        foreach (var part in _parts) part.InitUser(user);
        base.InitUser(user);
    }

    /// <summary>After the last sub-part has loaded: the callback first, then this part's own load mark.</summary>
    public override void LoadData(Action? onLoaded) => UserDataCounting.Run(_parts, (p, report) => p.LoadData(report), () =>
    {
        onLoaded?.Invoke();
        DataLoaded();
    });

    public override void SaveData(Action? onSaved) =>
        UserDataCounting.Run(_parts, (p, report) => p.SaveData(report), () => onSaved?.Invoke());

    public override void DeleteData()
    {
        foreach (var part in _parts.ToArray()) part.DeleteData();
    }
}
