using System;
using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The local consent service. On the first run (no stored choice) it reports that consent must be collected and
/// shows a modal pop-up with "Accept all" and "Deny all"; the choice is stored in the data folder, and later runs
/// answer from it without a pop-up.
/// </summary>
public sealed class ConsentService : LocalService
{
    readonly ConsentStore store;
    bool loaded;
    ConsentPopup? popup;

    internal ConsentService(ServiceHub hub) : base(hub, ServiceNames.Consent) => store = new ConsentStore(hub.DataPath);

    /// <summary>The services the consent service lists; set before <see cref="Initialize"/>.</summary>
    public ConsentSettings Settings { get; set; } = new();

    /// <summary>Whether <see cref="Initialize"/> has answered with the ready status.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The pop-up on screen, or null.</summary>
    public ConsentPopup? Popup => popup != null ? popup : null;

    /// <summary>The id that identifies this installation to the consent service; made on first use and kept.</summary>
    public string ControllerId
    {
        get
        {
            Load();
            return store.ControllerId;
        }
    }

    /// <summary>Whether the player opted out of the sale of data under US privacy rules.</summary>
    public bool IsCcpaOptedOut
    {
        get
        {
            Load();
            return store.CcpaOptedOut;
        }
    }

    /// <summary>
    /// Starts the service. A later frame brings <paramref name="onReady"/> with the status (or, under an injected
    /// failure, <paramref name="onError"/> with a message).
    /// </summary>
    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        ArgumentNullException.ThrowIfNull(onError);
        Journal.Call(nameof(Initialize), Args("settingsId", Settings.SettingsId));
        Load();
        Reply("ready",
            () =>
            {
                IsReady = true;
                var status = new ConsentReadyStatus(store.Choice is null, CurrentConsents());
                Journal.Answer("ready", Args("shouldCollectConsent", status.ShouldCollectConsent, "consents", ToJson(status.Consents)));
                onReady(status);
            },
            () =>
            {
                Journal.Answer("error", Args("message", InjectedFailureMessage));
                onError(InjectedFailureMessage);
            });
    }

    /// <summary>
    /// Shows the consent pop-up over everything. When the player chooses, the choice is stored and
    /// <paramref name="onDismiss"/> gets the consents on a later frame. A pop-up already on screen is kept and
    /// answers the new caller instead.
    /// </summary>
    public void ShowFirstLayer(Action<ConsentResponse> onDismiss)
    {
        ArgumentNullException.ThrowIfNull(onDismiss);
        Journal.Call(nameof(ShowFirstLayer));
        Load();
        if (popup == null)
        {
            popup = ConsentPopup.Show();
            Journal.Note("popupShown");
        }
        popup.Answer = choice => Dismissed(choice, onDismiss);
    }

    /// <summary>The consents as they stand: every listed service with its stored status (false until chosen).</summary>
    public IReadOnlyList<ServiceConsent> GetConsents()
    {
        Journal.Call(nameof(GetConsents));
        Load();
        return CurrentConsents();
    }

    /// <summary>Records the US privacy opt-out (kept with the stored choice).</summary>
    public void SetCcpaOptedOut(bool optedOut)
    {
        Journal.Call(nameof(SetCcpaOptedOut), Args("optedOut", optedOut));
        Load();
        store.SetCcpaOptedOut(optedOut);
        Save();
    }

    void Dismissed(ConsentChoice choice, Action<ConsentResponse> onDismiss)
    {
        popup = null;
        bool granted = choice == ConsentChoice.AcceptAll;
        var consents = new List<ServiceConsent>();
        foreach (var t in Settings.Services) consents.Add(new ServiceConsent(t.TemplateId, granted));
        store.SetChoice(choice, consents);
        Save();
        Journal.Note("choiceStored", Args("choice", choice.ToString()));
        var response = new ConsentResponse(choice, store.ControllerId, consents);
        Hub.Post(() =>
        {
            Journal.Answer("dismissed", Args("choice", choice.ToString(), "consents", ToJson(consents)));
            onDismiss(response);
        });
    }

    List<ServiceConsent> CurrentConsents()
    {
        var list = new List<ServiceConsent>();
        foreach (var t in Settings.Services)
        {
            bool status = false;
            foreach (var c in store.Consents)
                if (c.TemplateId == t.TemplateId) { status = c.Status; break; }
            list.Add(new ServiceConsent(t.TemplateId, status));
        }
        return list;
    }

    void Load()
    {
        if (loaded) return;
        loaded = true;
        store.Load();
        if (store.EnsureControllerId()) Save();
    }

    void Save()
    {
        if (!EngineRuntime.Current.DataFolderWritable) return;
        try { store.Save(); }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[{Name}] choice not stored: {e.Message}");
        }
    }

    static JSONArray ToJson(IReadOnlyList<ServiceConsent> consents)
    {
        var array = new JSONArray();
        foreach (var c in consents) array.Add(new JSONObject { ["templateId"] = c.TemplateId, ["status"] = c.Status });
        return array;
    }
}
