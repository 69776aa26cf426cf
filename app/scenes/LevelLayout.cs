using System;
using Engine;
using Engine.Json;

namespace App.Scenes;

/// <summary>
/// A level's layout as the designer wrote it in "Levels/&lt;scene name&gt;.json": where the ship starts and where
/// the upgrade island lies. Positions are [x, y, z] arrays.
/// </summary>
public sealed class LevelLayout
{
    public const string Folder = "Levels/";

    /// <summary>An island of the layout: its name, centre, shore radius and the radius of its area.</summary>
    public readonly record struct IslandEntry(string Name, Vector3 Position, float Radius, float AreaRadius);

    public Vector3 ShipStart { get; init; }

    /// <summary>The ship's heading at the start, in degrees of yaw.</summary>
    public float ShipHeading { get; init; }

    public IslandEntry UpgradeIsland { get; init; }

    /// <summary>The radius of the ring arena around every battle.</summary>
    public float BattleAreaRadius { get; init; } = CombatRigs.DefaultArenaRadius;

    /// <summary>The radius around an enemy within which its battle is offered.</summary>
    public float BattleOfferRadius { get; init; } = DefaultBattleOfferRadius;

    public const float DefaultBattleOfferRadius = 8f;

    /// <summary>The enemy islands to conquer.</summary>
    public CombatRigs.EnemyIslandSpec[] EnemyIslands { get; init; } = Array.Empty<CombatRigs.EnemyIslandSpec>();

    /// <summary>The enemy ships and whether each is the tutorial's fight.</summary>
    public (CombatRigs.EnemyShipSpec Ship, bool Tutorial)[] EnemyShips { get; init; } = Array.Empty<(CombatRigs.EnemyShipSpec, bool)>();

    /// <summary>The weapon-shop island and which island's weapon level limits its shop applies.</summary>
    public IslandEntry? WeaponShopIsland { get; init; }

    public int WeaponShopIndex { get; init; }

    /// <summary>The lighthouse's rock and the radius of its area.</summary>
    public IslandEntry? Lighthouse { get; init; }

    /// <summary>The islands the player can buy.</summary>
    public IslandRigs.PurchasableIslandSpec[] PurchasableIslands { get; init; } = Array.Empty<IslandRigs.PurchasableIslandSpec>();

    /// <summary>The level's stations and the ship's carrying numbers; none when the layout has no "Stations".</summary>
    public StationLayout? Stations { get; init; }

    /// <summary>Where hired helpers appear and how they walk; none when the layout has no "Helpers".</summary>
    public HelperLayout? Helpers { get; init; }

    /// <summary>The coins lying in the sea and the ship's coin view; none when the layout has no "Coins".</summary>
    public CoinLayout? Coins { get; init; }

    /// <summary>Reads the layout of a level scene; a missing or broken file is a build error of the game.</summary>
    public static LevelLayout Load(string sceneName)
    {
        string path = Folder + sceneName;
        var text = Resources.LoadText(path) ?? throw new InvalidOperationException($"The level layout {path}.json is missing.");
        var root = JSONNode.Parse(text)?.AsObject ?? throw new InvalidOperationException($"The level layout {path}.json is not a JSON object.");
        return Parse(root);
    }

    public static LevelLayout Parse(JSONObject root) => new()
    {
        ShipStart = ReadVector(root.GetArray("ShipStart")),
        ShipHeading = root.GetFloat("ShipHeading"),
        UpgradeIsland = ReadIsland(root.GetObject("UpgradeIsland")),
        BattleAreaRadius = root.GetFloat("BattleAreaRadius", CombatRigs.DefaultArenaRadius),
        BattleOfferRadius = root.GetFloat("BattleOfferRadius", DefaultBattleOfferRadius),
        EnemyIslands = ReadList(root.GetArray("EnemyIslands"), ReadEnemyIsland),
        EnemyShips = ReadList(root.GetArray("EnemyShips"), ReadEnemyShip),
        WeaponShopIsland = root.GetObject("WeaponShopIsland") is { } shop ? ReadIsland(shop) : null,
        WeaponShopIndex = root.GetObject("WeaponShopIsland") is { } shopIndex ? shopIndex.GetInt("ShopIndex", 0) : 0,
        Lighthouse = root.GetObject("Lighthouse") is { } light ? ReadIsland(light) : null,
        PurchasableIslands = ReadList(root.GetArray("PurchasableIslands"), ReadPurchasableIsland),
        Stations = StationLayout.Parse(root.GetObject("Stations")),
        Helpers = HelperLayout.Parse(root.GetObject("Helpers")),
        Coins = CoinLayout.Parse(root.GetObject("Coins")),
    };

