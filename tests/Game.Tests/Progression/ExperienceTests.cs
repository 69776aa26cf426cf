/*
 * Checks how experience gains turn into levels, how the record is saved and reloaded, and how the
 * on-screen bar animates. Each test makes a save folder, starts a host on it with a curve, and
 * only then uses ExperienceManager.Instance. The using declarations dispose in reverse order, so
 * the host stops before its folder is released. Tests of the bar also pass a callback that builds
 * it under SceneCanvas. Expected numbers rest on Curve100 asking 100 for level 1 and 200 for level
 * 2.
 */
using System.Linq;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Progression;

public class ExperienceTests
{
    [Fact]
    public void First_start_creates_level_one_with_no_experience_and_writes_the_file()
    {
        using var folder = new SaveFolder();
        using var host = RecordScene.Host(folder, RecordScene.Curve100);
        var record = ExperienceManager.Instance!.GetExperienceData();
        Assert.Equal((1, 0f), (record.Level, record.Experience));
        Assert.Equal(100, ExperienceManager.Instance.LevelMaxExp);
        Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"ExperienceData\""), ("Level", "1"), ("CurExperience", "0"))), folder.Read("UserExperienceData"));
    }

    /// <summary>
    /// Gains of 40 and 70 make 110, which passes 100 and leaves 10 at level 2. A single 250 stops
    /// at level 2 with 50, equal to 250 modulo 100, not the 150 left by one subtraction.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 40 }, 1, 40f)]
    [InlineData(new float[] { 40, 70 }, 2, 10f)]
    [InlineData(new float[] { 250 }, 2, 50f)] // one level per gain at most
    [InlineData(new float[] { 100 }, 2, 0f)]
    [InlineData(new float[] { 100, 200 }, 3, 0f)]
    public void Gains_keep_the_remainder_and_raise_at_most_one_level(float[] gains, int level, float experience)
    {
        using var folder = new SaveFolder();
        using var host = RecordScene.Host(folder, RecordScene.Curve100);
        var manager = ExperienceManager.Instance!;
        var heard = new System.Collections.Generic.List<int>();
        manager.OnExperienceChange += r => heard.Add(r.Level);
        foreach (var gain in gains) manager.AddExperience(gain);

        Assert.Equal((level, experience), (manager.CurrentLevel, manager.GetExperienceData().Experience));
        // One notification per gain, whether or not that gain raised the level.
        Assert.Equal(gains.Length, heard.Count);
        // The file is read with the host still running and no frame stepped since the last gain,
        // so the save has to happen during AddExperience.
        Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"ExperienceData\""), ("Level", level.ToString()), ("CurExperience", experience.ToString(System.Globalization.CultureInfo.InvariantCulture)))),
            folder.Read("UserExperienceData"));
    }

    [Fact]
    public void A_curve_below_one_keeps_the_gain_and_the_level_and_logs_one_error()
    {
        using var folder = new SaveFolder();
        // Created before the host so that errors logged while it starts are captured too.
        using var log = new LogCapture();
        using var host = RecordScene.Host(folder, """{"PlayerShipExperienceCurve": [{"time": 1, "value": 0.5}]}""",
            () => ProgressionRigs.AddExperienceBar(SceneCanvas()));
        var manager = ExperienceManager.Instance!;
        manager.AddExperience(30f);
        host.RunFor(0.5f);

        Assert.Equal((1, 30f), (manager.CurrentLevel, manager.GetExperienceData().Experience));
        // Exactly one error may mention the curve, even though a gain and half a second of frames
        // have passed; repeating it per frame would fail here.
        Assert.Single(log.Errors, e => e.Contains("experience curve"));
        var fill = GameObject.Find("Canvas/Experience Bar/Fill")!.GetComponent<Image>()!;
        // The record holds 30, yet the bar stays empty because a requirement of 0.5 gives no
        // usable fraction.
        Assert.Equal(0f, fill.fillAmount);
    }

    [Fact]
    public void A_new_host_on_the_same_folder_reads_the_same_level()
    {
        using var folder = new SaveFolder();
        // The block ends the first host before the second opens the folder, so level 2 with 30
        // left from 130 has to come from the saved record.
        using (var host = RecordScene.Host(folder, RecordScene.Curve100))
            ExperienceManager.Instance!.AddExperience(130f);
        using (var host = RecordScene.Host(folder, RecordScene.Curve100))
        {
            var record = ExperienceManager.Instance!.GetExperienceData();
            Assert.Equal((2, 30f), (record.Level, record.Experience));
        }
    }

    /// <summary>
    /// The object's name matters: the tests find the bar by paths that start with "Canvas/".
    /// </summary>
    static Transform SceneCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        return go.transform;
    }

    [Fact]
    public void The_bar_shows_the_level_and_fills_then_a_level_up_punches_the_new_level()
    {
        using var folder = new SaveFolder();
        using var host = RecordScene.Host(folder, RecordScene.Curve100, () => ProgressionRigs.AddExperienceBar(SceneCanvas()));
        host.Step();
        var bar = GameObject.Find("Canvas/Experience Bar")!;
        var label = bar.transform.Find("Level")!.GetComponent<Text>()!;
        var fill = bar.transform.Find("Fill")!.GetComponent<Image>()!;
        Assert.Equal(("Level 1", 0f), (label.text, fill.fillAmount));

        var manager = ExperienceManager.Instance!;
        manager.AddExperience(40f);
        host.RunFor(0.3f);
        Assert.Equal(0.4f, fill.fillAmount, 4);

        manager.AddExperience(70f);
        // The checks sample the animation midway. At 0.1 s the fill is still rising under the old
        // label, at 0.25 s the label has changed and is enlarged, and by 0.75 s all is at rest on
        // 10 of 200.
        host.RunFor(0.1f);
        Assert.Equal("Level 1", label.text);
        Assert.True(fill.fillAmount > 0.4f);
        host.RunFor(0.15f);
        Assert.Equal("Level 2", label.text);
        Assert.True(bar.transform.localScale.x > 1f, "the label punches");
        host.RunFor(0.5f);
        Assert.Equal(10f / 200f, fill.fillAmount, 4);
        Assert.Equal(1f, bar.transform.localScale.x, 4);
    }

    [Fact]
    public void A_second_gain_completes_the_first_animation_before_its_own()
    {
        using var folder = new SaveFolder();
        using var host = RecordScene.Host(folder, RecordScene.Curve100, () => ProgressionRigs.AddExperienceBar(SceneCanvas()));
        host.Step();
        var bar = GameObject.Find("Canvas/Experience Bar")!;
        var label = bar.transform.Find("Level")!.GetComponent<Text>()!;
        var fill = bar.transform.Find("Fill")!.GetComponent<Image>()!;
        var manager = ExperienceManager.Instance!;

        manager.AddExperience(150f);
        host.Step();
        // No frame runs between this call and the next two checks, so AddExperience itself must
        // finish the pending animation, landing on 50 of 200 before moving to 70.
        manager.AddExperience(20f);
        Assert.Equal("Level 2", label.text); // the first animation's level-up ran at once
        Assert.Equal(50f / 200f, fill.fillAmount, 4); // and its fill reached its end
        host.RunFor(0.5f);
        Assert.Equal(70f / 200f, fill.fillAmount, 4);
    }
}
