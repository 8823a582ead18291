/*
 * Carries the fields of one checkout order as nullable strings, each bound by its attribute to the
 * key that it goes by, and declares the callback that hands a purchase result on together with
 * them.
 */
namespace Quorrel.Store;

/// <summary>What the backend gives for one web payment: the order, its key and the checkout page that it is posted to.</summary>
public sealed class BoaCompraRequestParams : Hashable
{
    [HashableField("store_id")] public string? StoreId { get; set; }

    [HashableField("return")] public string? Return { get; set; }

    /// <summary>
    /// WebCheckoutPage looks this key up in its page's address and confirms the order there, but
    /// only on the page's own server.
    /// </summary>
    [HashableField("notify_url")] public string? NotifyUrl { get; set; }

    [HashableField("currency_code")] public string? CurrencyCode { get; set; }

    [HashableField("order_id")] public string? OrderId { get; set; }

    [HashableField("order_description")] public string? OrderDescription { get; set; }

    [HashableField("amount")] public string? Amount { get; set; }

    [HashableField("client_email")] public string? ClientEmail { get; set; }

    [HashableField("hash_key")] public string? HashKey { get; set; }

    [HashableField("test_mode")] public string? TestMode { get; set; }

    [HashableField("payment_id")] public string? PaymentId { get; set; }

    [HashableField("language")] public string? Language { get; set; }

    [HashableField("url")] public string? Url { get; set; }
}

/// <summary>
/// A handler must allow for null parameters, and for null in any single field.
/// </summary>
public delegate void OnRequestCompleteDelegate(PurchaseResult result, BoaCompraRequestParams? parameters);
