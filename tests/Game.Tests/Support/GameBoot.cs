using App.Scenes;
using Engine;
using Engine.Services;
using Xunit;

namespace Game.Tests.Support;

/// <summary>The game's real build list on a save folder, run to its first level scene.</summary>
public static class GameBoot
{
    /// <summary>Frames a boot may take: the publisher start-up waits a frame or more on each outside service.</summary>
    public const int BootFrames = 4000;

    public static HeadlessHost Boot(SaveFolder folder) =>
        new(new HostOptions { BuildList = GameScenes.BuildList(), PersistentDataPath = folder.Path });

    /// <summary>Runs until a level scene is active and has started, accepting a first boot's consent pop-up.</summary>
    public static void RunToLevel(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() =>
        {
            var popup = LocalServices.Consent.Popup;
            if (popup != null) popup.AcceptAll();
            return SceneManager.GetActiveScene().buildIndex > GameScenes.ManagerSceneID;
        }, BootFrames));
        host.Step(2);
    }
}

/// <summary>A scene holding the record keepers as the manager scene does, on a given configuration.</summary>
public static class RecordScene
{
    public const string Curve100 = """
    {"PlayerShipExperienceCurve": [{"time": 1, "value": 100}, {"time": 2, "value": 200}, {"time": 3, "value": 300}]}
    """;

    public static HeadlessHost Host(SaveFolder folder, string configText, System.Action? more = null)
    {
        var host = folder.Host(() =>
        {
            ProgressionRigs.AddGameConfigManager(GameConfigFile.Parse(configText));
            ProgressionRigs.AddUserManager();
            ProgressionRigs.AddExperienceManager();
            more?.Invoke();
        });
        host.Step();
        return host;
    }
}
