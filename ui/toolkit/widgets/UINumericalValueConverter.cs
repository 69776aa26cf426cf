using System.Globalization;

namespace MVVM;

/// <summary>Turns a large number into a short text with a thousands suffix (1.5k, 12M, 3.4AA).</summary>
public static class UINumericalValueConverter
{
    public const double Thousand = 1000d;
    public const string ShortFormat = "0.#";
    public const string ExponentFormat = "e2";

    /// <summary>Suffix by power of a thousand: none, k, M, B, T, then letter pairs and triples (the letter V skipped).</summary>
    public static string[] suffix = BuildSuffixes();

    /// <summary>
    /// The number divided by 1000 while it is at least 1000, with at most one decimal (rounded half away from zero,
    /// the current culture's separator) and the suffix of the count of divisions; from 1000^55 on, the exponent form.
    /// </summary>
    public static string NumericalValueToString(double valueToConvert)
    {
        int i = 0;
        double y = valueToConvert;
        while (y >= Thousand)
        {
            y /= Thousand;
            i++;
            if (i == suffix.Length) return valueToConvert.ToString(ExponentFormat, CultureInfo.CurrentCulture);
        }
        return y.ToString(ShortFormat, CultureInfo.CurrentCulture) + suffix[i];
    }

    static string[] BuildSuffixes()
    {
        const string letters = "ABCDEFGHIJKLMNOPQRSTUWXYZ";
        var list = new string[5 + letters.Length * 2];
        list[0] = "";
        list[1] = "k";
        list[2] = "M";
        list[3] = "B";
        list[4] = "T";
        for (int k = 0; k < letters.Length; k++)
        {
            list[5 + k] = new string(letters[k], 2);
            list[5 + letters.Length + k] = new string(letters[k], 3);
        }
        return list;
    }
}
