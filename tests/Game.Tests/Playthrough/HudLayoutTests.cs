using System;
using System.IO;
using App.Scenes;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.Services;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>What the top of the screen shows while the tutorial talks, on the game as it starts on a new folder.</summary>
public sealed class HudLayoutTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "seaidle-hud-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(388, 691)]   // the desktop window on a 1366x768 screen
    [InlineData(1080, 2340)] // a tall phone
    [InlineData(768, 1024)]  // a tablet
    public void The_tutorials_tooltip_and_the_conquest_text_stay_clear_of_each_other(int width, int height)
    {
        using var bot = new PlaythroughBot(_folder);
        Screen.SetResolution(width, height);
        Assert.True(bot.WaitUntil(() => bot.ConsentPopup != null, 4000), "no consent pop-up");
        bot.Tap(bot.ConsentPopup!.gameObject, ConsentPopup.AcceptAllLabel);
        Assert.True(bot.WaitUntil(() => PhaseTracker.Instance is { CurrentPhase: MainMenuPhase { IsRunning: true } }, 4000), "no main menu");
        bot.Tap(bot.Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);
        Assert.True(bot.WaitUntil(() => TutorialContent.Current.SailTheShip.IsStepActive, 600), "the sailing step did not start");

        var tooltip = TooltipTextUI.Instance!.TooltipText!;
        var quest = bot.Level.QuestText;
        Assert.Equal(TutorialTexts.SailTheShip, tooltip.text);
        Assert.StartsWith(IslandQuestUI.ProgressPrefix, quest.IslandQusetText.text);
        // Through the pop-in and two beats of the pulse, both on screen and neither over the other.
        for (int frame = 0; frame < 60; frame++)
        {
            bot.Step();
            Assert.True(tooltip.gameObject.activeInHierarchy && quest.gameObject.activeInHierarchy);
            var a = Pointer.ScreenRect(tooltip.rectTransform);
            var b = Pointer.ScreenRect((RectTransform)quest.transform);
            Assert.True(b.yMin >= 0f && b.yMax <= height && a.yMax <= height, $"off the screen: tooltip {a}, conquest text {b}");
            Assert.False(Overlap(a, b), $"frame {frame}: the tooltip {a} covers the conquest text {b}");
        }
    }
}
