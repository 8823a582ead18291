using System.Collections.Concurrent;
using System.Globalization;

namespace Quorrel.GameServer.Texts;

/// <summary>
/// Which currency a player's region pays in, and how a price in a currency is written: one rule for the device's store and for the
/// backend, which both read the price table, so that a pack costs the same in the store, on an offer and at the checkout.
/// </summary>
public static class StorePrices
{
    /// <summary>What a region that the table names no currency for pays in, as the stores charge much of the world.</summary>
    public const string Fallback = "USD";

    private static readonly string[] Euro =
    [
        "AD", "AT", "BE", "CY", "DE", "EE", "ES", "FI", "FR", "GR", "HR", "IE", "IT", "LT", "LU", "LV", "MC", "ME", "MT", "NL", "PT",
        "SI", "SK", "SM", "VA", "XK",
    ];

    private static readonly Dictionary<string, string> ByRegion = new(Euro.Select(region => KeyValuePair.Create(region, "EUR")))
    {
        ["GB"] = "GBP", ["US"] = "USD", ["SA"] = "SAR", ["AE"] = "AED", ["CH"] = "CHF", ["LI"] = "CHF", ["PL"] = "PLN", ["BR"] = "BRL",
        ["MX"] = "MXN", ["CA"] = "CAD", ["AU"] = "AUD",
    };

    private static readonly ConcurrentDictionary<string, string> SymbolByCurrency = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The currency of a region ("GB"), or of the region of a culture ("en-GB", "en_GB"); <see cref="Fallback"/> for any other.</summary>
    public static string CurrencyOf(string? regionOrCulture) =>
        ByRegion.GetValueOrDefault(RegionOf(regionOrCulture ?? "") ?? "", Fallback);

    /// <summary>
    /// What a product costs in a region, from its prices by currency as a store's console keeps them: in the region's currency, or
    /// else in <see cref="Fallback"/>, or else in the first currency it is priced in.
    /// </summary>
    public static (decimal Amount, string Currency) In(IReadOnlyDictionary<string, decimal> prices, string? regionOrCulture)
    {
        foreach (var currency in new[] { CurrencyOf(regionOrCulture), Fallback })
        {
            if (prices.TryGetValue(currency, out var amount))
                return (amount, currency);
        }

        return prices.Select(price => (price.Value, price.Key)).FirstOrDefault((0m, ""));
    }

    /// <summary>The region that a culture names ("GB" for "en_GB"), the region itself for a bare one, none for a language alone.</summary>
    public static string? RegionOf(string regionOrCulture)
    {
        var parts = regionOrCulture.Split('-', '_');
        var region = parts[^1];
        return region.Length == 2 && region.All(char.IsAsciiLetter) && (parts.Length > 1 || region.All(char.IsAsciiLetterUpper))
            ? region.ToUpperInvariant()
            : null;
    }

    /// <summary>
    /// A price as a store writes it for a player of the culture: the culture's order and separators, and the symbol that the
    /// currency's own countries write (€ for EUR, £ for GBP, $ for USD); a currency without a known symbol is written by its code.
    /// </summary>
    public static string Text(decimal amount, string currency, CultureInfo culture) => amount.ToString("C", PriceFormat(culture, currency));

    /// <summary>The culture's number format for a price in the currency, with the currency's symbol.</summary>
    public static NumberFormatInfo PriceFormat(CultureInfo culture, string currency)
    {
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        var code = currency.Trim().ToUpperInvariant();
        if (code == "")
            return format;
        var symbol = SymbolByCurrency.GetOrAdd(code, SymbolOf);
        // A symbol in letters of another script, as the riyal's, is read by its code in a language that writes in Latin letters.
        if (symbol.Any(letter => char.IsLetter(letter) && letter > '\u024F') && !culture.TextInfo.IsRightToLeft)
            symbol = code;
        format.CurrencySymbol = symbol;
        if (symbol == code)
            // A bare code reads better apart from the figure, on whichever side the language puts it.
            (format.CurrencyPositivePattern, format.CurrencyNegativePattern) = format.CurrencyPositivePattern switch
            {
                0 or 2 => (2, 12),
                _ => (3, 8),
            };
        return format;
    }

    // The symbol that the currency's own countries write: € for EUR, £ for GBP, $ for USD.
    private static string SymbolOf(string code)
    {
        var preferred = code switch
        {
            "USD" => "en-US",
            "EUR" => "fr-FR",
            "GBP" => "en-GB",
            _ => null,
        };
        var region = preferred is null ? null : RegionOf(new CultureInfo(preferred));
        region ??= CultureInfo.GetCultures(CultureTypes.SpecificCultures).Select(RegionOf).OfType<RegionInfo>()
            .FirstOrDefault(candidate => candidate.ISOCurrencySymbol == code);
        return region?.CurrencySymbol ?? code;
    }

    private static RegionInfo? RegionOf(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
