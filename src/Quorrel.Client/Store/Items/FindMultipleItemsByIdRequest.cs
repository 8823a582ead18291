/*
 * Fetches several items in one GET, with their ids and the inclusion flags as parameters.
 */
using Quorrel.Inventory;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Store;

[method: InjectionPoint]
public sealed class FindMultipleItemsByIdRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<List<Item>>(rest, handler), IFindMultipleItemsByIdRequest
{
    public FrameTask<List<Item>> SendAsync(FindMultipleItemsByIdQueryParams input)
    {
        Parameters.Clear();
        // Ids keep the list's order and duplicates; references 7 and 12 become the array "7",
        // "12". An empty list gives an empty array, and a null list throws.
        Parameters[WebRoutes.Web.ItemsQueryKeys.IdItems] = input.ItemReferences.Select(ItemQuery.Id).ToArray();
        ItemQuery.Flags(Parameters, input.HasBenefits, input.HasItemCurrencyPrice, input.HasCurrencyPack, input.HasStoreCollection, input.HasStoreGraphic);
        return GetRequest(WebRoutes.Web.Items, Parameters);
    }
}
