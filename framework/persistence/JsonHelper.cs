using System;
using System.Text;

/// <summary>Pretty-prints compact JSON text: one pass, four spaces per level.</summary>
public static class JsonHelper
{
    /// <summary>One indentation level.</summary>
    public const string INDENT_STRING = "    ";

    const char LineBreak = '\n';

    /// <summary>
    /// The text with a line break after every opening bracket and comma and before every closing bracket
    /// outside text values, and a space after every colon. Text with more closing than opening brackets throws.
    /// </summary>
    public static string FormatJson(string str)
    {
        var sb = new StringBuilder(str.Length * 2);
        int indent = 0;
        bool inText = false;
        for (int i = 0; i < str.Length; i++)
        {
            char ch = str[i];
            switch (ch)
            {
                case '"':
                    sb.Append(ch);
                    // An escaped quotation mark has an odd number of reverse solidi before it.
                    if (CountBackslashesBefore(str, i) % 2 == 0) inText = !inText;
                    break;
                case '{':
                case '[':
                    sb.Append(ch);
                    if (!inText)
                    {
                        sb.Append(LineBreak);
                        indent++;
                        AppendIndent(sb, indent);
                    }
                    break;
                case '}':
                case ']':
                    if (!inText)
                    {
                        sb.Append(LineBreak);
                        indent--;
                        if (indent < 0)
                            throw new FormatException($"The text closes more brackets than it opens (at index {i}).");
                        AppendIndent(sb, indent);
                    }
                    sb.Append(ch);
                    break;
                case ',':
                    sb.Append(ch);
                    if (!inText)
                    {
                        sb.Append(LineBreak);
                        AppendIndent(sb, indent);
                    }
                    break;
                case ':':
                    sb.Append(ch);
                    if (!inText) sb.Append(' ');
                    break;
                default:
                    sb.Append(ch);
                    break;
            }
        }
        return sb.ToString();
    }

    static int CountBackslashesBefore(string str, int index)
    {
        int count = 0;
        for (int j = index - 1; j >= 0 && str[j] == '\\'; j--) count++;
        return count;
    }

    static void AppendIndent(StringBuilder sb, int level)
    {
        for (int i = 0; i < level; i++) sb.Append(INDENT_STRING);
    }
}
