using Engine;

namespace App.Scenes;

/// <summary>The level's own pieces beside the gameplay rigs: the water the ship floats on and the battle hub.</summary>
public static class LevelRigs
{
    /// <summary>Half the side of the solid water surface, far beyond the sea anyone sails.</summary>
    public const float WaterHalfSize = 1000f;

    /// <summary>A solid surface at height 0 under the sea plane, which the ship's downward push rests on.</summary>
    public static BoxCollider AddWater()
    {
        var go = new GameObject("Water Surface");
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, -5f, 0f);
        box.size = new Vector3(WaterHalfSize * 2f, 10f, WaterHalfSize * 2f);
        return box;
    }

    public static BattleManager AddBattleManager() => new GameObject("BattleManager").AddComponent<BattleManager>();
}
