using System;
using System.IO;
using Engine;
using Engine.Json;
using Modules.Tests.Stats;
using TestSupport;

namespace Modules.Tests.Equipment;

/// <summary>The hero scene loaded on a host (an eighth of a second per frame), pressed through the scripted mouse.</summary>
public sealed class HeroSceneRun : IDisposable
{
    public const int FramesPerSecond = 8;

    public readonly HeadlessHost Host;

    public HeroSceneRun(HeroStatsRig.Options? options = null)
    {
        Host = new HeadlessHost(new HostOptions { BuildList = new[] { HeroScene.Builder(options) } }) { FrameStep = 1f / FramesPerSecond };
        Host.Step(2);
    }

    /// <summary>The objects of the scene loaded last.</summary>
    public HeroSceneObjects O => HeroScene.Last!;

    public void Click(Button button) => Pointer.Click(Host, (RectTransform)button.transform);

    /// <summary>Chooses an item, then the slot to wear it in.</summary>
    public void Wear(Button item, Button slot)
    {
        Click(item);
        Click(slot);
    }

    public void Reload()
    {
        SceneManager.LoadScene(0);
        Host.Step(2);
    }

    /// <summary>(worn, slot) of an item as the gear file holds it; null when the file lacks the item.</summary>
    public (bool IsEquipped, int SlotID)? Saved(string itemID)
    {
        string path = Path.Combine(Application.persistentDataPath, HeroLoadout.SaveFile + ".json");
        if (!File.Exists(path)) return null;
        var records = ((JSONObject)JSONNode.Parse(File.ReadAllText(path))!).GetArray("Trackables")!;
        foreach (var node in records)
        {
            var record = (JSONObject)node;
            if (record.GetString("TrackID") == itemID) return (record.GetBool("IsEquipped"), record.GetInt("SlotID"));
        }
        return null;
    }

    public void Dispose() => Host.Dispose();
}
