/*
 * Describes a purchase to its verifier, with the SKU and, by default, the transaction id read from
 * the product, and the user id from the game client.
 */
using System.Collections;

namespace Quorrel.Store;

public interface IPurchaseReceipt
{
    IProduct Product { get; }

    PaymentZone Zone { get; }

    string Sku { get; }

    /// <summary>The store's receipt, as Base64 text, for the backend to verify.</summary>
    string? Payload { get; }

    long UserId { get; }

    string TransactionId { get; }

    bool HasReceipt { get; }
}

public abstract class BaseReceipt : IPurchaseReceipt
{
    public abstract IProduct Product { get; set; }

    public abstract PaymentZone Zone { get; set; }

    public abstract Hashtable? Receipt { get; set; }

    public abstract string? Payload { get; set; }

    /// <summary>
    /// Read through Product, which must be set first.
    /// </summary>
    public string Sku => Product.Data.Sku;

    public long UserId => GameClient.Current?.IdUser ?? 0;

    /// <summary>
    /// Two purchases of one product share this id unless a subclass overrides it.
    /// </summary>
    public virtual string TransactionId => Product.Data.Sku;

    /// <summary>
    /// False for a null or empty payload; a new purchase that was not cancelled then ends as
    /// Unknown, without being verified.
    /// </summary>
    public bool HasReceipt => !string.IsNullOrEmpty(Payload);

    public override string ToString() => "<Receipt;TransactionID:" + TransactionId + ",payload:" + Payload + ">";
}
