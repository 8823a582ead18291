namespace Quorrel.Store;

/// <summary>
/// How a band of the older store pays: whether the web checkout serves the player's country, which of its packs stands for the
/// band's pack, what its own answer to the band's packs request holds, and the store zone that the purchase is made from.
/// </summary>
public partial class StoreBandWidget
{
    public const string PaymentMethodPlayStore = "PLAYSTORE";
    public const string PaymentMethodAppStore = "ITUNES";
    public const string BoaCompraRequestZoneFormat = "StoreBandWidget.BoaCompraCurrencyPacksRequest_{0}_{1}";

    /// <summary>True when a payment-method row offers the web checkout in exactly the player's country.</summary>
    public static bool IsBoaCompraAvailable(List<PaymentCountryMethodPlatform>? paymentMethods, string? country)
    {
        var available = paymentMethods is not null && country is not null && paymentMethods.Any(row =>
            row.PaymentMethod?.Uid == BoaCompraProduct.PaymentMethod && row.PaymentCountry?.ISO is { } iso && string.Equals(iso, country, StringComparison.Ordinal));
        KVLog.L(LogCat.Store, available ? "StoreBandWidget: BoaCompra is available" : "StoreBandWidget: BoaCompra not available");
        return available;
    }

    /// <summary>The player is asked how to pay exactly when the web checkout serves their country.</summary>
    public static bool ShouldShowPaymentMethodOptionsBeforePurchase(string? paymentMethod, List<PaymentCountryMethodPlatform>? paymentMethods, string? country) =>
        IsBoaCompraAvailable(paymentMethods, country);

    /// <summary>True for the device stores' own payment methods.</summary>
    public static bool IsDefaultStore(string? paymentMethod) => paymentMethod is PaymentMethodPlayStore or PaymentMethodAppStore;

    /// <summary>The zone that tags a band's web-checkout packs request, so that only that band reads the answer.</summary>
    public static string BoaCompraRequestZone(string? paymentMethod, int pos) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, BoaCompraRequestZoneFormat, paymentMethod, pos);

    /// <summary>The web-checkout pack whose amount is nearest to the amount; the first of the answer's order on a tie, none without packs.</summary>
    public static CurrencyPack? NearestPack(IReadOnlyList<CurrencyPack>? packs, int amount)
    {
        CurrencyPack? nearest = null;
        var distance = long.MaxValue;
        foreach (var pack in packs ?? [])
        {
            var away = Math.Abs((long)pack.Amount - amount);
            if (away < distance)
            {
                (nearest, distance) = (pack, away);
            }
        }

        return nearest;
    }

    /// <summary>
    /// The web-checkout packs of a "currency.packs" answer to the band's request of that zone. An answer for another zone, one
    /// without a zone, one of another payment method or one without packs gives none.
    /// </summary>
    public static List<CurrencyPack>? ReadBoaCompraPacks(WireObject? answer, string zone)
    {
        if (answer?.ContainsKey(Commands.Currency.PacksAnswerKeys.Zone) != true || answer.GetString(Commands.Currency.PacksAnswerKeys.Zone) != zone)
        {
            return null;
        }

        if (answer.GetString(Commands.Currency.PacksAnswerKeys.PaymentMethod) != BoaCompraProduct.PaymentMethod)
        {
            KVLog.W(LogCat.Store, "Received currency.packs with zone " + zone + " but pm is not BOACOMPRA");
            return null;
        }

        KVLog.L(LogCat.Store, "Received BOACOMPRA packs");
        return answer.GetArray(Commands.Currency.PacksAnswerKeys.Packs) is { Count: > 0 } packs ? CurrencyPack.CreateFromArray(packs) : null;
    }

    /// <summary>A purchase is from the coins store when the pack bought has a currency and the band's own pack is of coins.</summary>
    public static PaymentZone PurchaseZone(CurrencyPack resolved, CurrencyPack own) =>
        resolved.CurrencyType is not null && own.CurrencyType == CurrencyType.Coins ? PaymentZone.COINS_STORE : PaymentZone.CREDITS_STORE;
}
