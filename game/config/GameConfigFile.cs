/*
 * Turns the JSON balance file into a GameConfig. Load fetches the text and hands it to Parse,
 * which creates a config holding the field defaults and lets a Reader overwrite what the root
 * object supplies. The reader reports unknown root keys first, then takes the known entries one by
 * one, so an entry of the wrong kind costs a warning and leaves the others readable. Lists and
 * tables are checked element by element in the same way. Missing text or a root that is not an
 * object logs an error and gives the plain defaults, so the caller gets a config then too.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Json;

/// <summary>
/// Reads the game configuration from its data file. Every missing or malformed entry is reported once, by
/// name, as a warning; the entry then keeps the asset's default (an empty table reads as value 0, total 0
/// and no next level). Keys that start with "//" are the designer's notes and are skipped.
/// </summary>
public static class GameConfigFile
{
    /// <summary>Where the app keeps the file, as a resource path.</summary>
    public const string ResourcePath = "Config/GameConfig";

    /// <summary>
    /// Compared by ordinal with the start of each key in the root object.
    /// </summary>
    public const string NotePrefix = "//";

    const string Source = nameof(GameConfig);

    /// <summary>Reads the file from the app's resources; a missing or damaged file gives the defaults and an error in the log.</summary>
    public static GameConfig Load(string resourcePath = ResourcePath)
    {
        string? text = Resources.LoadText(resourcePath);
        if (text == null)
        {
            Debug.LogError($"{Source}: \"{resourcePath}\" was not found; every table is empty.");
            return ConfigAsset.CreateInstance<GameConfig>();
        }
        return Parse(text, resourcePath);
    }

    /// <summary>Builds the configuration from its text.</summary>
    public static GameConfig Parse(string text, string source = ResourcePath)
    {
        var config = ConfigAsset.CreateInstance<GameConfig>();
        // A null parse result and a root of another kind, such as a list, both end up as null here
        // and share the error below.
        var root = JSONNode.Parse(text)?.AsObject;
        if (root == null)
        {
            Debug.LogError($"{Source}: \"{source}\" is not a JSON object; every table is empty.");
            return config;
        }
        new Reader(root).Fill(config);
        return config;
    }

    /// <summary>
    /// Holds the state of one parse: the root object, and the path of the category being read,
    /// which goes into warnings.
    /// </summary>
    sealed class Reader
    {
        readonly JSONObject _root;

        public Reader(JSONObject root) => _root = root;

        /// <summary>
        /// Single values are written through ref, lists and the curve are replaced whole, and the
        /// tables are filled in place. An entry that Get refuses is therefore never touched and
        /// keeps the value the config was created with.
        /// </summary>
        public void Fill(GameConfig c)
        {
            // The reads below only look up names they know, so a misspelt key would go unseen
            // without this pass. A file with "StartingMony" gets two warnings: that key is
            // unknown, and StartingMoney is missing.
            foreach (var pair in _root)
                if (!pair.Key.StartsWith(NotePrefix, StringComparison.Ordinal) && !KnownKeys.Contains(pair.Key))
                    Warn(pair.Key, "is not a known entry; skipped");

            Int(nameof(GameConfig.TargetFrameRate), ref c.TargetFrameRate);
            Int(nameof(GameConfig.StartingMoney), ref c.StartingMoney);
            if (Get(nameof(GameConfig.StartingWeapon), JSONNodeKind.String) is { } weapon)
            {
                // On failure nothing is assigned; None is already the field's initial value.
                if (TryEnum(weapon.Value, out EWeaponType w)) c.StartingWeapon = w;
                else Warn(nameof(GameConfig.StartingWeapon), $"names no weapon (\"{weapon.Value}\"); None is used");
            }
            if (Get(nameof(GameConfig.PlayerShipExperienceCurve), JSONNodeKind.Array) is { } curve)
                c.PlayerShipExperienceCurve = ReadCurve(curve.AsArray!);
            if (Get(nameof(GameConfig.ExperienceGainFromUpgrade), JSONNodeKind.Array) is { } gains)
                c.ExperienceGainFromUpgrade = ReadInts(nameof(GameConfig.ExperienceGainFromUpgrade), gains.AsArray!);
            if (Get(nameof(GameConfig.AttributeUpgrades), JSONNodeKind.Array) is { } upgrades)
                ReadCategories(nameof(GameConfig.AttributeUpgrades), upgrades.AsArray!, "Attributes", (category, table) =>
                {
                    // Each element of the list adds an entry of its own, so a category listed
                    // twice gives two entries and is not merged.
                    var entry = new AttributeUpgrade { _attributeCategoryType = category };
                    foreach (var (stat, rows) in ReadStatTables(table, row => new AttributeInfo(row.GetInt("Level"), row.GetFloat("Value"))))
                        entry.Attributes[stat] = rows;
                    c.AttributeUpgrades.Add(entry);
                });
            if (Get(nameof(GameConfig.AttributeRequirements), JSONNodeKind.Array) is { } prices)
                ReadCategories(nameof(GameConfig.AttributeRequirements), prices.AsArray!, "Requirements", (category, table) =>
                {
                    var entry = new AttributeRequirement { _attributeCategoryType = category };
                    // The same walk as for the stat values, except that a price is read as a whole
                    // number.
                    foreach (var (stat, rows) in ReadStatTables(table, row => new RequirementInfo(row.GetInt("Level"), row.GetInt("Value"))))
                        entry.Requirements[stat] = rows;
                    c.AttributeRequirements.Add(entry);
                });
            Weapons(nameof(GameConfig.WeaponUpgrades), c.WeaponUpgrades);
            Weapons(nameof(GameConfig.EnemyWeaponUpgrades), c.EnemyWeaponUpgrades);
            Weapons(nameof(GameConfig.EnemyIslandWeaponUpgrades), c.EnemyIslandWeaponUpgrades);
            if (Get(nameof(GameConfig.ShipTierToExperienceLevel), JSONNodeKind.Array) is { } tiers)
                c.ShipTierToExperienceLevel = ReadInts(nameof(GameConfig.ShipTierToExperienceLevel), tiers.AsArray!).ToArray();
            if (Get(nameof(GameConfig.WeaponShopIndexToUpgradeLevelLimit), JSONNodeKind.Object) is { } limits)
                foreach (var pair in limits.AsObject!)
                {
                    // JSON object keys are text, so the shop index has to be parsed; the invariant
                    // culture keeps the result the same on every device. The pair "3": 10 sets the
                    // limit of index 3 to 10. The index is not checked against a range.
                    if (int.TryParse(pair.Key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int index)
                        && pair.Value.Kind == JSONNodeKind.Number)
                        c.WeaponShopIndexToUpgradeLevelLimit[index] = pair.Value.AsInt;
                    else Warn($"{nameof(GameConfig.WeaponShopIndexToUpgradeLevelLimit)}/{pair.Key}", "is not a shop index with a level; skipped");
                }
            Int(nameof(GameConfig.RewardMoneyAmount), ref c.RewardMoneyAmount);
            Float(nameof(GameConfig.BattleAgilityMultiplier), ref c.BattleAgilityMultiplier);
            Float(nameof(GameConfig.BattleSpeedMultiplier), ref c.BattleSpeedMultiplier);
        }

        /// <summary>
        /// Must list every root key that Fill reads. An entry added only to Fill would still be
        /// loaded, but also reported as unknown.
        /// </summary>
        static readonly HashSet<string> KnownKeys = new(StringComparer.Ordinal)
        {
            nameof(GameConfig.TargetFrameRate), nameof(GameConfig.StartingMoney), nameof(GameConfig.StartingWeapon),
            nameof(GameConfig.PlayerShipExperienceCurve), nameof(GameConfig.ExperienceGainFromUpgrade),
            nameof(GameConfig.AttributeUpgrades), nameof(GameConfig.AttributeRequirements), nameof(GameConfig.WeaponUpgrades),
            nameof(GameConfig.EnemyWeaponUpgrades), nameof(GameConfig.EnemyIslandWeaponUpgrades),
            nameof(GameConfig.ShipTierToExperienceLevel), nameof(GameConfig.WeaponShopIndexToUpgradeLevelLimit),
            nameof(GameConfig.RewardMoneyAmount), nameof(GameConfig.BattleAgilityMultiplier), nameof(GameConfig.BattleSpeedMultiplier),
        };

        // The entry when it is there with the wanted kind; otherwise one warning and none.
        JSONNode? Get(string key, JSONNodeKind kind)
        {
            if (!_root.TryGetValue(key, out JSONNode node))
            {
                Warn(key, "is missing; its default is used");
                return null;
            }
            // The kind must match exactly and nothing is converted: a TargetFrameRate written as
            // "60" in quotes is a string, so it is refused and the default stays.
            if (node.Kind != kind)
            {
                Warn(key, $"is not {Article(kind)}; its default is used");
                return null;
            }
            return node;
        }

        void Int(string key, ref int field)
        {
            if (Get(key, JSONNodeKind.Number) is { } n) field = n.AsInt;
        }

        void Float(string key, ref float field)
        {
            if (Get(key, JSONNodeKind.Number) is { } n) field = n.AsFloat;
        }

        // Keys without tangents get the slopes of straight lines to their neighbours.
        AnimationCurve ReadCurve(JSONArray array)
        {
            var keys = new List<Keyframe>();
            // Runs parallel to keys, not to the JSON array: skipped elements add to neither list,
            // so the same index fits both.
            var hasTangents = new List<bool>();
            for (int i = 0; i < array.Count; i++)
            {
                var key = array[i].AsObject;
                if (key == null || !key.HasKey("time") || !key.HasKey("value"))
                {
                    Warn($"{nameof(GameConfig.PlayerShipExperienceCurve)}/{i}", "is not a key with \"time\" and \"value\"; skipped");
                    continue;
                }
                // Both tangents are needed to count; a key that gives only one has both worked out
                // below.
                bool tangents = key.HasKey("inTangent") && key.HasKey("outTangent");
                keys.Add(new Keyframe(key.GetFloat("time"), key.GetFloat("value"), key.GetFloat("inTangent"), key.GetFloat("outTangent")));
                hasTangents.Add(tangents);
            }
            // A second pass, because the outgoing slope needs the next key, which is not yet read
            // in the first. Neighbours are taken in file order, as nothing here sorts by time. For
            // keys (0, 0), (2, 10) and (4, 10) without tangents, the middle one gets 5 in and 0
            // out; the first key's incoming and the last key's outgoing slope are 0.
            for (int i = 0; i < keys.Count; i++)
            {
                if (hasTangents[i]) continue;
                var k = keys[i];
                k.inTangent = i > 0 ? Slope(keys[i - 1], k) : 0f;
                k.outTangent = i + 1 < keys.Count ? Slope(k, keys[i + 1]) : 0f;
                keys[i] = k;
            }
            return new AnimationCurve(keys.ToArray());
        }

        /// <summary>
        /// Two keys at the same time have no finite slope; 0 avoids dividing by zero, which would
        /// put infinity or NaN into the curve.
        /// </summary>
        static float Slope(Keyframe a, Keyframe b) => b.time == a.time ? 0f : (b.value - a.value) / (b.time - a.time);

        /// <summary>
        /// A bad element becomes 0 rather than being dropped, so later ones keep their positions:
        /// 10, "x", 30 reads as 10, 0, 30. The tables drop bad rows instead, since each row carries
        /// its own level.
        /// </summary>
        List<int> ReadInts(string key, JSONArray array)
        {
            var list = new List<int>(array.Count);
            for (int i = 0; i < array.Count; i++)
            {
                if (array[i].Kind == JSONNodeKind.Number) list.Add(array[i].AsInt);
                else
                {
                    Warn($"{key}/{i}", "is not a number; 0 is used");
                    list.Add(0);
                }
            }
            return list;
        }

        /// <summary>
        /// Walks the category list for both values and prices; tableKey names the inner object and
        /// add stores the result. An element with an unknown category or without that object is
        /// skipped, and the rest are still read.
        /// </summary>
        void ReadCategories(string key, JSONArray array, string tableKey, Action<EAttributeCategory, JSONObject> add)
        {
            for (int i = 0; i < array.Count; i++)
            {
                var entry = array[i].AsObject;
                string name = entry == null ? "" : entry.GetString("Category");
                if (entry == null || !TryEnum(name, out EAttributeCategory category))
                {
                    Warn($"{key}/{i}", "has no known \"Category\"; skipped");
                    continue;
                }
                var table = entry.GetObject(tableKey);
                if (table == null)
                {
                    Warn($"{key}/{name}", $"has no \"{tableKey}\" object; skipped");
                    continue;
                }
                // Must be set before add runs, because the callback receives only the category and
                // the table, while ReadStatTables builds its warnings from this path.
                _tablePath = $"{key}/{name}";
                add(category, table);
            }
        }

        string _tablePath = "";

        /// <summary>
        /// An iterator, so its checks and warnings happen while the caller loops, not at the call.
        /// It reads _tablePath at that time, which works because each callback finishes its loop
        /// before the next category sets a new path. A stat with an empty list still yields an
        /// empty array.
        /// </summary>
        IEnumerable<(EUpgradable, T[])> ReadStatTables<T>(JSONObject table, Func<JSONObject, T> readRow)
        {
            foreach (var pair in table)
            {
                if (!TryEnum(pair.Key, out EUpgradable stat) || pair.Value.Kind != JSONNodeKind.Array)
                {
                    Warn($"{_tablePath}/{pair.Key}", "is not a stat with a list of levels; skipped");
                    continue;
                }
                yield return (stat, ReadRows($"{_tablePath}/{pair.Key}", pair.Value.AsArray!, readRow));
            }
        }

        /// <summary>
        /// Only "Level" is required to be a number; the other fields are left to readRow. Dropped
        /// rows close the gap, so an index in the result is not a level: with levels 0 and 2 around
        /// a bad row, index 1 holds level 2. Rows stay in file order and repeated levels are kept.
        /// </summary>
        T[] ReadRows<T>(string path, JSONArray rows, Func<JSONObject, T> readRow)
        {
            var list = new List<T>(rows.Count);
            for (int i = 0; i < rows.Count; i++)
            {
                var row = rows[i].AsObject;
                if (row == null || !row.TryGetValue("Level", out JSONNode level) || level.Kind != JSONNodeKind.Number)
                {
                    Warn($"{path}/{i}", "is not a row with a \"Level\"; skipped");
                    continue;
                }
                list.Add(readRow(row));
            }
            return list.ToArray();
        }

        /// <summary>
        /// Fills the map it is given, for the player's, the enemies' and the enemy islands' weapons
        /// alike. When the entry is refused, the map stays as it was.
        /// </summary>
        void Weapons(string key, SerializableDictionary<EWeaponType, WeaponInfo[]> map)
        {
            if (Get(key, JSONNodeKind.Object) is not { } node) return;
            foreach (var pair in node.AsObject!)
            {
                if (!TryEnum(pair.Key, out EWeaponType weapon) || pair.Value.Kind != JSONNodeKind.Array)
                {
                    Warn($"{key}/{pair.Key}", "is not a weapon with a list of levels; skipped");
                    continue;
                }
                map[weapon] = ReadRows($"{key}/{pair.Key}", pair.Value.AsArray!, row => new WeaponInfo(
                    row.GetInt("Level"), row.GetFloat("Damage"), row.GetFloat("Range"), ReadScale(row.GetArray("Scale")), row.GetFloat("WaitInterval")));
            }
        }

        /// <summary>
        /// Anything but exactly three elements gives the neutral scale of 1 on each axis, without a
        /// warning, so a row may leave "Scale" out.
        /// </summary>
        static Vector3 ReadScale(JSONArray? scale) =>
            scale == null || scale.Count != 3 ? Vector3.one : new Vector3(scale[0].AsFloat, scale[1].AsFloat, scale[2].AsFloat);

        // Member names only: digits would name values that are not members.
        static bool TryEnum<TEnum>(string text, out TEnum value) where TEnum : struct, Enum
        {
            value = default;
            // The length test comes first because text[0] would throw on an empty string. Case
            // counts: "TURRET" is accepted as a stat, while "turret" is refused. So is "5", which
            // Enum.TryParse alone would turn into the same member.
            return text.Length > 0 && !char.IsDigit(text[0]) && text[0] != '-' && Enum.TryParse(text, false, out value) && Enum.IsDefined(value);
        }

        static string Article(JSONNodeKind kind) => kind switch
        {
            JSONNodeKind.Object => "an object",
            JSONNodeKind.Array => "a list",
            JSONNodeKind.Number => "a number",
            JSONNodeKind.String => "a text",
            _ => kind.ToString(),
        };

        /// <summary>
        /// Names are paths into the file, such as AttributeUpgrades/SHIP/HEALTH/2, where the last
        /// number is the zero-based position in the list as written, counting skipped rows.
        /// </summary>
        static void Warn(string name, string what) => Debug.LogWarning($"{Source}: \"{name}\" {what}.");
    }
}
