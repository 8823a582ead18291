using System.Collections.Concurrent;
using System.Globalization;

namespace Quorrel.Assets;

/// <summary>
/// The one place where figures become words for the player: amounts, prices, percentages, dates and the digits of durations, each in
/// the separators, order and digits of the player's language (<see cref="Locales.CI"/>). Arabic is written with Arabic-Indic digits,
/// and its dates in the Gregorian calendar that the game's events and seasons run on.
/// </summary>
public static class LocalesExtensions
{
    private const char ArabicZero = '\u0660';
    private const char ArabicDecimal = '\u066B';
    private const char ArabicThousands = '\u066C';
    private const string ThousandsKey = "Generic.ShortAmount.Thousands";
    private const string MillionsKey = "Generic.ShortAmount.Millions";
    private const string BillionsKey = "Generic.ShortAmount.Billions";

    private static readonly ConcurrentDictionary<(string Culture, string Currency), NumberFormatInfo> PriceFormats = [];
    private static readonly ConcurrentDictionary<string, CultureInfo> DateCultures = [];

    /// <summary>Whether the language writes its own digits rather than 0 to 9.</summary>
    public static bool UsesNativeDigits => UsesNativeDigitsIn(Locales.CI);

    /// <summary>An amount with the language's group separators: 10,000, 10.000, ١٠٬٠٠٠.</summary>
    public static string ToStringLocale(long number) => Digits(number.ToString("N0", Locales.CI), Locales.CI);

    public static string ToStringLocale(float number, int decimals) => ToStringLocale((double)number, decimals);

    /// <summary>Group separators and exactly as many decimals as the absolute value of <paramref name="decimals"/>.</summary>
    public static string ToStringLocale(double number, int decimals) =>
        Digits(number.ToString($"N{Math.Abs(decimals)}", Locales.CI), Locales.CI);

    /// <summary>A fraction as the language writes a percentage: 0.25 is 25%, 25 %, ٢٥٪.</summary>
    public static string Percentage(double fraction, int decimals = 0)
    {
        var text = Digits(fraction.ToString($"P{Math.Abs(decimals)}", Locales.CI), Locales.CI);
        // A line keeps a percent sign with the figures it touches, in the figures' own left-to-right run, which would put Arabic's
        // ٪ ahead of its figures for a reader from the right. A right-to-left mark before the sign parts it from them, so that the
        // reader meets the figures first and the sign after them, at their left.
        var symbol = Locales.CI.NumberFormat.PercentSymbol;
        return Locales.CI.TextInfo.IsRightToLeft ? text.Replace(symbol, "\u200F" + symbol, StringComparison.Ordinal) : text;
    }

    /// <summary>
    /// An amount that is added or taken, with its sign where the reading of the figure starts: +300 and -300, and in Arabic the sign
    /// at the right of ٣٠٠, where a reader from the right meets it first.
    /// </summary>
    public static string Signed(long amount) => Signed(ToStringLocale(amount < 0 ? -amount : amount), negative: amount < 0);

    /// <summary>A figure already written, such as a percentage or a share, with the plus of <see cref="Signed(long)"/>.</summary>
    public static string Plus(string figure) => Signed(figure, negative: false);

    /// <summary>
    /// A multiplier or a count of one thing, "×6", with the times sign in every language and the language's digits; in a language
    /// read from the right a right-to-left mark ahead keeps the sign at the right of the figure, where the reading starts.
    /// </summary>
    public static string Times(long count) => Times(ToStringLocale(count));

    public static string Times(decimal factor) => Times(Digits(factor.ToString("G29", Locales.CI), Locales.CI));

    private static string Times(string figure) => (Locales.CI.TextInfo.IsRightToLeft ? "\u200F\u00D7" : "\u00D7") + figure;

    // A right-to-left mark between the sign and the figure keeps the sign out of the number, so that it takes the line's direction.
    private static string Signed(string figure, bool negative) =>
        (negative ? "-" : "+") + (Locales.CI.TextInfo.IsRightToLeft ? "\u200F" : "") + figure;

    /// <summary>
    /// A price in the language's order and separators, with the symbol of the currency that the store charges in (an ISO code such
    /// as "EUR"): €9.99 in English, 9,99 € in Spanish. An unknown code is written out beside the amount.
    /// </summary>
    public static string Price(decimal amount, string currency) => Price(amount, currency, Locales.CI);

    public static string Price(decimal amount, string currency, CultureInfo culture)
    {
        var format = PriceFormats.GetOrAdd((culture.Name, currency ?? ""), key => Quorrel.GameServer.Texts.StorePrices.PriceFormat(culture, key.Currency));
        return Digits(amount.ToString("C", format), culture);
    }

    /// <summary>A day and month, such as "29 December" or "29 de diciembre".</summary>
    public static string DayAndMonth(DateTime date) => Digits(date.ToString("M", DateCulture(Locales.CI)), Locales.CI);

    /// <summary>A date in figures, in the language's order: 29/12/2026, 29.12.2026.</summary>
    public static string ShortDate(DateTime date) => Digits(date.ToString("d", DateCulture(Locales.CI)), Locales.CI);

