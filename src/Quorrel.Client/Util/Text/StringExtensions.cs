/*
 * Offers the text helpers of another class as extension calls, each passing straight on to it.
 * That class is also called StringExtensions, hence the alias Worker.
 */
using System.Diagnostics.CodeAnalysis;
using Worker = Nimbrel.SDK.Core.Extensions.StringExtensions;

namespace Korvane.SDK.Extensions;

public static class StringExtensions
{
    /// <summary>
    /// Can be called on a null text, since an extension call is a static one; the attribute lets
    /// the compiler treat the text as not null after false.
    /// </summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => Worker.IsNullOrEmpty(text);

    public static bool IsNotNullNorEmpty([NotNullWhen(true)] this string? text) => Worker.IsNotNullNorEmpty(text);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? text) => Worker.IsNullOrWhiteSpace(text);

    /// <summary>
    /// A null other gives false, but text itself must not be null.
    /// </summary>
    public static bool EqualsIgnoreCase(this string text, string? other) => Worker.EqualsIgnoreCase(text, other);

    public static bool ContainsIgnoreCase(this string text, string part) => Worker.ContainsIgnoreCase(text, part);

    /// <summary>
    /// A text no longer than count comes back whole: "abc" gives "ab" for 2 and "abc" for 5.
    /// </summary>
    public static string Left(this string text, int count) => Worker.Left(text, count);

    public static string Right(this string text, int count) => Worker.Right(text, count);

    /// <inheritdoc cref="Worker.Left(string, string, bool)"/>
    public static string Left(this string text, string separator, bool last = false) => Worker.Left(text, separator, last);

    /// <inheritdoc cref="Worker.Right(string, string, bool)"/>
    public static string Right(this string text, string separator, bool last = false) => Worker.Right(text, separator, last);

    /// <summary>
    /// False when there are no suffixes.
    /// </summary>
    public static bool EndsWith(this string text, IEnumerable<string> suffixes, StringComparison comparison) =>
        Worker.EndsWith(text, suffixes, comparison);

    /// <inheritdoc cref="Worker.Fmt"/>
    public static string Fmt(this string format, params object?[] args) => Worker.Fmt(format, args);
}
