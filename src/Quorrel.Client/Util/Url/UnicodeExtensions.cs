/*
 * Decodes backslash escapes through a regex and HTML references through HttpUtility.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Korvane.SDK.Extensions;

public static partial class UnicodeExtensions
{
    /// <summary>Replaces each \uXXXX escape whose digits are upper case by its character.</summary>
    public static string FromUnicodeToString(this string text) =>
        Escape().Replace(text, match => ((char)Convert.ToInt32(match.Groups[1].Value, 16)).ToString());

    [return: NotNullIfNotNull(nameof(text))]
    public static string? FromHtmlEncodeToString(this string? text) => HttpUtility.HtmlDecode(text);

    /// <summary>
    /// Four digits make one UTF-16 unit, so a character beyond that range takes two adjacent
    /// escapes.
    /// </summary>
    [GeneratedRegex(@"\\[uU]([0-9A-F]{4})")]
    private static partial Regex Escape();
}
