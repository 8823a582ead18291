/*
 * Sends the legacy store's item, inventory and ticket requests through the REST client and hands
 * the outcome to callbacks. Each path is built by GamePath, which puts the game's name and the
 * environment before parameters such as an item id. The reads pass their response through Deliver,
 * which picks one of the two callbacks, while the two posts leave that to
 * RESTClient.LegacyResponse.
 */
using System.Collections;
using System.Globalization;

namespace Quorrel.Store;

/// <summary>The legacy store's requests to the game's endpoints, whose paths put the game before the environment.</summary>
public static class StoreApiRequests
{
    /// <summary>
    /// An empty or null type list sends no query at all, rather than a query with an empty value.
    /// </summary>
    public static void GetEquipmentTypeSummary(Action<Hashtable?>? onSuccess, Action<string?>? onError, string equipmentTypes) =>
        RESTClient.Get(GamePath(WebRoutes.Web.GameEquipmentTypeSummary), equipmentTypes is { Length: > 0 } ? new() { [WebRoutes.Web.GameEquipmentTypeQueryKeys.EquipmentTypes] = equipmentTypes } : null,
            null, BackendWebService.WebApi, response => Deliver(response, () => onSuccess.SafeInvoke(response.GetResultHash()), onError));

    public static void GetItemsByEquipmentTypeFromInventory(string equipmentType, Action<ArrayList?>? onSuccess, Action<string?>? onError) =>
        GetInventoryOfType(equipmentType, onSuccess, onError);

    /// <summary>
    /// For item 7 the route is filled with the game, the environment and 7, in that order.
    /// </summary>
    public static void GetItemById(int itemId, Action<Hashtable?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(GamePath(WebRoutes.Web.GameItemById, itemId), null, null, BackendWebService.WebApi,
            response => Deliver(response, () => onSuccess.SafeInvoke(response.GetResultHash()), onError));

    /// <summary>
    /// Takes the id of the inventory entry, not that of the catalogue item it holds.
    /// </summary>
    public static void PostUseItem(Action<string?>? onSuccess, Action<string?>? onError, long idInventoryItem) =>
        RESTClient.Post(GamePath(WebRoutes.Web.GameInventoryUse, idInventoryItem), null, null, null,
            BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void PostUnUseItem(Action<string?>? onSuccess, Action<string?>? onError, long idInventoryItem) =>
        RESTClient.Post(GamePath(WebRoutes.Web.GameInventoryUnUse, idInventoryItem), null, null, null,
            BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>
    /// Shared by the inventory and ticket requests, which differ only in the type they ask for.
    /// </summary>
    internal static void GetInventoryOfType(string equipmentType, Action<ArrayList?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(GamePath(WebRoutes.Web.GameEquipmentType), new() { [WebRoutes.Web.GameEquipmentTypeQueryKeys.EquipmentTypes] = equipmentType }, null, BackendWebService.WebApi,
            response => Deliver(response, () => onSuccess.SafeInvoke(response.GetResultArray()), onError));

    /// <summary>The route with the game and the environment first, then the rest of its parameters.</summary>
    internal static string GamePath(string route, params object[] rest) =>
        WebRoutes.Fill(route, [ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel(), .. rest]);

    // A failure counts as one whatever its error text says, also when that text is empty.
    private static void Deliver(IRESTClientResponse response, Action onSuccess, Action<string?>? onError)
    {
        // Success alone decides the branch. The result is read inside onSuccess, so the body of a
        // failed response is not parsed as a result.
        if (response.IsSuccess)
        {
            onSuccess();
        }
        else
        {
            // The caller may pass no error callback, in which case the failure ends here.
            onError?.Invoke(response.GetError());
        }
    }
}

public static class TicketApiRequests
{
    /// <summary>
    /// The ticket id is sent as an equipment type, so the answer is a list of inventory entries and
    /// not a single ticket.
    /// </summary>
    public static void GetTickets(string ticketId, Action<ArrayList?>? onSuccess, Action<string?>? onError) =>
        StoreApiRequests.GetInventoryOfType(ticketId, onSuccess, onError);
}
