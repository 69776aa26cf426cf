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
        if (root == null)
        {
            Debug.LogWarning($"[{ServiceNames.Consent}] stored choice is damaged; asking again.");
            return;
        }
        ControllerId = root.GetString("controllerId");
        CcpaOptedOut = root.GetBool("ccpaOptedOut");
        Choice = root.GetString("choice") switch
        {
            "acceptAll" => ConsentChoice.AcceptAll,
            "denyAll" => ConsentChoice.DenyAll,
            _ => null,
        };
        var consents = root.GetArray("consents");
        if (consents == null) return;
        foreach (var node in consents)
            if (node.AsObject is { } c && c.GetString("templateId") is { Length: > 0 } id)
                Consents.Add(new ServiceConsent(id, c.GetBool("status")));
    }

    /// <summary>Gives the record a controller id when it has none; true when one was made.</summary>
    public bool EnsureControllerId()
    {
        if (ControllerId.Length > 0) return false;
        ControllerId = Guid.NewGuid().ToString("N");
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
