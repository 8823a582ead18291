/*
 * Writes a null object as the word "null", and raises a text's first letter while keeping the rest
 * unchanged.
 */
using System.Diagnostics.CodeAnalysis;

namespace KorvaneLib;

public static class StringUtils
{
    public static string ToSafeString(this object? value) => value?.ToString() ?? "null";

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Capitalize(this string? text) => string.IsNullOrEmpty(text) ? text : $"{char.ToUpper(text[0])}{text[1..]}";
}
