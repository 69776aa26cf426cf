using System;
using Engine;
using Engine.Json;

/// <summary>
/// Reading helpers shared by the save records: enum ids by defined member name only, and numbers that read
/// as 0 (with a warning) when missing or not a number, so that no balance ever becomes NaN.
/// </summary>
public static class SaveRecordReading
{
    /// <summary>The member of that exact name; anything else (digits, unknown names, empty text) throws.</summary>
    public static TEnum ParseMember<TEnum>(string text, string key) where TEnum : struct, Enum
    {
        if (text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+' || text.Trim() != text
            || !Enum.TryParse(text, false, out TEnum value) || !Enum.IsDefined(value))
            throw new FormatException($"\"{key}\" is \"{text}\", which is no member of {typeof(TEnum).Name}.");
        return value;
    }

    /// <summary>The number under the key; 0 with a warning when it is missing or not a finite number.</summary>
    public static float ReadFinite(JSONObject obj, string key, string record)
    {
        float value = obj.GetFloat(key, float.NaN);
        if (float.IsFinite(value)) return value;
        Debug.LogWarning($"{record}: \"{key}\" is missing or not a number in {obj}; it reads as 0.");
        return 0f;
    }
}
