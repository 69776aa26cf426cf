/*
 * Checks the reading of the game configuration and the queries the manager answers from it.
 * GameConfigFile.Parse turns text into tables, reporting bad or missing entries and falling back
 * to defaults, and GameConfigManager looks up values, totals, prices and weapon rows by category,
 * type and level. Most tests use the small Tables text through ManagerWith and Record, where an
 * absent row reads as zero or empty. The last test loads the shipped configuration and checks the
 * rules those lookups rely on.
 */
using System.Linq;
using Engine;
using TestSupport;
using Xunit;

namespace Game.Tests.Config;

public class GameConfigTests
{
    /// <summary>
    /// The odd shapes matter to the tests: HEALTH lists level 2 before level 1, SHIP appears twice
    /// with 99 in the second entry, SLOTS has no rows, and HEALTH has values but no prices. Tidying
    /// them up would leave several cases checking nothing.
    /// </summary>
    const string Tables = """
    {
      "TargetFrameRate": 45, "StartingMoney": 120, "StartingWeapon": "Cannon",
      "RewardMoneyAmount": 250, "BattleAgilityMultiplier": 2, "BattleSpeedMultiplier": 0.5,
      "PlayerShipExperienceCurve": [{"time": 1, "value": 100}, {"time": 3, "value": 300}],
      "ExperienceGainFromUpgrade": [0, 20, 35],
      "AttributeUpgrades": [
        {"Category": "SHIP", "Attributes": {
          "SHIP_SPEED": [{"Level": 0, "Value": 6}, {"Level": 1, "Value": 6.5}, {"Level": 2, "Value": 7}],
          "HEALTH": [{"Level": 0, "Value": 100}, {"Level": 2, "Value": 200}, {"Level": 1, "Value": 150}]}},
        {"Category": "SHIP", "Attributes": {"SHIP_SPEED": [{"Level": 0, "Value": 99}]}}
      ],
      "AttributeRequirements": [
        {"Category": "SHIP", "Requirements": {"SHIP_SPEED": [
          {"Level": 1, "Value": 50}, {"Level": 2, "Value": 80}, {"Level": 3, "Value": 110}, {"Level": 4, "Value": 170}, {"Level": 5, "Value": 250}]}}
      ],
      "WeaponUpgrades": {"Turret": [{"Level": 0, "Damage": 6, "Range": 9, "Scale": [1, 1, 1], "WaitInterval": 0.5},
                                    {"Level": 1, "Damage": 7.5, "Range": 9.4, "Scale": [1.1, 1.1, 1.1], "WaitInterval": 0.48}]},
      "EnemyWeaponUpgrades": {"Cannon": [{"Level": 3, "Damage": 12, "Range": 11, "Scale": [1, 1, 1], "WaitInterval": 1.2}]},
      "EnemyIslandWeaponUpgrades": {},
      "ShipTierToExperienceLevel": [1, 5, 10],
      "WeaponShopIndexToUpgradeLevelLimit": {"0": 4, "1": 7}
    }
    """;

    /// <summary>
    /// The host has to exist before the manager component is created. It is returned so that the
    /// caller's using disposes it.
    /// </summary>
    static HeadlessHost ManagerWith(string text, out GameConfigManager manager)
    {
        var host = new HeadlessHost();
        manager = ProgressionRigs.AddGameConfigManager(GameConfigFile.Parse(text));
        return host;
    }

    /// <summary>
    /// Lookups here depend on the type and level; the id is the same for each record and plays no
    /// part in the expected results.
    /// </summary>
    static UpgradableTrackData Record(EUpgradable type, int level) => new("id", level, type, EAttributeCategory.SHIP);

