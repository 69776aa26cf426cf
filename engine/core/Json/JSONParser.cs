/*
 * Turns JSON text into a JSONNode tree by recursive descent in one forward pass. Each call to
 * Parse makes a new instance, whose methods share one cursor into the text: ParseValue picks a
 * method by the first character, and the object and array methods call it back for their contents.
 * A C# null result means failure and is passed straight up, while a JSON null is
 * JSONNull.Instance. The cursor is not moved back after a failure, so the instance is of no
 * further use then.
 */
using System;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>
/// Strict RFC 8259 reader. Every failure (bad syntax, trailing text, nesting past
/// <see cref="JSONNode.MaxDepth"/>) gives null; it never throws on bad input.
/// </summary>
internal sealed class JSONParser
{
    const char ByteOrderMark = '\uFEFF';

    readonly string text;
    /// <summary>
    /// Index of the next unread character; a method that succeeds leaves it just past what it read.
    /// </summary>
    int position;
    /// <summary>
    /// Created at the first string with an escape and reused by later ones; strings do not nest,
    /// and each is copied out before the next begins.
    /// </summary>
    StringBuilder? escapeBuffer;

    JSONParser(string text) => this.text = text;

    internal static JSONNode? Parse(string? text)
    {
        if (text == null) return null;
        return new JSONParser(text).ParseDocument();
    }

    JSONNode? ParseDocument()
    {
        // A byte-order mark left in decoded text is ignored, as the RFC allows.
        if (text.Length > 0 && text[0] == ByteOrderMark) position = 1;
        SkipWhitespace();
        if (position == text.Length) return null;
        JSONNode? value = ParseValue(0);
        if (value == null) return null;
        SkipWhitespace();
        // Text left after the value makes the whole document invalid, so "1 2" gives null.
        return position == text.Length ? value : null;
    }

    /// <summary>Parses the value at the cursor; depth counts the containers around it.</summary>
    JSONNode? ParseValue(int depth)
    {
        // Reached when the text stops where a value is due, as in "[1,".
        if (position >= text.Length) return null;
        char c = text[position];
        switch (c)
        {
            // The outermost container gets depth 1, so 512 nested levels parse and the 513th gives
            // null, the same limit the writer keeps.
            case '{': return ParseObject(depth + 1);
            case '[': return ParseArray(depth + 1);
            case '"':
                string? s = ParseString();
                return s == null ? null : new JSONString(s);
            case 't': return ParseLiteral("true") ? JSONBool.True : null;
            case 'f': return ParseLiteral("false") ? JSONBool.False : null;
            case 'n': return ParseLiteral("null") ? JSONNull.Instance : null;
            default:
                return c == '-' || IsDigit(c) ? ParseNumber() : null;
        }
    }

    JSONObject? ParseObject(int depth)
    {
        if (depth > JSONNode.MaxDepth) return null;
        position++; // '{'
        var result = new JSONObject();
        SkipWhitespace();
        // Only an empty object may close here; after a comma the loop insists on a key, so
        // {"a":1,} is rejected.
        if (TryConsume('}')) return result;
        while (true)
        {
            SkipWhitespace();
            if (position >= text.Length || text[position] != '"') return null;
            string? key = ParseString();
            if (key == null) return null;
            SkipWhitespace();
            if (!TryConsume(':')) return null;
            SkipWhitespace();
            JSONNode? value = ParseValue(depth);
            if (value == null) return null;
            // A repeated key keeps its first place and takes the last value.
            result[key] = value;
            SkipWhitespace();
            if (TryConsume(',')) continue;
            return TryConsume('}') ? result : null;
        }
    }

    JSONArray? ParseArray(int depth)
    {
        if (depth > JSONNode.MaxDepth) return null;
        position++; // '['
        var result = new JSONArray();
        SkipWhitespace();
        // As with objects, "]" is accepted here or after a value, so "[1,]" fails when ParseValue
        // meets the bracket.
        if (TryConsume(']')) return result;
        while (true)
        {
            SkipWhitespace();
            JSONNode? value = ParseValue(depth);
            if (value == null) return null;
            result.Add(value);
            SkipWhitespace();
            if (TryConsume(',')) continue;
            return TryConsume(']') ? result : null;
        }
    }

    /// <summary>Parses a quoted text at the cursor; null when it is unterminated or badly escaped.</summary>
    string? ParseString()
    {
        position++; // opening quote
        int start = position;
        while (position < text.Length)
        {
            char c = text[position];
            if (c == '"')
            {
                position++;
                // The cursor is already past the closing quote, hence the extra 1: for "ab" at
                // index 0, start is 1, position is 4 and the length is 2.
                return text.Substring(start, position - 1 - start);
            }
            // The cursor stays on the backslash, so the slow path copies the plain run before it
            // and then reads the escape itself.
            if (c == '\\') return ParseEscapedString(start);
            // Raw control characters are not allowed inside a JSON string; they must be written as
            // escapes.
            if (c < ' ') return null;
            position++;
        }
        return null;
    }

