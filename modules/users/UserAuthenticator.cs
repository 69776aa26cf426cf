using System;

namespace CVFramework.UserSystem;

/// <summary>The login service of a user.</summary>
public interface IUserAuthenticator
{
    bool IsLogInResulted { get; }

    bool IsLoggedIn { get; }

    string PlayerID { get; }

    string PlayerName { get; }

    string SessionToken { get; }

    Action? OnLoginSuccess { get; set; }

    Action<string>? OnLoginFail { get; set; }

    void AuthenticateUser(bool resetRetryCount);

    /// <summary>Calls back once the login has an answer.</summary>
    void WaitForAuthenticate(Action? callback);
}

/// <summary>A login that always succeeds at once and holds no credentials.</summary>
public class FakeUserAuthenticator : IUserAuthenticator
{
    public bool IsLogInResulted { get; set; }

    public bool IsLoggedIn { get; set; }

    public string PlayerID { get; set; } = string.Empty;

    public string PlayerName { get; set; } = string.Empty;

    public string SessionToken { get; set; } = string.Empty;

    public Action? OnLoginSuccess { get; set; }

    public Action<string>? OnLoginFail { get; set; }

    public void AuthenticateUser(bool resetRetryCount) { }

    /// <summary>Logged in at once: the callback, then <see cref="OnLoginSuccess"/>.</summary>
    public void WaitForAuthenticate(Action? callback)
    {
        IsLogInResulted = true;
        IsLoggedIn = true;
        callback?.Invoke();
        OnLoginSuccess?.Invoke();
    }
}
