using System;
using System.Globalization;
using CVFramework.Modifiers;
using Engine;
using Engine.Json;
using Utils = CVFramework.Utilities.Utilities;

namespace CVFramework.StatSystem;

/// <summary>A stat modifier record: which stat, at which stage, how and by how much.</summary>
[Serializable]
public class StatModifyData : ModifyData
{
    public const string STAT_ID_KEY = "StatID";
    public const string STAT_MODIFIER_TYPE_KEY = "EStatModifierType";
    public const string MODIFY_TYPE_KEY = "EModifyType";
    public const string MODIFY_VALUE_KEY = "ModifyValue";

    [SerializeField] int _statID;
    [SerializeField] EStatModifierType _eStatModifierType;

    public StatModifyData() { }

    public StatModifyData(int statID, EStatModifierType eStatModifierType, EModifyType modifyType, float modifyValue)
    {
        _statID = statID;
        _eStatModifierType = eStatModifierType;
        ModifyType = modifyType;
        ModifyValue = modifyValue;
    }

    public StatModifyData(StatModifyData other) : base(other)
    {
        _statID = other._statID;
        _eStatModifierType = other._eStatModifierType;
    }

    public EStatModifierType EStatModifierType => _eStatModifierType;

    /// <summary>An object with "StatID", "EStatModifierType", "EModifyType" and "ModifyValue" in that order; enums by member name.</summary>
    public virtual JSONObject Serialize()
    {
        var obj = new JSONObject();
        obj[STAT_ID_KEY] = StatID;
        obj[STAT_MODIFIER_TYPE_KEY] = _eStatModifierType.ToString();
        obj[MODIFY_TYPE_KEY] = ModifyType.ToString();
        obj[MODIFY_VALUE_KEY] = ModifyValue;
        return obj;
    }

    /// <summary>Reads the four keys: a missing "StatID" is 0, a missing "ModifyValue" NaN; an empty or unknown enum name throws.</summary>
    public virtual void Deserialize(JSONObject obj)
    {
        StatID = obj.GetInt(STAT_ID_KEY, 0);
        _eStatModifierType = Utils.IdentifyObjectEnum<EStatModifierType>(obj.GetString(STAT_MODIFIER_TYPE_KEY, string.Empty));
        ModifyType = Utils.IdentifyObjectEnum<EModifyType>(obj.GetString(MODIFY_TYPE_KEY, string.Empty));
        ModifyValue = obj.GetFloat(MODIFY_VALUE_KEY, float.NaN);
    }

    public virtual int StatID { get => _statID; set => _statID = value; }

    public override string ToString() =>
        "Stat Type: " + StatID.ToString(CultureInfo.InvariantCulture) +
        "\nStat Modifier Type: " + _eStatModifierType +
        "\nModify Type: " + ModifyType +
        "\nModify Value: " + ModifyValue.ToString(CultureInfo.InvariantCulture);
}
