using Quorrel.Assets;
using Quorrel.Util;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    /// <summary>The currency's name in the player's language.</summary>
    public static string ToStringLocale(this CurrencyType currency, bool singular = false) =>
        Locales.Get($"Generic.Currency{(singular ? ".Singular" : "")}.{currency}");

    /// <summary>
    /// The currency's name as it stands after that many of it: one coin, 500 coins, and in a language that gives counts forms of
    /// their own the one of this count (Arabic's dual, its singular after eleven; Polish's genitive from five).
    /// </summary>
    public static string NameAfter(this CurrencyType currency, long count)
    {
        if (count == 1)
            return currency.ToStringLocale(singular: true);
        return TimeUtils.CountForm(count) is { } form && Locales.TryGet($"Generic.Currency.{currency}.{form}", out var name)
            ? name
            : currency.ToStringLocale();
    }

    /// <summary>
    /// A count of the currency with its name after it, "2,500 coins"; a language that says one or two of a thing in words alone
    /// (Arabic's جوهرة واحدة and جوهرتان) gives those counts a form of their own without the figure.
    /// </summary>
    public static string AmountOf(this CurrencyType currency, long count) =>
        Locales.GetCounted("Generic.Currency.Amount", count, count.ToStringLocale(), currency.NameAfter(count));

    /// <summary>Whether <see cref="AmountOf"/> says that many in words alone, so that a figure shown beside it would say it twice.</summary>
    public static bool SaysCountInWords(long count) =>
        TimeUtils.CountForm(count) is { } form && Locales.HasKey($"Generic.Currency.Amount.{form}")
        && !Locales.GetRaw($"Generic.Currency.Amount.{form}").Contains("{0}", StringComparison.Ordinal);
}
