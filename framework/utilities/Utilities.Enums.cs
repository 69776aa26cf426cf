using System;
using System.ComponentModel;
using System.Reflection;
using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    /// <summary>
    /// Parses a member name (exact case, surrounding white space ignored), decimal digits or a comma list of
    /// names. Empty or unknown text throws an argument error, no text a missing-argument error.
    /// </summary>
    public static T IdentifyObjectEnum<T>(string objectname) where T : struct, Enum => Enum.Parse<T>(objectname);

    /// <summary>As <see cref="IdentifyObjectEnum{T}(string)"/> for an enum type known at run time.</summary>
    public static Enum IdentifyObjectEnum(Type enumType, string objectname) => (Enum)Enum.Parse(enumType, objectname);

    /// <summary>The greatest member value read as a 32-bit integer; an enum without members throws an index error.</summary>
    public static int HighestValueInEnum(Type enumType)
    {
        Array values = Enum.GetValues(enumType);
        int highest = Convert.ToInt32(values.GetValue(0));
        for (int i = 1; i < values.Length; i++)
        {
            int value = Convert.ToInt32(values.GetValue(i));
            if (value > highest) highest = value;
        }
        return highest;
    }

    /// <summary>The member's description text when it carries one, else its name (the value's text form when it names no member).</summary>
    public static string GetValueAsString<T>(T environment) where T : Enum
    {
        string name = environment.ToString();
        FieldInfo? member = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Static);
        if (member == null) return name;
        object[] descriptions = member.GetCustomAttributes(typeof(DescriptionAttribute), false);
        return descriptions.Length > 0 ? ((DescriptionAttribute)descriptions[0]).Description : name;
    }

    /// <summary>Whether the game runs on one of the two phone players.</summary>
    public static bool IsTouchPlatform() =>
        Application.platform == RuntimePlatform.IPhonePlayer || Application.platform == RuntimePlatform.Android;
}
