/*
 * Converts between UTF-8 JSON and loosely typed trees of tables, lists, strings, doubles, booleans
 * and null. Reading walks one forward-only reader recursively, and malformed input surfaces as an
 * exception that Parse turns into null. Writing recurses over the tree into one StringBuilder, and
 * a false result from any depth travels up until Write discards the partial text.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorrel.Util;

/// <summary>Reads JSON into <see cref="Hashtable"/> and <see cref="ArrayList"/> trees, and writes such trees back.</summary>
internal static class JsonTree
{
    /// <summary>
    /// Nesting deeper than 256 levels makes the reader throw, so such text parses as null.
    /// </summary>
    private static readonly JsonReaderOptions Lenient = new() { AllowTrailingCommas = true, MaxDepth = 256 };

    /// <summary>The first value of the text, with every number as a double; null when it is malformed.</summary>
    public static object? Parse(ReadOnlySpan<byte> utf8)
    {
        // The reader rejects a byte order mark, so it is cut off first.
        if (utf8.StartsWith(Encoding.UTF8.Preamble))
            utf8 = utf8[Encoding.UTF8.Preamble.Length..];

        try
        {
            var reader = new Utf8JsonReader(utf8, Lenient);
            // Stops after the first complete value, so text behind it goes unchecked. A JSON null
            // also gives null, just as malformed text does.
            return reader.Read() ? ReadValue(ref reader) : null;
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            // GetString throws InvalidOperationException for text that is not valid Unicode, which
            // is why that type is caught too.
            return null;
        }
    }

    /// <summary>The JSON text of the tree; null when it holds something that JSON cannot express.</summary>
    public static string? Write(object? tree)
    {
        var json = new StringBuilder();
        return WriteValue(json, tree) ? json.ToString() : null;
    }

    /// <summary>
    /// Expects the reader on the value's first token and leaves it on the last, which the loops
    /// below rely on. It goes by ref because the reader is a struct and a copy would lose the
    /// progress.
    /// </summary>
    private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadObject(ref reader),
        JsonTokenType.StartArray => ReadArray(ref reader),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => reader.GetDouble(),
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => null,
    };

    private static Hashtable ReadObject(ref Utf8JsonReader reader)
    {
        var table = new Hashtable();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString()!;
            reader.Read();
            // A repeated key overwrites the earlier value, so the last one wins.
            table[key] = ReadValue(ref reader);
        }

        return table;
    }

    private static ArrayList ReadArray(ref Utf8JsonReader reader)
    {
        var list = new ArrayList();
        // Truncated text makes Read throw rather than return false, so a half-read list is never
        // returned.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadValue(ref reader));

        return list;
    }

    private static bool WriteValue(StringBuilder json, object? value)
    {
        switch (value)
        {
            case null:
                json.Append("null");
                return true;
            case string or char:
                WriteString(json, value.ToString()!);
                return true;
            case bool flag:
                json.Append(flag ? "true" : "false");
                return true;
            case byte or sbyte or short or ushort or int or uint or long or ulong:
                json.Append(CultureInfo.InvariantCulture, $"{value}");
                return true;
            case float or double or decimal:
                var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                // Fifteen significant digits hide binary rounding: 0.1 + 0.2 is written as 0.3.
                // The invariant culture keeps the decimal point a dot.
                json.Append(CultureInfo.InvariantCulture, $"{number:G15}");
                // JSON has no NaN or infinity, so such a number fails the whole tree.
                return double.IsFinite(number);
            case IDictionary table:
                return WriteObject(json, table);
            // Arrays are IList as well, so they are written like an ArrayList.
            case IList list:
                return WriteArray(json, list);
            default:
                return false;
        }
    }

    private static bool WriteObject(StringBuilder json, IDictionary table)
    {
        var separator = "";
        json.Append('{');
        // A Hashtable has no defined order, so the members may come out in another order than they
        // were added.
        foreach (DictionaryEntry entry in table)
        {
            // Keys of other types become text, so the number 5 turns into "5".
            WriteString(json.Append(separator), Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!);
            if (!WriteValue(json.Append(':'), entry.Value))
                return false;

            separator = ",";
        }

        json.Append('}');
        return true;
    }

    private static bool WriteArray(StringBuilder json, IList list)
    {
        json.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            if (!WriteValue(i > 0 ? json.Append(',') : json, list[i]))
                return false;
        }

        json.Append(']');
        return true;
    }

    private static void WriteString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' or '\\' => json.Append('\\').Append(character),
                '\b' => json.Append("\\b"),
                '\f' => json.Append("\\f"),
                '\n' => json.Append("\\n"),
                '\r' => json.Append("\\r"),
                '\t' => json.Append("\\t"),
                >= ' ' and <= '~' => json.Append(character),
                _ => json.Append($"\\u{(int)character:x4}"),
            };
        }

        json.Append('"');
    }
}
