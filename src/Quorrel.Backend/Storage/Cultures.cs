using System.Globalization;

namespace Quorrel.Backend.Storage;

/// <summary>
/// The cultures whose words the backend keeps, such as "es_AR", and the culture that stands behind each: a player whose own has no
/// word of its own is answered in the next one along, and in the end in British English, which has every word.
/// </summary>
public static class Cultures
{
    public const string LastResort = "en_GB";

    /// <summary>Each line: the cultures, then after "<" the one that stands behind them all.</summary>
    private const string Behind = """
        en_US en_AU en_CA es_ES de_DE fr_FR nl_NL pl_PL pt_BR it_IT ar_SA < en_GB
        es_MX < es_ES
        es_VE es_AR es_CO es_PE es_CL es_GT es_EC es_UY es_PY < es_MX
        nl_BE < nl_NL
        pt_PT < pt_BR
        ar_AE ar_BH ar_DZ ar_EG ar_IQ ar_JO ar_KW ar_LB ar_LY ar_MA ar_OM ar_QA ar_SD ar_SY ar_TN ar_YE ar_AR < ar_SA
        """;

    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> FallbackOf = ParseBehind();

    /// <summary>The culture that stands for each language; Catalan and Basque speakers read Spanish.</summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> ByLanguage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "en_GB", ["es"] = "es_ES", ["ca"] = "es_ES", ["eu"] = "es_ES", ["de"] = "de_DE", ["fr"] = "fr_FR", ["nl"] = "nl_NL",
        ["pl"] = "pl_PL", ["pt"] = "pt_BR", ["it"] = "it_IT", ["ar"] = "ar_SA",
    };

    /// <summary>The nine languages, each by the culture that stands for it.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["en_GB", "es_ES", "de_DE", "fr_FR", "nl_NL", "pl_PL", "pt_BR", "it_IT", "ar_SA"];

    /// <summary>The languages that the chat speaks.</summary>
    public static IReadOnlyList<string> ChatLanguages { get; } = ["en_GB", "es_ES", "de_DE", "fr_FR", "pt_BR", "it_IT", "ar_SA"];

    /// <summary>
    /// The culture that the backend answers for what a player sent: a culture name ("de_AT", "de-AT"), a language ("de") or an
    /// Accept-Language list. Anything it cannot place is British English.
    /// </summary>
    public static string Of(string? asked)
    {
        var first = (asked ?? "").Split(',')[0].Split(';')[0].Trim().Replace('-', '_');
        var parts = first.Split('_');
        if (parts.Length >= 2 && parts[0].Length == 2 && parts[1].Length == 2)
        {
            var culture = $"{parts[0].ToLowerInvariant()}_{parts[1].ToUpperInvariant()}";
            if (FallbackOf.ContainsKey(culture))
                return culture;
        }

        return ByLanguage.GetValueOrDefault(parts[0], LastResort);
    }

    private static readonly AsyncLocal<string?> Speaking = new();

    /// <summary>The culture of the player whose request the backend is answering; British English outside a request.</summary>
    public static string Current => Speaking.Value ?? LastResort;

    /// <summary>Answers in the culture until the returned scope ends.</summary>
    public static IDisposable Speak(string culture)
    {
        var before = Speaking.Value;
        Speaking.Value = Of(culture);
        return new Scope(() => Speaking.Value = before);
    }

    /// <summary>The culture of the player behind a request: what its Accept-Language header names.</summary>
    public static string Of(HttpRequest request) => Of(request.Headers.AcceptLanguage.ToString());

    /// <summary>The culture and those that stand behind it, the culture itself first and British English last.</summary>
    public static IEnumerable<string> Chain(string culture)
    {
        for (var at = Of(culture); at.Length > 0; at = FallbackOf[at])
            yield return at;
    }

    private static Dictionary<string, string> ParseBehind()
    {
        var table = new Dictionary<string, string> { [LastResort] = "" };
        foreach (var line in Behind.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (cultures, fallback) = (line.Split('<')[0], line.Split('<')[1].Trim());
            foreach (var culture in cultures.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                table[culture] = fallback;
        }

        return table;
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    /// <summary>
    /// How the figures of a text go into a player's language: in its separators, and in Arabic in Arabic-Indic digits, as the
    /// game writes its own amounts. Only numbers change; a nickname or a code put into the text stays as it was written.
    /// </summary>
    public static IFormatProvider Formatting(string culture) => new FiguresOf(CultureInfo.GetCultureInfo(Of(culture).Replace('_', '-')));

    private sealed class FiguresOf(CultureInfo culture) : IFormatProvider, ICustomFormatter
    {
        private readonly bool arabic = culture.TwoLetterISOLanguageName == "ar";

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : culture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            byte or sbyte or short or ushort or int or uint or long or ulong or float or double or decimal when arabic =>
                ArabicDigits(((IFormattable)arg).ToString(format, culture)),
            IFormattable formattable => formattable.ToString(format, culture),
            _ => arg?.ToString() ?? "",
        };

        private static string ArabicDigits(string figures) =>
            string.Concat(figures.Select(at => at is >= '0' and <= '9' ? (char)('\u0660' + (at - '0')) : at));
    }
}
