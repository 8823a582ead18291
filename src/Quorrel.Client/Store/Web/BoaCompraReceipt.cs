using System.Collections;
using System.Text;

namespace Quorrel.Store;

/// <summary>The receipt of a web payment: the payment data that the checkout page handed back, as Base64 of their JSON.</summary>
public sealed class BoaCompraReceipt : BaseReceipt
{
    public BoaCompraReceipt(BoaCompraProduct product, IReadOnlyDictionary<string, string> paymentData, PaymentZone zone)
    {
        Product = product;
        Zone = zone;
        Receipt = new Hashtable(paymentData.ToDictionary(pair => (object)pair.Key, pair => (object?)pair.Value));
        Payload = Convert.ToBase64String(Encoding.UTF8.GetBytes(Receipt.ToJSONString()));
    }

    public override IProduct Product { get; set; }

    public override PaymentZone Zone { get; set; }

    public override Hashtable? Receipt { get; set; }

    public override string? Payload { get; set; }
}
