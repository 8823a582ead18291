using System.Text.RegularExpressions;

namespace Quorrel.Assets;

/// <summary>Reads "key=value" lines. Only a "#" in the first column is a comment, and no line continues on the next.</summary>
public static partial class JavaPropertiesParser
{
    public static Dictionary<string, string> ToDiccionary(string text, char[]? trim, bool lowerCaseKeys)
    {
        var table = new Dictionary<string, string>();
        foreach (var line in ToLines(text.FromUnicodeToString()))
        {
            if (line.StartsWith('#') || UnEscapeChars(line.Replace("\\n", "\n")).Split('=', 2) is not [var key, var value])
                continue;
            if (trim is { Length: > 0 })
                (key, value) = (key.Trim(trim), value.Trim(trim));
            table[lowerCaseKeys ? key.ToLowerInvariant() : key] = value;
        }

        return table;
    }

    public static string[] ToLines(string text) => text.Split('\n');

    /// <summary>While an escape is left, the line's first backslash goes, wherever it stands.</summary>
    public static string UnEscapeChars(string line)
    {
        while (Escape().IsMatch(line))
            line = line.Remove(line.IndexOf('\\'), 1);
        return line;
    }

    [GeneratedRegex(@"\\[=!:#]|\\\\r")]
    private static partial Regex Escape();
}
