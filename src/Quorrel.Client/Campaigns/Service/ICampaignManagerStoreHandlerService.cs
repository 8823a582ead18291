/*
 * Turns a purchase event, passed as a plain object, into client data.
 */
using System.Collections;

namespace Quorrel.Campaigns;

public interface ICampaignManagerStoreHandlerService : IService
{
    Hashtable BuildAfterBuyClientDataCancel(object purchaseEvent);

    Hashtable BuildAfterBuyClientDataFail(object purchaseEvent);
}
