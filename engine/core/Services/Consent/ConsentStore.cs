using System;
using System.Collections.Generic;
using System.IO;
using Engine.IO;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The consent service's own record in services/consent.json: the controller id, the player's choice (none
/// until the pop-up was answered), the per-service consents and the US opt-out flag. Written atomically.
/// </summary>
internal sealed class ConsentStore
{
    public const string FileName = "consent.json";

    readonly string path;

    public ConsentStore(string persistentDataPath)
    {
        path = Path.Combine(persistentDataPath, ServiceJournal.FolderName, FileName);
    }

    public string ControllerId { get; private set; } = "";
    public ConsentChoice? Choice { get; private set; }
    public bool CcpaOptedOut { get; private set; }
    public List<ServiceConsent> Consents { get; } = new();

    /// <summary>Reads the record; a missing or unreadable file counts as a first run (with a warning when unreadable).</summary>
    public void Load()
    {
        Choice = null;
        Consents.Clear();
        CcpaOptedOut = false;
        ControllerId = "";
        if (!File.Exists(path)) return;
        JSONObject? root;
        try { root = JSONNode.Parse(FileText.ReadAllText(path))?.AsObject; }
        catch (IOException e)
        {
            Debug.LogWarning($"[{ServiceNames.Consent}] stored choice not readable ({e.Message}); asking again.");
            return;
        }
        if (root == null || !TryRead(root))
        {
            // Damage (a cut-off file, fields of the wrong type): keep a copy, forget it all and ask again.
            DamagedFiles.KeepAside(path, $"[{ServiceNames.Consent}] The stored choice");
            Debug.LogWarning($"[{ServiceNames.Consent}] stored choice is damaged; asking again.");
            Choice = null;
            Consents.Clear();
            CcpaOptedOut = false;
            ControllerId = "";
        }
    }

    // Every field must have the type the store writes; anything else is damage, never reinterpreted.
    bool TryRead(JSONObject root)
    {
        if (root["controllerId"] is { } id)
        {
            if (id is not JSONString) return false;
            ControllerId = id.Value;
        }
        if (root["ccpaOptedOut"] is { } optOut)
        {
            if (optOut is not JSONBool) return false;
            CcpaOptedOut = optOut.AsBool;
        }
        switch (root["choice"])
        {
            case null or JSONNull: Choice = null; break;
            case JSONString { Value: "acceptAll" }: Choice = ConsentChoice.AcceptAll; break;
            case JSONString { Value: "denyAll" }: Choice = ConsentChoice.DenyAll; break;
            default: return false;
        }
        switch (root["consents"])
        {
            case null or JSONNull: return true;
            case JSONArray consents:
                foreach (var node in consents)
                {
                    if (node is not JSONObject c || c["templateId"] is not JSONString { Value.Length: > 0 } templateId
                        || c["status"] is not JSONBool status) return false;
                    Consents.Add(new ServiceConsent(templateId.Value, status.AsBool));
                }
                return true;
            default: return false;
        }
    }

    /// <summary>Gives the record a controller id when it has none; true when one was made.</summary>
    public bool EnsureControllerId()
    {
        if (ControllerId.Length > 0) return false;
        ControllerId = UniqueIds.Next();
        return true;
    }

    public void SetChoice(ConsentChoice choice, IEnumerable<ServiceConsent> consents)
    {
        Choice = choice;
        Consents.Clear();
        Consents.AddRange(consents);
    }

    public void SetCcpaOptedOut(bool optedOut) => CcpaOptedOut = optedOut;

    public void Save()
    {
        var consents = new JSONArray();
        foreach (var c in Consents) consents.Add(new JSONObject { ["templateId"] = c.TemplateId, ["status"] = c.Status });
        var root = new JSONObject
        {
            ["controllerId"] = ControllerId,
            ["choice"] = Choice switch { ConsentChoice.AcceptAll => "acceptAll", ConsentChoice.DenyAll => "denyAll", _ => null },
            ["ccpaOptedOut"] = CcpaOptedOut,
            ["consents"] = consents,
        };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        FileText.WriteAllTextAtomic(path, root.ToString());
    }
}
