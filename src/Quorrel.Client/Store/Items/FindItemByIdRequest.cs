/*
 * Fetches one item with a GET to the route filled with its id. ItemQuery.Flags writes all five
 * inclusion flags, false ones too, so no earlier flag value survives into this request.
 */
using Quorrel.Inventory;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Store;

[method: InjectionPoint]
public sealed class FindItemByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<Item>(rest, handler), IFindItemByIdRequest
{
    public FrameTask<Item> SendAsync(FindItemByIdQueryParams input)
    {
        ItemQuery.Flags(Parameters, input.HasBenefits, input.HasItemCurrencyPrice, input.HasCurrencyPack, input.HasStoreCollection, input.HasStoreGraphic);
        return GetRequest(WebRoutes.Fill(WebRoutes.Web.ItemsById, ItemQuery.Id(input.ItemReference)), Parameters);
    }
}