    /// <summary>A date in a pattern of its own with the language's date separator and digits: yyyy/MM/dd is 2030/03/04, 2030.03.04.</summary>
    public static string Date(DateTime date, string pattern) => Digits(date.ToString(pattern, DateCulture(Locales.CI)), Locales.CI);

    /// <summary>A time of day in the language's clock: 14:05, 2:05 pm.</summary>
    public static string TimeOfDay(DateTime date) => Digits(date.ToString("t", DateCulture(Locales.CI)), Locales.CI);

    /// <summary>
    /// The figures of what a player typed or pasted, such as a match code, as 0 to 9 whichever digits his keyboard or his friend's
    /// language wrote them in: Arabic-Indic and Eastern Arabic-Indic figures read as the figures they are.
    /// </summary>
    public static string WesternDigits(string text) =>
        text.AsSpan().IndexOfAnyInRange('\u0660', '\u06F9') < 0 ? text : string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                span[i] = source[i] switch
                {
                    >= '\u0660' and <= '\u0669' and var digit => (char)('0' + (digit - '\u0660')),
                    >= '\u06F0' and <= '\u06F9' and var digit => (char)('0' + (digit - '\u06F0')),
                    var other => other,
                };
        });

    /// <summary>The figures of a text that is already laid out, such as a countdown, in the language's own digits.</summary>
    public static string Digits(string text) => Digits(text, Locales.CI);

    public static string Digits(string text, CultureInfo culture)
    {
        if (!UsesNativeDigitsIn(culture) || string.IsNullOrEmpty(text))
            return text;
        return string.Create(text.Length, (text, culture), static (span, state) =>
        {
            state.text.CopyTo(span);
            WriteDigits(span, state.culture);
        });
    }

    /// <summary>
    /// Trims the first <paramref name="written"/> characters of a figure written in place, moves them to the front and gives them the
    /// language's digits, as <see cref="Digits(string)"/> and a trim would. Always true, so that it ends a chain of writes.
    /// </summary>
    public static bool TryFinishFigures(Span<char> text, ref int written)
    {
        var trimmed = text[..written].Trim();
        trimmed.CopyTo(text);
        written = trimmed.Length;
        WriteDigits(text[..written], Locales.CI);
        return true;
    }

    private static void WriteDigits(Span<char> text, CultureInfo culture)
    {
        if (!UsesNativeDigitsIn(culture))
            return;
        foreach (ref var character in text)
            character = character is >= '0' and <= '9' ? (char)(ArabicZero + (character - '0')) : character;
    }

    public static string ToStringLocaleShortened(int number) => ToStringLocaleShortened((long)number);

    /// <summary>
    /// 9999, 10k, 1.23M, 2.5B: the figure keeps the separators of the machine, not the language, and is written in the language's
    /// digits, as every other figure beside it is; Arabic digits bring the Arabic decimal and thousands marks with them. The
    /// thousands, millions and billions are named as the language's text table names them: k, M and B in the Latin-script
    /// languages, their words in Arabic (١٢٫٣٥ ألف), where a Latin letter after Arabic digits would read as a stray.
    /// </summary>
    public static string ToStringLocaleShortened(long number) => Digits(Shortened(number), Locales.CI);

    private static string Shortened(long number) => number switch
    {
        >= 1_000_000_000_000 => "+" + Named(999, "0", BillionsKey, "B"),
        >= 1_000_000_000 => Named(number / 1_000_000_000m, "#,##.##", BillionsKey, "B"),
        >= 1_000_000 => Named(number / 1_000_000m, "0.##", MillionsKey, "M"),
        >= 10_000 => Named(number / 1_000m, "0.##", ThousandsKey, "k"),
        _ => number.ToString(),
    };

    // Before the tables are read, and for a table that lacks the key, the unit is the letter every language understands.
    private static string Named(decimal figure, string format, string key, string letter)
    {
        var written = NativeMarks(figure.ToString(format));
        return Locales.TryGet(key, out var text, written) ? text : written + letter;
    }

    // Arabic digits take the Arabic decimal and thousands marks: a Latin point between them reads as a stray full stop.
    private static string NativeMarks(string figure)
    {
        if (!UsesNativeDigits)
            return figure;
        var machine = CultureInfo.CurrentCulture.NumberFormat;
        return figure.Replace(machine.NumberGroupSeparator, ArabicThousands.ToString(), StringComparison.Ordinal)
            .Replace(machine.NumberDecimalSeparator, ArabicDecimal.ToString(), StringComparison.Ordinal);
    }

    private static bool UsesNativeDigitsIn(CultureInfo culture) => culture.TwoLetterISOLanguageName == "ar";

    private static CultureInfo DateCulture(CultureInfo culture) => DateCultures.GetOrAdd(culture.Name, _ =>
    {
        if (culture.Calendar is GregorianCalendar)
            return culture;
        var gregorian = (CultureInfo)culture.Clone();
        gregorian.DateTimeFormat.Calendar = new GregorianCalendar();
        return CultureInfo.ReadOnly(gregorian);
    });
}
