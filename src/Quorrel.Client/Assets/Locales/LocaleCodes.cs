using System.Globalization;

namespace Quorrel.Assets;

/// <summary>The languages and cultures that the client knows, narrowed to those that the project allows. Cultures read as "es_ES".</summary>
public static class LocaleCodes
{
    internal const string LastResort = "en_GB";

    private static readonly (string Fallback, string Cultures)[] Families =
    [
        ("", "en_GB"),
        ("en_GB", "en_US en_AU en_CA es_ES"),
        ("es_ES", "es_MX"),
        ("es_MX", "es_VE es_AR es_CO es_PE es_CL es_GT es_EC es_UY es_PY"),
        ("en_GB", "de_DE fr_FR nl_NL"),
        ("nl_NL", "nl_BE"),
        ("en_GB", "pl_PL pt_BR"),
        ("pt_BR", "pt_PT"),
        ("en_GB", "it_IT"),
        ("ar_SA", "ar_AE ar_BH ar_DZ ar_EG ar_IQ ar_JO ar_KW ar_LB ar_LY ar_MA ar_OM ar_QA"),
        ("en_GB", "ar_SA"),
        ("ar_SA", "ar_SD ar_SY ar_TN ar_YE ar_AR"),
    ];

    public static IReadOnlyList<string> Locales { get; } = ["es", "de", "en", "fr", "nl", "pl", "pt", "it", "ar"];

    public static IReadOnlyList<string> LocalesChat { get; } = ["es", "de", "en", "fr", "pt", "it", "ar"];

    public static IReadOnlyList<string> LocalesNotifications { get; } = ["es", "en", "it", "ar"];

    public static IReadOnlyList<string> LocalesImages { get; } = ["es", "de", "en", "fr", "pt", "it", "ar"];

    public static IReadOnlyList<string> BaseCultures { get; } = ["en_GB", "es_ES", "de_DE", "fr_FR", "nl_NL", "pl_PL", "pt_BR", "it_IT", "ar_SA"];

    public static IReadOnlyList<string> LocaleCultures { get; } = [.. Families.SelectMany(family => family.Cultures.Split(' '))];

    /// <summary>The culture whose texts stand behind each; empty behind the last resort.</summary>
    public static IReadOnlyDictionary<string, string> LocaleCulturesFallbacks { get; } =
        Families.SelectMany(family => family.Cultures.Split(' ').Select(culture => (culture, family.Fallback))).ToDictionary();

    public static IReadOnlyDictionary<string, string> LanguageCultureNameByLanguageCode { get; } =
        BaseCultures.ToDictionary(culture => culture[..2]);

    public static IReadOnlyDictionary<string, string> LocaleCodeByLanguageName { get; } = new Dictionary<string, string>
    {
        ["German"] = "de", ["English"] = "en", ["Catalan"] = "es", ["Basque"] = "es", ["Spanish"] = "es", ["French"] = "fr",
        ["Dutch"] = "nl", ["Polish"] = "pl", ["Portuguese"] = "pt", ["Italian"] = "it", ["Arabic"] = "ar", ["Unknown"] = "en",
    };

    private static LocaleSettings Settings => Korvane.SDK.Settings.ProjectSettings.LocaleSettings;

    public static string GetFallbackLocaleCode() => Settings.FallbackLocaleCode;

    public static string GetFallbackLangCultureName() => Settings.FallbackLangCultureName;

    public static string ValidateLocaleCode(string code) => Settings.ValidateLocaleCode(code);

    public static string ValidateCulture(string culture) => Settings.ValidateCulture(culture);

    public static string ValidateLocaleImage(string code) => OneOf(LocalesImages, code);

    public static string LocaleCodeChat(string code) => OneOf(LocalesChat, ValidateLocaleCode(code));

    public static string LocaleCode(string culture) => OneOf(Locales, ValidateCulture(culture).Split('_')[0]);

    public static string LanguageCultureName(string code) =>
        LanguageCultureNameByLanguageCode.GetValueOrDefault(ValidateLocaleCode(code)) ?? GetFallbackLangCultureName();

    /// <summary>The base culture of a device's language.</summary>
    public static string LanguageCultureName(CultureInfo deviceLanguage)
    {
        var name = deviceLanguage.EnglishName.Split(' ')[0];
        return LanguageCultureName(LocaleCodeByLanguageName.GetValueOrDefault(name, name));
    }

    /// <summary>
    /// A culture that both the client and this machine know, for any input: the culture itself where the game has it, or else its
    /// nearest, as a player of that language would read: the language's own culture for a region the game has no texts of, Spanish
    /// for Catalan and Basque (by the language names' table), and British English last.
    /// </summary>
    public static string ValidateCultureName(string culture)
    {
        var allowed = ValidateCulture(culture);
        var supported = LocaleCultures.Contains(allowed) ? allowed : Nearest(culture);
        return LanguageCultureInfo(supported).Name.Replace('-', '_');
    }

    private static string Nearest(string culture)
    {
        var language = culture.Split('_', '-')[0].ToLowerInvariant();
        if (Locales.Contains(language) || language.Length == 0)
            return LanguageCultureName(LocaleCode(culture));

        // A language the game does not speak may have one that its speakers read, as Catalan and Basque have Spanish.
        try
        {
            return LanguageCultureName(CultureInfo.GetCultureInfo(language, predefinedOnly: true));
        }
        catch (CultureNotFoundException)
        {
            return GetFallbackLangCultureName();
        }
    }

    public static CultureInfo LanguageCultureInfo(string culture)
    {
        try
        {
            return CultureInfo.GetCultureInfo(culture.Replace('_', '-'), predefinedOnly: true);
        }
        catch (CultureNotFoundException) when (culture != LastResort)
        {
            return LanguageCultureInfo(LocaleCulturesFallbacks.GetValueOrDefault(culture, LastResort));
        }
    }

    private static string OneOf(IReadOnlyList<string> codes, string code) => codes.Contains(code) ? code : GetFallbackLocaleCode();
}
