/*
 * Holds one name and one value, tagged through Kind by the constructor that was used. Kind says
 * which of Text, Integer and Floating is meaningful; the other two keep their defaults, and ToJson
 * and ToString switch on it.
 */
using System.Globalization;
using Engine.Json;

namespace Engine.Services;

/// <summary>The kind of value an analytics parameter holds.</summary>
public enum AnalyticsParameterKind { Text, Integer, Floating }

/// <summary>A named event parameter: a text, a 64-bit integer or a double.</summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Text;
        Text = value ?? "";
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Integer;
        Integer = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Floating;
        Floating = value;
    }

    public string Name { get; }
    public AnalyticsParameterKind Kind { get; }
    public string Text { get; } = "";
    public long Integer { get; }
    public double Floating { get; }

    /// <summary>
    /// Each arm converts to JSONNode on its own, so an integer is not widened to a double on the
    /// way.
    /// </summary>
    public JSONNode ToJson() => Kind switch
    {
        AnalyticsParameterKind.Integer => Integer,
        AnalyticsParameterKind.Floating => Floating,
        _ => Text,
    };

    /// <summary>
    /// Invariant culture keeps the decimal point: a double 0.5 named x gives x=0.5 even where the
    /// local sign is a comma.
    /// </summary>
    public override string ToString() => Name + "=" + Kind switch
    {
        AnalyticsParameterKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsParameterKind.Floating => Floating.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };
}
