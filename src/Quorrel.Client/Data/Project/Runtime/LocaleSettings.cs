using System.Globalization;

namespace Quorrel.Data;

/// <summary>The languages of the build and its text tables. Culture names are written as en_US.</summary>
public sealed class LocaleSettings
{
    /// <summary>Empty allows every culture.</summary>
    public IReadOnlyList<string> AllowedCultures { get; init; } = [];

    public string FallbackLocaleCode { get; init; } = "en";

    public string FallbackLangCultureName { get; init; } = "en_US";

    public IReadOnlyList<LocaleFile> Files { get; init; } = [];

    /// <summary>The allowed cultures that this machine knows.</summary>
    private string[] UsableCultures => field ??=
    [
        .. AllowedCultures.Intersect(CultureInfo.GetCultures(CultureTypes.SpecificCultures).Select(culture => culture.Name.Replace('-', '_'))),
    ];

    public string ValidateCulture(string culture) =>
        UsableCultures.Length == 0 || UsableCultures.Contains(culture) ? culture : FallbackLangCultureName;

    public string ValidateLocaleCode(string localeCode) =>
        UsableCultures.Length == 0 || UsableCultures.Any(culture => culture.StartsWith(localeCode, StringComparison.Ordinal))
            ? localeCode
            : FallbackLocaleCode;
}

/// <summary>One text table of the project: where it ships, and its name on the game host.</summary>
public interface ILocaleFile
{
    string File { get; }

    string BasePath { get; }

    string Category { get; }

    string SubCategory { get; }

    int LocaleIndex { get; }
}

public sealed record LocaleFile(string File, string BasePath, string Category, string SubCategory) : ILocaleFile
{
    public IReadOnlyList<Korvane.SDK.Settings.Environment> Platforms { get; init; } = [];

    public int LocaleIndex { get; set; }
}
