/*
 * Asks the server for the counts of a list of items, writing their ids as culture-independent
 * strings into the inherited parameter table.
 */
using System.Globalization;

namespace Quorrel.Inventory;

[method: InjectionPoint]
public sealed class CountItemsInInventoryRequest(ServiceBridge<IRestClientService> rest, ServiceBridge<IServerResponseHandler> handler)
    : ParameterizedRequest<Dictionary<string, int>>(rest, handler), ICountItemsInInventoryRequest
{
    public FrameTask<Dictionary<string, int>> SendAsync(List<int> input)
    {
        // An empty list still sets the key, to an empty array.
        Parameters[WebRoutes.Web.InventoryItemsCountByItemsQueryKeys.IdItems] = input.Select(id => id.ToString(CultureInfo.InvariantCulture)).ToArray();
        return GetRequest(WebRoutes.Web.InventoryItemsCountByItems, Parameters);
    }
}
