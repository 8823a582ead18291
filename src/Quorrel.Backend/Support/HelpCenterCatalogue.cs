namespace Quorrel.Backend.Support;

/// <summary>
/// The help center's articles, in the nine languages (Support/help-center.json), grouped in sections and the sections in categories. Each article carries the
/// platforms it is written for; the client asks only for its own.
/// </summary>
internal static class HelpCenterCatalogue
{
    public const string DefaultLocale = "en-us";

    public static readonly string[] Locales = [DefaultLocale, "es", "de", "fr", "nl", "pl", "pt", "it", "ar"];

    private static readonly string[] AllPlatforms = ["ANDROID", "IOS", "WEBGL", "STANDALONE", "EDITOR"];

    private static readonly HelpCenterFile File = Catalogue.Read<HelpCenterFile>("Support/help-center.json");

    public static IReadOnlyList<HelpCategory> Categories => File.Categories;

    public static IReadOnlyList<HelpSection> Sections => File.Sections;

    public static IReadOnlyList<HelpArticle> Articles => File.Articles;

    /// <summary>The culture whose words answer a help center locale such as "en-us" or "de"; an unknown one reads English.</summary>
    public static string CultureOf(string locale) => Cultures.Of(locale);

    public static bool IsFor(string? label) => string.IsNullOrEmpty(label) || AllPlatforms.Contains(label, StringComparer.OrdinalIgnoreCase);
}

internal sealed record HelpCategory(long Id, LocalText Name, LocalText Description);

internal sealed record HelpSection(long Id, long CategoryId, LocalText Name, LocalText Description);

internal sealed record HelpArticle(long Id, long SectionId, LocalText Title, LocalText Body);

internal sealed record HelpCenterFile(HelpCategory[] Categories, HelpSection[] Sections, HelpArticle[] Articles);
