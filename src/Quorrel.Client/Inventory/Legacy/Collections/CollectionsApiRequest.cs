using System.Collections;

namespace Quorrel.Inventory;

/// <summary>The web API's collection calls: the status of one collection or of all, and collecting a prize.</summary>
public static class CollectionsApiRequest
{
    /// <summary>An empty uid asks for every collection.</summary>
    public static void GetCollectionsStatus(Action<Hashtable?>? onSuccess, Action<string?>? onError, string? collectionUid) =>
        RESTClient.Get(ChestsApiRequest.GamePath(WebRoutes.Web.CollectionsStatus, collectionUid ?? ""), null, null, BackendWebService.WebApi,
            response => FastPromoApiRequest.Deliver(response, () => onSuccess.SafeInvoke(response.GetResultHash()), onError));

    /// <summary>A null type is sent as empty text, so that the path ends with the collection's uid and a slash.</summary>
    public static void PostCollectionCollectPrize(Action<Hashtable?>? onSuccess, Action<string?>? onError, string collectionUid, string? type) =>
        RESTClient.Post(ChestsApiRequest.GamePath(WebRoutes.Web.CollectionsCollect, collectionUid, type ?? ""), null, null, null, BackendWebService.WebApi,
            response => FastPromoApiRequest.Deliver(response, () => onSuccess.SafeInvoke(response.GetResultHash()), onError));
}
