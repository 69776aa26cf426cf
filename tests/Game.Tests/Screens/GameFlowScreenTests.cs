/*
 * Boots the real game on a save folder, drives it by scripted clicks and key taps, and checks the
 * phase, the screens and the files that result. BootedGame holds the host and the folder, and a
 * test taps past the main menu before it uses the debug panel to win, lose or change the save. The
 * rig of the current level comes from a static that a reload replaces, so tests that cross a
 * reload keep the old rig in a local. The last test shuts the host and the folder down separately,
 * because it reads the folder after the game has closed.
 */
using System.IO;
using System.Linq;
using System.Text.Json;
using App.Scenes;
using CVUI;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens;

/// <summary>The real game booted on a save folder to its first level; the debug panel is worked with the scripted keyboard and mouse.</summary>
public sealed class BootedGame : System.IDisposable
{
    public readonly SaveFolder Folder;
    public HeadlessHost Host;

    public BootedGame(SaveFolder? folder = null)
    {
        // A folder passed in is taken over: Dispose removes it just as it does one created here.
        Folder = folder ?? new SaveFolder();
        Host = GameBoot.Boot(Folder);
        GameBoot.RunToLevel(Host);
    }

    /// <summary>
    /// Read afresh on each access, so after a reload this and Screens give the new level's rig.
    /// Keep the value in a local to go on checking the old level.
    /// </summary>
    public LevelSceneRig Level => LevelSceneBuilder.LastBuilt!;

    public GameScreensRig Screens => Level.Screens;

    public void TapToStart()
    {
        Pointer.Click(Host, Screens.MainMenu.gameObject, ScreenRigs.TapToStartText);
        Host.Step(2);
    }

    /// <summary>Opens the panel with F1, clicks the action or step button labelled <paramref name="label"/>, closes the panel.</summary>
    public void ClickDebugOption(string label, string? category = null)
    {
        // F1 toggles the panel. The tap takes effect in the next Step, so each tap is followed by
        // one before IsOpen is checked.
        Host.Input.Tap(KeyCode.F1);
        Host.Step();
        Assert.True(DebugPanel.IsOpen);
        // Without a category the first clickable element with that label wins; a category tells
        // equal labels apart. First throws when nothing matches, so a renamed option fails the
        // test here.
        var element = DebugPanel.Layout().First(e => e.IsClickable && e.Label == label
            && (category == null || e.Option!.Category == category));
        Pointer.Click(Host, element.Rect.center);
        // The panel is closed again so that the next call's F1 opens it instead of closing it.
        Host.Input.Tap(KeyCode.F1);
        Host.Step();
        Assert.False(DebugPanel.IsOpen);
    }

    /// <summary>
    /// Ends the game but leaves the save folder on disk, so that a test can look at what was
    /// written on the way out.
    /// </summary>
    public void Quit() => Host.Dispose();

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}

public class GameFlowScreenTests
{
    [Fact]
    public void The_main_menu_shows_the_level_number_and_its_tap_starts_the_game_with_the_hud()
    {
        using var game = new BootedGame();
        var screens = game.Screens;
        Assert.Equal(VMBase.EState.Active, screens.MainMenu.State);
        Assert.Equal("level 1", screens.LevelInfo.LevelIDWidget.TargetText);
        Assert.Equal(VMBase.EState.Deactive, screens.InGame.State);

        game.TapToStart();

        Assert.IsType<GamePhase>(PhaseTracker.Instance!.CurrentPhase);
        Assert.False(screens.MainMenu.gameObject.activeSelf);
        Assert.Equal(VMBase.EState.Active, screens.InGame.State);
        Assert.Equal(VMBase.EState.Active, screens.LevelInfo.State);
    }

    [Fact]
    public void The_tap_prompt_breathes_while_the_menu_shows_and_rests_at_its_size_once_the_game_starts()
    {
        using var game = new BootedGame();
        var tap = game.Screens.MainMenu.transform.Find("Tap To Start")!;
        // The rig builds the prompt at unit scale.
        var rest = Vector3.one;
        // Twenty frames take the looping scale away from its starting size; checked at once, it
        // could still equal the rest scale.
        game.Host.Step(20);
        Assert.True(Tween.IsTweening(tap, playingOnly: true));
        Assert.NotEqual(rest, tap.localScale);

        game.TapToStart();
        Assert.False(Tween.IsTweening(tap));
        // The extra frames show that nothing goes on changing the scale after the tween has
        // stopped.
        game.Host.Step(20);
        Assert.Equal(rest, tap.localScale);
    }