    /// <summary>The slow path once an escape is seen: copies runs and decodes escapes.</summary>
    string? ParseEscapedString(int start)
    {
        var buffer = escapeBuffer ??= new StringBuilder();
        buffer.Clear();
        buffer.Append(text, start, position - start);
        while (position < text.Length)
        {
            char c = text[position++];
            if (c == '"') return buffer.ToString();
            if (c < ' ') return null;
            if (c != '\\')
            {
                buffer.Append(c);
                continue;
            }
            if (position >= text.Length) return null;
            char escape = text[position++];
            switch (escape)
            {
                case '"': buffer.Append('"'); break;
                case '\\': buffer.Append('\\'); break;
                case '/': buffer.Append('/'); break;
                case 'b': buffer.Append('\b'); break;
                case 'f': buffer.Append('\f'); break;
                case 'n': buffer.Append('\n'); break;
                case 'r': buffer.Append('\r'); break;
                case 't': buffer.Append('\t'); break;
                case 'u':
                    // Each \uXXXX is one UTF-16 unit, so a surrogate pair written as two escapes
                    // rebuilds the character by plain appending.
                    if (position + 4 > text.Length) return null;
                    int code = 0;
                    for (int i = 0; i < 4; i++)
                    {
                        int digit = HexValue(text[position + i]);
                        if (digit < 0) return null;
                        code = (code << 4) | digit;
                    }
                    position += 4;
                    buffer.Append((char)code);
                    break;
                default:
                    return null;
            }
        }
        return null;
    }

    /// <summary>number = [ "-" ] ( "0" / digit1-9 *digit ) [ "." 1*digit ] [ ( "e" / "E" ) [ "+" / "-" ] 1*digit ]</summary>
    JSONNumber? ParseNumber()
    {
        int start = position;
        TryConsume('-');
        if (position >= text.Length) return null;
        // A leading zero ends the integer part, so "01" reads as 0 and the leftover "1" makes the
        // caller fail.
        if (text[position] == '0') position++;
        else if (!SkipDigits()) return null;

        // A point needs at least one digit after it, so "1." is rejected.
        if (TryConsume('.') && !SkipDigits()) return null;

        if (position < text.Length && (text[position] == 'e' || text[position] == 'E'))
        {
            position++;
            // At most one sign is taken; a second one makes SkipDigits fail.
            if (!TryConsume('+')) TryConsume('-');
            if (!SkipDigits()) return null;
        }

        // A value beyond the double range reads as an infinity, as IEEE rounding gives.
        double value = double.Parse(
            text.AsSpan(start, position - start),
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture);
        return new JSONNumber(value);
    }

    /// <summary>
    /// Returns false when no digit was read, which is how callers enforce "one or more digits".
    /// </summary>
    bool SkipDigits()
    {
        int start = position;
        while (position < text.Length && IsDigit(text[position])) position++;
        return position > start;
    }

    bool ParseLiteral(string literal)
    {
        // Compares at most the literal's length; if fewer characters remain, the result is
        // unequal, so no bounds check is needed.
        if (string.CompareOrdinal(text, position, literal, 0, literal.Length) != 0) return false;
        position += literal.Length;
        return true;
    }

    bool TryConsume(char expected)
    {
        if (position < text.Length && text[position] == expected)
        {
            position++;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Accepts just the four JSON white space characters; char.IsWhiteSpace would let through
    /// others, such as the no-break space.
    /// </summary>
    void SkipWhitespace()
    {
        while (position < text.Length)
        {
            char c = text[position];
            if (c != ' ' && c != '\t' && c != '\n' && c != '\r') return;
            position++;
        }
    }

    /// <summary>
    /// Limited to ASCII, as char.IsDigit also accepts digits of other scripts, which JSON does not
    /// allow.
    /// </summary>
    static bool IsDigit(char c) => c >= '0' && c <= '9';

    /// <summary>
    /// Gives 0 to 15 for a hex digit of either case and -1 for anything else, which the caller
    /// treats as a bad escape.
    /// </summary>
    static int HexValue(char c)
    {
        if (c >= '0' && c <= '9') return c - '0';
        if (c >= 'a' && c <= 'f') return c - 'a' + 10;
        if (c >= 'A' && c <= 'F') return c - 'A' + 10;
        return -1;
    }
}
