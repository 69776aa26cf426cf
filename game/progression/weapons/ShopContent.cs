using System;
using System.Collections.Generic;
using Engine;
using Engine.Json;

/// <summary>The weapon shop's designer content from "Config/WeaponShop.json": weapon prices and the ship's slots.</summary>
public sealed class ShopContent
{
    public const string ResourcePath = "Config/WeaponShop";

    /// <summary>A weapon slot: its record id, its shop label, the level that opens it, the kinds it takes, its mounts on the first hull.</summary>
    public sealed record SlotSpec(string Id, string Name, int Level, EWeaponType[] Equipable, Vector3[] Mounts);

    /// <summary>The card order of the shop.</summary>
    public static readonly EWeaponType[] Kinds =
    {
        EWeaponType.Turret, EWeaponType.Cannon, EWeaponType.Mortar, EWeaponType.FlameThrower, EWeaponType.Mine, EWeaponType.GuidedMissile,
    };

    public Dictionary<EWeaponType, int> WeaponPrices { get; } = new();

    public List<SlotSpec> Slots { get; } = new();

    static ShopContent? _loaded;

    /// <summary>The app's content, read once.</summary>
    public static ShopContent Current => _loaded ??= Load();

    public static ShopContent Load(string path = ResourcePath)
    {
        var text = Resources.LoadText(path) ?? throw new InvalidOperationException($"The weapon shop content {path}.json is missing.");
        return Parse(JSONNode.Parse(text)?.AsObject ?? throw new InvalidOperationException($"{path}.json is not a JSON object."));
    }

    public static ShopContent Parse(JSONObject root)
    {
        var content = new ShopContent();
        var prices = root.GetObject("WeaponPrices");
        if (prices != null)
            foreach (var pair in prices)
                if (Enum.TryParse(pair.Key, false, out EWeaponType kind) && kind != EWeaponType.None) content.WeaponPrices[kind] = pair.Value.AsInt;
        var slots = root.GetArray("Slots");
        if (slots != null)
            foreach (var node in slots)
            {
                var o = node.AsObject;
                if (o == null) continue;
                var equipable = new List<EWeaponType>();
                var kinds = o.GetArray("Equipable");
                if (kinds != null)
                    foreach (var k in kinds)
                        if (Enum.TryParse(k.Value, false, out EWeaponType kind) && kind != EWeaponType.None) equipable.Add(kind);
                var mounts = new List<Vector3>();
                var points = o.GetArray("Mounts");
                if (points != null)
                    foreach (var p in points) mounts.Add(Vector(p.AsArray));
                content.Slots.Add(new SlotSpec(o.GetString("Id"), o.GetString("Name"), o.GetInt("Level", 1), equipable.ToArray(), mounts.ToArray()));
            }
        return content;
    }

    /// <summary>The kind's purchase price; 0 when the content leaves it out.</summary>
    public int PriceOf(EWeaponType kind) => WeaponPrices.TryGetValue(kind, out int price) ? price : 0;

    internal static Vector3 Vector(JSONArray? a) =>
        a == null || a.Count < 3 ? Vector3.zero : new Vector3(a[0].AsFloat, a[1].AsFloat, a[2].AsFloat);
}
