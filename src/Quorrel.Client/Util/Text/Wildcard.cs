using System.Text.RegularExpressions;

namespace KorvaneLib;

/// <summary>A pattern in which * stands for any text and ? for any character. The empty pattern matches everything.</summary>
public sealed class Wildcard(string? pattern, RegexOptions options = RegexOptions.None) : Regex(pattern.WildcardToRegex(), options);
