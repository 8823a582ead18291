/*
 * Buys an item by posting to the item's buy route and returns the resulting inventory items. The
 * purchase details travel as parameters, numbers in invariant culture and the flag as "True" or
 * "False", while the body is an empty JSON object. Assigning by key replaces any earlier value.
 */
using System.Globalization;
using Quorrel.Inventory;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Store;

[method: InjectionPoint]
public sealed class BuyItemRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<List<InventoryItem>>(rest, handler), IBuyItemRequest
{
    public FrameTask<List<InventoryItem>> SendAsync(BuyItemQueryParams input)
    {
        Parameters["quantity"] = input.Quantity.ToString(CultureInfo.InvariantCulture);
        Parameters["priceOption"] = input.PriceOption.ToString(CultureInfo.InvariantCulture);
        Parameters[WebRoutes.Web.ItemsBuyQueryKeys.BuyUsingItemParts] = ItemQuery.Flag(input.BuyUsingItemParts);
        return PostRequest(WebRoutes.Fill(WebRoutes.Web.ItemsBuy, ItemQuery.Id(input.ItemReference)), Parameters, "{}");
    }
}
