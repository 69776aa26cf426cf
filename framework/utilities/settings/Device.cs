/*
 * Translates the device-model text reported by the platform into an enum value that frame-rate
 * entries can list. TargetFrameRateSO looks the text up in DeviceModelMap, then searches its
 * FPSSettings for the resulting value. A model missing from the map gets the default frame rate,
 * so supporting a new phone takes both an enum member and a map entry.
 */
using System.Collections.Generic;

namespace CVFramework.Performance;

/// <summary>The phone models whose frame rate can be configured, keyed by the platform's device-model text.</summary>
public static class Device
{
    public enum EDevice
    {
        /// <summary>
        /// No model text maps to this value, so a settings entry that lists it matches no phone.
        /// </summary>
        None = 0,
        iPhone6 = 1,
        iPhone6Plus = 2,
        iPhone6s = 3,
        iPhone6sPlus = 4,
        iPhoneSE = 5,
        iPhone7 = 6,
        /// <summary>
        /// The numbering skips 7, so a member's value is not its position in the list.
        /// </summary>
        iPhone7Plus = 8,
        iPhone8 = 9,
        iPhone8Plus = 10,
        iPhoneX = 11,
        iPhoneXR = 12,
        iPhoneXS = 13,
        iPhoneXSMax = 14,
        iPhone11 = 15,
        iPhone11Pro = 16,
        iPhone11ProMax = 17,
        iPhoneSE2 = 18,
        iPhone12Mini = 19,
        iPhone12 = 20,
        iPhone12Pro = 21,
        iPhone12ProMax = 22,
    }

    static Dictionary<string, EDevice>? _deviceModelMap;

    /// <summary>Device-model text to device; lookups are exact and case-sensitive.</summary>
    public static IReadOnlyDictionary<string, EDevice> DeviceModelMap => _deviceModelMap ??= BuildMap();

    /// <summary>
    /// Several texts may share one device: "iPhone9,1" and "iPhone9,3" both give iPhone7. The
    /// digits are not the model name, as "iPhone12,1" gives iPhone11.
    /// </summary>
    static Dictionary<string, EDevice> BuildMap() => new(System.StringComparer.Ordinal)
    {
        ["iPhone7,2"] = EDevice.iPhone6,
        ["iPhone7,1"] = EDevice.iPhone6Plus,
        ["iPhone8,1"] = EDevice.iPhone6s,
        ["iPhone8,2"] = EDevice.iPhone6sPlus,
        ["iPhone8,4"] = EDevice.iPhoneSE,
        ["iPhone9,1"] = EDevice.iPhone7,
        ["iPhone9,3"] = EDevice.iPhone7,
        ["iPhone9,2"] = EDevice.iPhone7Plus,
        ["iPhone9,4"] = EDevice.iPhone7Plus,
        ["iPhone10,1"] = EDevice.iPhone8,
        ["iPhone10,4"] = EDevice.iPhone8,
        ["iPhone10,2"] = EDevice.iPhone8Plus,
        ["iPhone10,5"] = EDevice.iPhone8Plus,
        ["iPhone10,3"] = EDevice.iPhoneX,
        ["iPhone10,6"] = EDevice.iPhoneX,
        ["iPhone11,8"] = EDevice.iPhoneXR,
        ["iPhone11,2"] = EDevice.iPhoneXS,
        ["iPhone11,4"] = EDevice.iPhoneXSMax,
        ["iPhone11,6"] = EDevice.iPhoneXSMax,
        ["iPhone12,1"] = EDevice.iPhone11,
        ["iPhone12,3"] = EDevice.iPhone11Pro,
        ["iPhone12,5"] = EDevice.iPhone11ProMax,
        ["iPhone12,8"] = EDevice.iPhoneSE2,
        ["iPhone13,1"] = EDevice.iPhone12Mini,
        ["iPhone13,2"] = EDevice.iPhone12,
        ["iPhone13,3"] = EDevice.iPhone12Pro,
        ["iPhone13,4"] = EDevice.iPhone12ProMax,
    };
}