    [Fact]
    public void A_lost_level_shows_the_fail_screen_after_three_seconds_and_retry_reloads_the_level()
    {
        using var game = new BootedGame();
        game.TapToStart();
        // Kept because game.Level will return another rig once retry has reloaded the level.
        var first = game.Level;

        game.ClickDebugOption(LevelEndDebugOptions.FailName);
        game.Host.Step(2);
        Assert.IsType<LevelFailPhase>(PhaseTracker.Instance!.CurrentPhase);
        Assert.Equal(VMBase.EState.Deactive, first.Screens.InGame.State);
        Assert.Equal(VMBase.EState.Deactive, first.Screens.LevelInfo.State);

        // The wait is split around the three-second mark: 2.8 s plus the few frames already
        // stepped still falls short of it, and 0.3 s more goes past it.
        game.Host.RunFor(2.8f);
        Assert.False(first.Screens.Fail.gameObject.activeSelf);
        game.Host.RunFor(0.3f);
        Assert.Equal(VMBase.EState.Active, first.Screens.Fail.State);

        Pointer.Click(game.Host, first.Screens.Fail.gameObject, ScreenRigs.RetryText);
        // A new rig reference is the sign that the reload has happened; the 600 bounds the wait,
        // so a reload that never comes fails the assertion.
        Assert.True(game.Host.RunUntil(() => LevelSceneBuilder.LastBuilt != first, 600));
        game.Host.Step(2);
        Assert.Equal(VMBase.EState.Active, game.Screens.MainMenu.State);
    }

    [Fact]
    public void A_won_level_shows_the_win_screen_whose_button_loads_the_next_level()
    {
        using var game = new BootedGame();
        game.TapToStart();
        var first = game.Level;
        // Taken before the win, since the next level is expected at exactly this build index plus
        // one.
        int scene = SceneManager.GetActiveScene().buildIndex;

        game.ClickDebugOption(LevelEndDebugOptions.WinName);
        game.Host.RunFor(3.2f);
        Assert.Equal(VMBase.EState.Active, first.Screens.Win.State);

        Pointer.Click(game.Host, first.Screens.Win.gameObject, ScreenRigs.NextLevelText);
        Assert.True(game.Host.RunUntil(() => LevelSceneBuilder.LastBuilt != first, 600));
        game.Host.Step(2);
        Assert.Equal(scene + 1, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal("level 2", game.Screens.LevelInfo.LevelIDWidget.TargetText);
    }

    [Fact]
    public void Debug_clear_then_quit_leaves_only_the_currency_file_and_no_preference_key()
    {
        var folder = new SaveFolder();
        try
        {
            // Not in a using statement: Dispose would delete the folder along with the host, while
            // the checks below need the files after the game has quit.
            var game = new BootedGame(folder);
            game.TapToStart();
            // These two options make the game save data, so that there is more than one file for
            // the clearing to remove.
            game.ClickDebugOption("Add coin");
            game.ClickDebugOption("Add experience");
            game.Host.Step(5);
            Assert.True(Directory.GetFiles(folder.UserDataFolder).Length > 1);
            Assert.True(Engine.IO.Preferences.HasKey(ScreenRigs.SoundKey));

            // Objects that write as they go, as the session-time counter does: one in the level, one kept across levels.
            new GameObject("Level Writer").AddComponent<WritesOnDestroy>().Key = "LevelWrite";
            var kept = new GameObject("Kept Writer");
            kept.AddComponent<WritesOnDestroy>().Key = "KeptWrite";
            Engine.Object.DontDestroyOnLoad(kept);

            game.ClickDebugOption("Clear saved data (on quit)");
            game.Host.Step(5);
            Assert.True(Directory.GetFiles(folder.UserDataFolder).Length > 1, "nothing is deleted before the game closes");

            // Shutting down destroys both writers, which write once more. Their files and keys
            // must be gone too, so this passes only if the clearing outlasts those late writes.
            game.Quit();

            var left = Directory.GetFiles(folder.UserDataFolder).Select(Path.GetFileName).ToArray();
            // Compares the whole list: a leftover LevelWrite.json or KeptWrite.json would be a
            // second name and fail it.
            Assert.Equal(new[] { DebugOptionsHelper.CURRENCY_DATA_FILE_NAME }, left);
            using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, Engine.IO.PreferenceStore.FileName)));
            Assert.Empty(preferences.RootElement.EnumerateObject());
        }
        finally { folder.Dispose(); }
    }
}

/// <summary>Writes a preference and a save file when it is destroyed.</summary>
public sealed class WritesOnDestroy : Behaviour
{
    /// <summary>
    /// Set after AddComponent has returned, so it is read no earlier than OnDestroy. It names both
    /// the preference and the file: "LevelWrite" gives LevelWrite.json.
    /// </summary>
    public string Key = "";

    protected override void OnDestroy()
    {
        Engine.IO.Preferences.SetFloat(Key, 12.5f);
        File.WriteAllText(Path.Combine(DebugOptionsHelper.DataPath, Key + ".json"), "{}");
    }
}
