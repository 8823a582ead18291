using System.Collections;

namespace Quorrel.Campaigns;

/// <summary>The client data of a purchase that failed or was cancelled: where it started and which product it was.</summary>
public sealed class CampaignManagerStoreHandlerService : ICampaignManagerStoreHandlerService
{
    public Hashtable BuildAfterBuyClientDataCancel(object purchaseEvent) => Build(purchaseEvent);

    public Hashtable BuildAfterBuyClientDataFail(object purchaseEvent) => Build(purchaseEvent);

    private static Hashtable Build(object purchaseEvent)
    {
        var purchase = (StoreControllerOnPurchaseEvent)purchaseEvent;
        return new Hashtable { ["buy_started_from"] = purchase.PaymentZone.ToString().ToLowerInvariant(), ["sku_id"] = purchase.Receipt?.Sku };
    }
}
