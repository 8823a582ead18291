/*
 * Indents JSON in one pass over its characters, without parsing, by tracking the nesting level and
 * whether it is inside a string.
 */
using System.Text;

namespace Quorrel.Util;

public static class JsonUtils
{
    private const int IndentWidth = 4;

    /// <summary>Indents JSON text for display. The brackets must be balanced.</summary>
    public static string FormatJson(string text)
    {
        var output = new StringBuilder(text.Length * 2);
        var level = 0;
        var inString = false;
        var escaped = false;

        foreach (var character in text)
        {
            if (character == '"' && !escaped)
                inString = !inString;

            // A backslash escapes the next character only if it is not escaped itself, so in "a\\"
            // the last quote still closes the string.
            escaped = character == '\\' && !escaped;
            _ = character switch
            {
                _ when inString => output.Append(character),
                '{' or '[' => NewLine(output.Append(character), ++level),
                '}' or ']' => NewLine(output, --level).Append(character),
                ',' => NewLine(output.Append(character), level),
                ':' => output.Append(": "),
                _ => output.Append(character),
            };
        }

        return output.ToString();
    }

    private static StringBuilder NewLine(StringBuilder output, int level) => output.AppendLine().Append(' ', level * IndentWidth);
}
