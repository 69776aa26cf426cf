using System;

namespace Engine.Services;

/// <summary>
/// The consent service's modal pop-up: a screen-wide shade over the game with a centred panel and the buttons
/// "Accept all" and "Deny all". It lives across scene loads until answered, then removes itself.
/// </summary>
public sealed class ConsentPopup : Behaviour
{
    /// <summary>Above every game canvas.</summary>
    public const int SortingOrder = 32000;

    public const string Title = "Your privacy";
    public const string Message = "We and our partners use data to show ads, measure how the game is played and improve it. You can accept or deny all of it.";
    public const string AcceptAllLabel = "Accept all";
    public const string DenyAllLabel = "Deny all";

    internal Action<ConsentChoice>? Answer;
    bool answered;

    public bool IsAnswered => answered;

    /// <summary>The player pressed "Accept all".</summary>
    public void AcceptAll() => Choose(ConsentChoice.AcceptAll);

    /// <summary>The player pressed "Deny all".</summary>
    public void DenyAll() => Choose(ConsentChoice.DenyAll);

    internal static ConsentPopup Show()
    {
        var go = new GameObject("Consent pop-up");
        DontDestroyOnLoad(go);
        var popup = go.AddComponent<ConsentPopup>();
        ServiceScreens.BuildConsentPopup(popup);
        return popup;
    }

    void Choose(ConsentChoice choice)
    {
        if (answered) return;
        answered = true;
        var answer = Answer;
        Answer = null;
        Destroy(gameObject);
        answer?.Invoke(choice);
    }
}
