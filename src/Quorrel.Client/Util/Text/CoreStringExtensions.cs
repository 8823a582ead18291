using System.Diagnostics.CodeAnalysis;

namespace Nimbrel.SDK.Core.Extensions;

/// <summary>Text tests and cuts. <see cref="Korvane.SDK.Extensions.StringExtensions"/> offers them as extension calls.</summary>
public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsNotNullNorEmpty([NotNullWhen(true)] string? text) => !string.IsNullOrEmpty(text);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] string? text) => string.IsNullOrWhiteSpace(text);

    public static bool EqualsIgnoreCase(string text, string? other) => text.Equals(other, StringComparison.OrdinalIgnoreCase);

    public static bool ContainsIgnoreCase(string text, string part) => text.Contains(part, StringComparison.OrdinalIgnoreCase);

    public static string Left(string text, int count) => text.Length <= count ? text : text[..count];

    public static string Right(string text, int count) => text.Length <= count ? text : text[^count..];

    /// <summary>What stands before the separator; the whole text when it has none.</summary>
    public static string Left(string text, string separator, bool last) =>
        Find(text, separator, last) is >= 0 and var index ? text[..index] : text;

    /// <summary>What stands after the separator; nothing when the text has none.</summary>
    public static string Right(string text, string separator, bool last) =>
        Find(text, separator, last) is >= 0 and var index ? text[(index + separator.Length)..] : "";

    public static bool EndsWith(string text, IEnumerable<string> suffixes, StringComparison comparison) =>
        suffixes.Any(suffix => text.EndsWith(suffix, comparison));

    /// <summary>Fills the placeholders; a format that does not fit its arguments is answered as it stands.</summary>
    public static string Fmt(string format, object?[] args)
    {
        try
        {
            return string.Format(format, args);
        }
        catch (Exception)
        {
            return format;
        }
    }

    private static int Find(string text, string separator, bool last) =>
        last ? text.LastIndexOf(separator, StringComparison.Ordinal) : text.IndexOf(separator, StringComparison.Ordinal);
}
