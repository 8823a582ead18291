/*
 * Gathers extension calls that rewrite texts and lists of texts, build patterns and name
 * enumeration members. The list calls share RewriteAll, which changes the collection it is given,
 * while the single-text calls return new strings.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace KorvaneLib.Extensions;

/// <summary>The general extension calls of the older library, one file a topic.</summary>
public static partial class MiscExt
{
    public static string Format(string message, params object?[] args) => message.Fmt(args);

    /// <summary>
    /// A letter is raised at the start or after white space and lowered elsewhere, so "hELLO wORLD"
    /// becomes "Hello World".
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToTitleCase(this string? text) => string.IsNullOrEmpty(text)
        ? text
        : string.Concat(text.Select((letter, i) => i == 0 || char.IsWhiteSpace(text[i - 1]) ? char.ToUpper(letter) : char.ToLower(letter)));

    public static string[] ToLower(this string[] texts) => RewriteAll(texts, text => text.ToLowerInvariant());

    public static List<string> ToLower(this List<string> texts) => RewriteAll(texts, text => text.ToLowerInvariant());

    public static List<string> AppendPrefix(this List<string> texts, string prefix) => RewriteAll(texts, text => prefix + text);

    /// <summary>
    /// Unlike Format, this throws when the format does not fit its arguments.
    /// </summary>
    public static StringBuilder AppendLineFormat(this StringBuilder builder, string format, params object?[] args) =>
        builder.AppendFormat(format, args).AppendLine();

    public static string Repeat(this string text, int count) => string.Concat(Enumerable.Repeat(text, Math.Max(count, 0)));

    public static string EncodeBase64(this string text) => System.Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Escaping comes first, so the other signs stay literal and only the escaped * and ? are then
    /// turned into regex: "a*.txt" becomes "^a.*\.txt$".
    /// </summary>
    public static string WildcardToRegex(this string? pattern) =>
        string.IsNullOrEmpty(pattern) ? "" : $"^{Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".")}$";

    public static string Name(this Enum value, bool fullName = false, bool toLower = false)
    {
        // A nested type's full name holds a +, which becomes a dot here.
        var name = fullName ? $"{value.GetType().FullName!.Replace('+', '.')}.{value}" : value.ToString();
        return toLower ? name.ToLowerInvariant() : name;
    }

    public static string[] EnumNames(this Type enumType, bool fullName = false, bool toLower = false) =>
        [.. Enum.GetValues(enumType).Cast<Enum>().Select(value => value.Name(fullName, toLower))];

    /// <summary>
    /// Writes into the collection itself and returns that same one, so the caller's array or list
    /// is changed too.
    /// </summary>
    private static TList RewriteAll<TList>(TList texts, Func<string, string> rewrite) where TList : IList<string>
    {
        for (var i = 0; i < texts.Count; i++)
            texts[i] = rewrite(texts[i]);

        return texts;
    }
}