    [Fact]
    public void Scalars_and_tables_are_read_and_the_frame_rate_is_applied()
    {
        using var log = new LogCapture();
        using var host = ManagerWith(Tables, out var manager);
        var c = manager.GameConfig;
        Assert.Equal(45, Application.targetFrameRate);
        Assert.Equal((120, EWeaponType.Cannon, 250, 2f, 0.5f), (c.StartingMoney, c.StartingWeapon, c.RewardMoneyAmount, c.BattleAgilityMultiplier, c.BattleSpeedMultiplier));
        // Time 2 lies halfway between the keys (1, 100) and (3, 300), which gives 200, compared to
        // three decimals.
        Assert.Equal(200f, c.PlayerShipExperienceCurve.Evaluate(2f), 3);
        Assert.Equal(new[] { 1, 5, 10 }, c.ShipTierToExperienceLevel);
        Assert.Equal(7, c.WeaponShopIndexToUpgradeLevelLimit[1]);
        // The empty EnemyIslandWeaponUpgrades object counts as present, so it causes no warning.
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The match is on the Level field and not on position: HEALTH level 1 is stored third and
    /// still reads 150. Nothing is clamped, so SHIP_SPEED at 3 reads 0 and not the last row's 7.
    /// </summary>
    [Theory]
    [InlineData(EUpgradable.SHIP_SPEED, 1, 6.5f)]
    [InlineData(EUpgradable.SHIP_SPEED, 3, 0f)] // past the table: no entry at exactly that level
    [InlineData(EUpgradable.HEALTH, 1, 150f)]
    [InlineData(EUpgradable.SLOTS, 0, 0f)] // no table
    public void The_value_is_the_entry_at_exactly_the_records_level(EUpgradable type, int level, float expected)
    {
        using var host = ManagerWith(Tables, out var manager);
        Assert.Equal(expected, manager.GetAttributeUpgradeValue(EAttributeCategory.SHIP, Record(type, level)));
    }

    /// <summary>
    /// Worked sums: SHIP_SPEED at 3 is 6 + 6.5 + 7 = 19.5. HEALTH at 1 adds 100, meets level 2 and
    /// stops before the 150 stored behind it. HEALTH at 2 takes 100 + 200 + 150 = 450.
    /// </summary>
    [Theory]
    [InlineData(EUpgradable.SHIP_SPEED, 3, 19.5f)] // all three entries
    [InlineData(EUpgradable.HEALTH, 1, 100f)] // levels 0, 2, 1: the walk stops at level 2
    [InlineData(EUpgradable.HEALTH, 2, 450f)]
    [InlineData(EUpgradable.SLOTS, 5, 0f)]
    public void The_total_walks_in_stored_order_and_stops_at_the_first_higher_level(EUpgradable type, int level, float expected)
    {
        using var host = ManagerWith(Tables, out var manager);
        Assert.Equal(expected, manager.GetAttributeUpgradeTotalValue(EAttributeCategory.SHIP, Record(type, level)));
    }

    /// <summary>
    /// The price looked up is that of level + 1: at level 4 it is the level 5 row, 250. At level 5
    /// there is no row for 6, so the answer is level -1 with price 0.
    /// </summary>
    [Theory]
    [InlineData(EUpgradable.SHIP_SPEED, 0, 1, 50)]
    [InlineData(EUpgradable.SHIP_SPEED, 4, 5, 250)]
    [InlineData(EUpgradable.SHIP_SPEED, 5, -1, 0)]
    [InlineData(EUpgradable.HEALTH, 0, -1, 0)] // no price table: always at the maximum
    public void The_next_requirement_is_the_next_levels_price_or_minus_one(EUpgradable type, int level, int nextLevel, int price)
    {
        using var host = ManagerWith(Tables, out var manager);
        var next = manager.GetNextRequirementInfo(EAttributeCategory.SHIP, Record(type, level));
        Assert.Equal((nextLevel, price), (next.Level, next.Value));
    }

    [Fact]
    public void Only_the_first_entry_of_a_category_is_consulted_and_an_unknown_category_reads_empty()
    {
        using var host = ManagerWith(Tables, out var manager);
        // The first SHIP entry answers 6; the 99 in the second is not reached or merged in.
        Assert.Equal(6f, manager.GetAttributeUpgradeValue(EAttributeCategory.SHIP, Record(EUpgradable.SHIP_SPEED, 0)));
        // An absent category gives an empty table and not null, so callers can index or loop
        // without a check.
        Assert.Empty(manager.GetAttributes(EAttributeCategory.LIGHTHOUSE));
        Assert.Empty(manager.GetRequirements(EAttributeCategory.WEAPON));
    }

    [Fact]
    public void Weapon_queries_answer_the_level_row_or_all_zero()
    {
        using var host = ManagerWith(Tables, out var manager);
        var turret = manager.GetAttributeWeaponUpgradeValues(EWeaponType.Turret, new UpgradableTrackData("t", 1, EUpgradable.TURRET, EAttributeCategory.WEAPON));
        // The turret record is at level 1, so the second row answers, with its own level included.
        Assert.Equal((1, 7.5f, 9.4f, 0.48f), (turret.Level, turret.Damage, turret.Range, turret.WaitInterval));
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), turret.Scale);
        Assert.Equal(12f, manager.GetAttributeEnemyWeaponUpgradeValues(EWeaponType.Cannon, 3).Damage);
        // The only enemy Cannon row is level 3. Level 4 falls back to a default row whose fields,
        // Level included, are all zero, so a caller can't tell it from a level 0 row by Level
        // alone.
        Assert.Equal(default, manager.GetAttributeEnemyWeaponUpgradeValues(EWeaponType.Cannon, 4));
        // Here the whole table is empty, so even the weapon type is missing, and the answer is the
        // same default row.
        Assert.Equal(default, manager.GetAttributeEnemyIslandWeaponUpgradeValues(EWeaponType.Mine, 0));
    }

    /// <summary>
    /// The index goes straight into [0, 20, 35]. Valid indexes run from 0 to 2, so 3 and -1 are out
    /// of range and read 0 without throwing.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 35)]
    [InlineData(3, 0)] // the list's count
    [InlineData(-1, 0)]
    public void Experience_gain_from_upgrade_reads_the_list_or_zero(int index, int expected)
    {
        using var host = ManagerWith(Tables, out var manager);
        Assert.Equal(expected, manager.GetExperienceGainFromUpgrade(index));
    }

    [Fact]
    public void Missing_and_malformed_entries_are_reported_once_by_name_and_read_as_defaults()
    {
        // The capture has to start before Parse, which is where the warnings are written.
        using var log = new LogCapture();
        var c = GameConfigFile.Parse("""
        {"StartingMoney": "lots", "StartingWeapon": "Laser", "AttributeUpgrades": [{"Category": "BOAT", "Attributes": {}}],
         "WeaponUpgrades": {"Turret": [{"Level": 0, "Damage": 1}], "Sword": []}, "//note": "skipped", "Extra": 1}
        """);
        // Two kinds of fallback meet here: the unreadable StartingMoney and StartingWeapon read 0
        // and None, while the absent values read 300, 1.5, 0.7 and 60.
        Assert.Equal((0, EWeaponType.None, 300, 1.5f, 0.7f, 60), (c.StartingMoney, c.StartingWeapon, c.RewardMoneyAmount, c.BattleAgilityMultiplier, c.BattleSpeedMultiplier, c.TargetFrameRate));
        Assert.Empty(c.AttributeUpgrades);
        // The unknown weapon Sword is dropped, but Turret stays although its row lacks most
        // fields.
        Assert.Single(c.WeaponUpgrades);
        // Names are matched with their quotes, so a key can't be satisfied by a longer path that
        // contains it. Nested entries are reported by path, with the list index or the key after
        // the slash.
        foreach (var name in new[] { "StartingMoney", "StartingWeapon", "AttributeUpgrades/0", "WeaponUpgrades/Sword", "Extra",
                     "TargetFrameRate", "PlayerShipExperienceCurve", "AttributeRequirements", "RewardMoneyAmount", "BattleSpeedMultiplier" })
            Assert.Single(log.Warnings, w => w.Contains($"\"{name}\""));
        // The key beginning with two slashes passes unreported, while the equally unknown Extra is
        // warned about.
        Assert.DoesNotContain(log.Warnings, w => w.Contains("//note"));
    }

    [Fact]
    public void A_configuration_that_is_not_json_reports_an_error_and_gives_empty_tables()
    {
        using var log = new LogCapture();
        var c = GameConfigFile.Parse("{ not json");
        // Broken text gives one error and still returns a usable object, so callers get empty
        // tables and not null.
        Assert.Single(log.Errors);
        Assert.Empty(c.AttributeRequirements);
    }

    [Fact]
    public void The_shipped_configuration_is_complete()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        // Called without an argument, the helper loads the shipped configuration. The log capture
        // is already open, so warnings from loading count too.
        var manager = ProgressionRigs.AddGameConfigManager();
        var c = manager.GameConfig;
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
        Assert.Equal(60, c.TargetFrameRate);
        Assert.True(c.StartingMoney >= 50, "the first upgrade is affordable at once");
        Assert.NotEqual(EWeaponType.None, c.StartingWeapon);

        foreach (var category in c.AttributeUpgrades)
            foreach (var (stat, rows) in category.Attributes)
            {
                // Level 0 must have a row, because a record that was never upgraded would
                // otherwise read 0.
                Assert.Equal(0, rows[0].Level);
                // Ascending order is required by the total, which stops at the first higher level
                // and would miss rows stored after it.
                Assert.True(rows.Select(r => r.Level).SequenceEqual(rows.Select(r => r.Level).OrderBy(l => l)), $"{stat} ascends");
                var prices = manager.GetRequirements(category._attributeCategoryType);
                Assert.True(prices.ContainsKey(stat), $"{stat} can be bought");
                // Prices must run 1, 2, 3 without a gap: a missing level would answer -1 and end
                // the upgrades early.
                Assert.True(prices[stat].Select(p => p.Level).SequenceEqual(Enumerable.Range(1, prices[stat].Length)), $"{stat} prices ascend from 1");
                Assert.True(prices[stat].All(p => p.Value > 0));
                // N prices lead up to level N, and with level 0 that makes N + 1 values. Five
                // prices, for example, need at least six rows.
                Assert.True(rows.Length > prices[stat].Length, $"{stat} has a value at its maximum level");
            }

        foreach (var weapon in new[] { EWeaponType.Turret, EWeaponType.Cannon, EWeaponType.FlameThrower, EWeaponType.GuidedMissile, EWeaponType.Mine, EWeaponType.Mortar })
        {
            Assert.True(c.WeaponUpgrades.ContainsKey(weapon));
            Assert.True(c.EnemyWeaponUpgrades.ContainsKey(weapon));
            Assert.True(c.EnemyIslandWeaponUpgrades.ContainsKey(weapon));
        }
        // The curve is cut to a whole number, so a value such as 0.9 would become 0 and fail here.
        for (int level = 1; level <= 60; level++) Assert.True((int)c.PlayerShipExperienceCurve.Evaluate(level) >= 1, $"curve at {level}");
    }
}
