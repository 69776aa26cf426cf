using System;
using System.IO;
using App.Scenes;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.IO;
using Engine.Services;
using Xunit;

namespace Game.Tests.Tutorial;

/// <summary>The game's real build list from empty preferences, through the first steps of its tutorial, then a kill and a restart.</summary>
public sealed class TutorialRunTests : IDisposable
{
    /// <summary>Frames a boot may take: the publisher start-up waits a frame or more on each outside service.</summary>
    const int BootFrames = 4000;

    readonly string folder = NewFolder();

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "seaidle-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static HeadlessHost Boot(string dataFolder) =>
        new(new HostOptions { BuildList = GameScenes.BuildList(), PersistentDataPath = dataFolder });

    static PhaseBaseNode? Current
    {
        get
        {
            var tracker = PhaseTracker.Instance;
            return tracker == null ? null : tracker.CurrentPhase;
        }
    }

    /// <summary>Boots to the level's main menu, accepting the first run's consent, then plays on into the game phase.</summary>
    static void RunToGamePhase(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() =>
        {
            var popup = LocalServices.Consent.Popup;
            if (popup != null) popup.AcceptAll();
            return Current is MainMenuPhase { IsRunning: true };
        }, BootFrames));
        // No screen finishes the main menu yet; the level's flow then runs on to its game phase.
        ((MainMenuPhase)Current!).CompletePhase();
        Assert.True(host.RunUntil(() => Current is GamePhase { IsRunning: true }, 600));
    }

    /// <summary>The tutorial's keys as the preference file on disk holds them: what a kill at this moment leaves.</summary>
    static string OnDisk(string dataFolder, params string[] stepIds)
    {
        var store = new PreferenceStore(dataFolder);
        string Key(string key) => store.HasKey(key) ? store.GetInt(key).ToString() : "-";
        var parts = new System.Collections.Generic.List<string>
        {
            "step " + Key(TutorialManager.CurrentTutorialStepKey),
            "checkpoint " + Key(TutorialManager.CheckPointIndexKey),
            "completed " + Key(TutorialManager.IsTutorialCompletedKey),
        };
        foreach (var id in stepIds) parts.Add(id + " " + Key(id + TutorialStep.CompletedKeySuffix));
        return string.Join(", ", parts);
    }

    static string ShownTooltip()
    {
        var text = TooltipTextUI.Instance!.TooltipText!;
        return text.gameObject.activeInHierarchy && text.transform.localScale.x > 0.5f ? text.text : "";
    }

    static GameObject SailHint => TooltipTextUI.Instance!.transform.parent.Find("Sail Hint")!.gameObject;

    static readonly string[] FirstSteps =
        { TutorialContent.SailTheShipId, TutorialContent.GoToUpgradeIslandId, TutorialContent.UpgradePanelDescriptionId };

    [Fact]
    public void First_steps_run_in_order_with_their_tooltips_and_every_completion_is_on_disk_at_once()
    {
        using var host = Boot(folder);
        RunToGamePhase(host);
        var content = TutorialContent.Current;
        Assert.Same(content.Steps, TutorialManager.Instance!.TutorialSteps);

        // Step 0 starts with the game phase; nothing is stored yet.
        Assert.True(content.SailTheShip.IsStepActive);
        host.RunFor(0.5f);
        Assert.Equal(TutorialTexts.SailTheShip, ShownTooltip());
        Assert.True(SailHint.activeInHierarchy);
        Assert.Equal("step -, checkpoint -, completed -, SailTheShip -, GoToUpgradeIsland -, UpgradePanelDescription -", OnDisk(folder, FirstSteps));

        // Its timer completes it; the next step is a checkpoint.
        host.RunFor(TutorialRigs.SailTheShipSeconds);
        Assert.False(content.SailTheShip.IsStepActive);
        Assert.True(content.GoToUpgradeIsland.IsStepActive);
        Assert.False(SailHint.activeInHierarchy);
        Assert.Equal("step 1, checkpoint 0, completed -, SailTheShip 1, GoToUpgradeIsland -, UpgradePanelDescription -", OnDisk(folder, FirstSteps));

        // The upgrade panel completes this step once it has opened.
        content.GoToUpgradeIsland.CompleteStep();
        Assert.True(content.UpgradePanelDescription.IsStepActive);
        Assert.Equal("step 2, checkpoint 0, completed -, SailTheShip 1, GoToUpgradeIsland 1, UpgradePanelDescription -", OnDisk(folder, FirstSteps));

        // The description is read for a while, then the tutorial points at what to buy.
        host.RunFor(TutorialRigs.DescriptionSeconds + 0.2f);
        Assert.True(content.BuyShipUpgrade.IsStepActive);
        Assert.Equal(TutorialTexts.BuyShipUpgrade, ShownTooltip());
        Assert.Equal("step 3, checkpoint 0, completed -, SailTheShip 1, GoToUpgradeIsland 1, UpgradePanelDescription 1", OnDisk(folder, FirstSteps));
    }

    [Fact]
    public void A_kill_after_a_checkpoint_resumes_at_the_checkpoints_next_step()
    {
        string atKill = NewFolder();
        try
        {
            using (var host = Boot(folder))
            {
                RunToGamePhase(host);
                host.RunFor(TutorialRigs.SailTheShipSeconds + 0.2f);
                TutorialContent.Current.GoToUpgradeIsland.CompleteStep();
                Assert.True(TutorialContent.Current.UpgradePanelDescription.IsStepActive);
                Assert.Equal(2, TutorialManager.CurrentTutorialStepIndex);

                // Killed here: what is on disk now is all the next run finds; nothing is saved at quit.
                CopyFolder(folder, atKill);
            }
            Directory.Delete(folder, recursive: true);
            CopyFolder(atKill, folder);

            using (var host = Boot(folder))
            {
                RunToGamePhase(host);
                var content = TutorialContent.Current;
                Assert.True(content.GoToUpgradeIsland.IsStepActive);
                Assert.False(content.UpgradePanelDescription.IsStepActive);
                Assert.Equal(1, TutorialManager.CurrentTutorialStepIndex);
                Assert.Equal(0, TutorialManager.CheckPointIndex);
                Assert.True(content.GoToUpgradeIsland.IsTutorialCompleted);
            }
        }
        finally
        {
            try { Directory.Delete(atKill, recursive: true); }
            catch (IOException) { }
        }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        // The running game's hold on its folder is not part of what a kill leaves behind.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (Path.GetFileName(file) != ".lock") File.Copy(file, file.Replace(from, to), overwrite: true);
    }
}