    static IslandRigs.PurchasableIslandSpec ReadPurchasableIsland(JSONObject o) => new(
        o.GetString("Name", "Island"), ReadVector(o.GetArray("Position")), o.GetFloat("Radius", 6f), o.GetFloat("AreaRadius", 12f),
        o.GetString("UnlockId", "island"), o.GetInt("Price", 0), ReadWeapons(o.GetArray("UnlockWeapons")));

    static T[] ReadList<T>(JSONArray? array, Func<JSONObject, T> read)
    {
        if (array == null) return Array.Empty<T>();
        var list = new T[array.Count];
        for (int i = 0; i < array.Count; i++)
            list[i] = read(array[i].AsObject ?? throw new InvalidOperationException("A level layout enemy is not a JSON object."));
        return list;
    }

    static CombatRigs.EnemyIslandSpec ReadEnemyIsland(JSONObject o) => new(
        o.GetString("Name", "Enemy Island"), ReadVector(o.GetArray("Position")), o.GetFloat("Radius", 5f), o.GetFloat("Health", 100f),
        o.GetInt("AttributeLevel", 0), o.GetInt("DisplayLevel", 1), o.GetInt("Reward", 100), o.GetInt("KillXP", 0),
        o.GetString("UnlockId", "enemy_island"), ReadWeapons(o.GetArray("Weapons")), ReadWeapons(o.GetArray("UnlockWeapons")));

    static (CombatRigs.EnemyShipSpec, bool) ReadEnemyShip(JSONObject o)
    {
        var patrol = o.GetArray("Patrol");
        var points = new Vector3[patrol == null ? 0 : patrol.Count];
        for (int i = 0; i < points.Length; i++) points[i] = ReadVector(patrol![i].AsArray);
        var spec = new CombatRigs.EnemyShipSpec(o.GetString("Name", "Enemy Ship"), ReadVector(o.GetArray("Position")), o.GetFloat("Heading"), points,
            o.GetInt("Reward", 100), o.GetInt("KillXP", 0), o.GetBool("IsBoss"), o.GetBool("ForceWeaker"), ReadWeapons(o.GetArray("Weapons")));
        return (spec, o.GetBool("Tutorial"));
    }

    static EWeaponType[] ReadWeapons(JSONArray? array)
    {
        if (array == null) return Array.Empty<EWeaponType>();
        var weapons = new EWeaponType[array.Count];
        for (int i = 0; i < weapons.Length; i++)
            if (!Enum.TryParse(array[i].Value, out weapons[i]))
                throw new InvalidOperationException($"The level layout names an unknown weapon \"{array[i].Value}\".");
        return weapons;
    }

    static IslandEntry ReadIsland(JSONObject? island)
    {
        if (island == null) throw new InvalidOperationException("The level layout has no UpgradeIsland.");
        return new IslandEntry(island.GetString("Name", "Island"), ReadVector(island.GetArray("Position")), island.GetFloat("Radius"), island.GetFloat("AreaRadius"));
    }

    static Vector3 ReadVector(JSONArray? array)
    {
        if (array == null || array.Count != 3) throw new InvalidOperationException("A level layout position is not an [x, y, z] array.");
        return new Vector3(array[0].AsFloat, array[1].AsFloat, array[2].AsFloat);
    }
}
