using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace CVFramework.UserSystem;

/// <summary>The registry of the user wrappers in the scenes.</summary>
public abstract class UserWrapperManager<TUserWrapperManager, TUserWrapper, TUser> : Behaviour
    where TUserWrapperManager : UserWrapperManager<TUserWrapperManager, TUserWrapper, TUser>
    where TUserWrapper : UserWrapper<TUser>
    where TUser : class
{
    protected static TUserWrapperManager? _instance;

    /// <summary>The cached registry, else the first one in the loaded scenes.</summary>
    public static TUserWrapperManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<TUserWrapperManager>();
            return _instance;
        }
    }

    public List<TUserWrapper> UserWrappers { get; } = new();

    /// <summary>Lists the wrapper once; a listed wrapper is not added again.</summary>
    public void Register(TUserWrapper wrapper)
    {
        if (!UserWrappers.Contains(wrapper)) UserWrappers.Add(wrapper);
    }

    public void Unregister(TUserWrapper wrapper) => UserWrappers.Remove(wrapper);

    /// <summary>The first wrapper holding the user.</summary>
    public bool TryGetUserWrapper(TUser user, [MaybeNullWhen(false)] out TUserWrapper wrapper)
    {
        foreach (var candidate in UserWrappers)
        {
            if (candidate.User == user)
            {
                wrapper = candidate;
                return true;
            }
        }
        wrapper = null;
        return false;
    }

    public abstract bool TryGetLocalUserWrapper([MaybeNullWhen(false)] out TUserWrapper wrapper);
}
