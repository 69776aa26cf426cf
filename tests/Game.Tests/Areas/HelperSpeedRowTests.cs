/*
 * Follows the helper speed upgrade from the click in the panel to the speed at which helpers
 * really walk. Helpers must be hired first, since the walking speed is measured on spawned ones,
 * before and after the purchase, and compared with the configured values. A later hire and the
 * saved file show that the bought level also holds for new helpers and is written out.
 */
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Ship;
using TestSupport;
using Xunit;

namespace Game.Tests.Areas;

public class HelperSpeedRowTests
{
    /// <summary>
    /// Looks up the configured speed for a zero-based level, so Speed(0) belongs to the label
    /// "Level 1" and Speed(1) to "Level 2".
    /// </summary>
    static float Speed(int level) => GameConfigManager.Instance!.GetAttributeUpgradeValue(EAttributeCategory.SHIP,
        new UpgradableTrackData(HelperRigs.SpeedUpgradableId, level, EUpgradable.HELPER_SPEED, EAttributeCategory.SHIP));

    /// <summary>The usual speed of the walking helpers over the frames: the median of their moving frames.</summary>
    static float WalkingSpeed(ShipLevel level, int frames)
    {
        var speeds = new System.Collections.Generic.List<float>();
        for (int i = 0; i < frames; i++)
        {
            level.Host.Step();
            foreach (var helper in level.Level.Helpers!.Spawned)
            {
                float v = helper.GetComponent<AIHelperPathFollower>()!.velocity.magnitude;
                // Leaves out frames in which a helper stands still, which would pull the median
                // down.
                if (v > 0.01f) speeds.Add(v);
            }
        }
        // Guards the index below: without a moving helper there is no middle element to read.
        Assert.NotEmpty(speeds);
        speeds.Sort();
        // With an even count this is the upper of the two middle values, for example index 2 of 4.
        return speeds[speeds.Count / 2];
    }

    [Fact]
    public void Buying_helper_speed_under_the_helpers_row_makes_every_helper_walk_faster_and_is_saved()
    {
        using var level = new ShipLevel();
        level.GiveGold(5000f);
        var panel = level.OpenUpgradePanel();
        Pointer.Click(level.Host, (RectTransform)panel.TabButtons[(int)UpgradePanelRigs.HelperSpeedRow.Tab].transform);
        level.Host.Step();
        var hire = panel.Rows[UpgradeEvent.EShipUpgradeType.Helpers];
        var speed = panel.Rows[UpgradeEvent.EShipUpgradeType.HelperSpeed];
        Assert.True(speed.BuyButton.gameObject.activeInHierarchy);
        Assert.Equal("Walking", speed.Name.text);
        Assert.Equal("Level 1", speed.Row.LevelText.text);
        // Under the helpers row, and inside the page.
        var hireRect = (RectTransform)hire.Row.transform;
        var speedRect = (RectTransform)speed.Row.transform;
        // Further down means a smaller y, so the speed row must lie about a full row height below;
        // the 1 is slack.
        Assert.True(speedRect.anchoredPosition.y < hireRect.anchoredPosition.y - UpgradePanelRigs.RowHeight + 1f);

        Pointer.Click(level.Host, (RectTransform)hire.BuyButton.transform);
        level.Host.Step(10);
        var spawner = level.Level.Helpers!;
        Assert.NotEmpty(spawner.Spawned);
        float before = WalkingSpeed(level, 60 * 6);
        Assert.Equal(Speed(0), before, 2);

        // Read after the hire has been paid, so the difference below is the price of the speed
        // upgrade alone.
        float gold = level.Gold;
        Pointer.Click(level.Host, (RectTransform)speed.BuyButton.transform);
        level.Host.Step();
        var price = GameConfigManager.Instance!.GetRequirements(EAttributeCategory.SHIP)[EUpgradable.HELPER_SPEED][0].Value;
        Assert.Equal(gold - price, level.Gold);
        Assert.Equal("Level 2", speed.Row.LevelText.text);
        float after = WalkingSpeed(level, 60 * 6);
        Assert.Equal(Speed(1), after, 2);
        Assert.True(after > before);

        // A helper hired later walks at the bought speed too.
        Pointer.Click(level.Host, (RectTransform)hire.BuyButton.transform);
        level.Host.Step(10);
        // Compares the follower's speed limit rather than measured steps, so a helper that has
        // just spawned need not be walking yet.
        Assert.All(spawner.Spawned, h => Assert.Equal(Speed(1), h.GetComponent<AIHelperPathFollower>()!.maxSpeed));

        var saved = File.ReadAllText(Path.Combine(level.UserDataFolder, "UpgradableData.json"));
        Assert.Contains(HelperRigs.SpeedUpgradableId, saved);
    }
}
