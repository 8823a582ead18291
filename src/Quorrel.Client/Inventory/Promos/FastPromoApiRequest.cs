/*
 * Sends promo and currency calls to the web API and reports through callbacks. The request methods
 * fill a route with the game id and pass their response to Deliver, which runs either the success
 * or the error callback, so a body is parsed only once the response counts as a success.
 * GenericCurrencyManager builds on GenericCurrencyApiRequest and turns its raw table into typed
 * models.
 */
using System.Collections;
using System.Globalization;

namespace Quorrel.Inventory;

public static class FastPromoApiRequest
{
    /// <summary>
    /// The uid may come from a link or a push, so it goes into the path as one escaped segment; one that names no promo at all is refused
    /// without a request.
    /// </summary>
    public static void OpenPromo(string? promoUid, Action<FastPromoResponse?>? onSuccess, Action<string?>? onError)
    {
        // URL normalisation resolves dot segments away, and an empty uid would leave the path
        // without its last part, so these values would post to a different route.
        if (promoUid is null or "" or "." or "..")
        {
            onError.SafeInvoke("The promo has no uid");
            return;
        }

        RESTClient.Post(WebRoutes.Fill(WebRoutes.Web.GamePromo, GameId, promoUid), new() { ["giftForce"] = "true" }, null, null,
            BackendWebService.WebApi, response => Deliver(response, () => onSuccess.SafeInvoke(FastPromoResponse.CreateOrNull(response.GetResultHash())), onError));
    }

    public static void GetPromosByUId(List<string> uids, Action<List<FastPromo>>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(WebRoutes.Fill(WebRoutes.Web.GamePromos, GameId), new() { [WebRoutes.Web.GamePromosQueryKeys.Promos] = uids.ToArray() }, null, BackendWebService.WebApi,
            response => Deliver(response, () => onSuccess.SafeInvoke(FastPromo.CreateFromArray(response.GetResultArray())), onError));

    internal static string GameId => ProjectSettings.GetGameId().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Parsing belongs inside onSuccess: the callers wrap it in a lambda, so a failed response
    /// reaches onError with its error text and its body is left alone.
    /// </summary>
    internal static void Deliver(IRESTClientResponse response, Action onSuccess, Action<string?>? onError)
    {
        if (response.IsSuccess)
        {
            onSuccess();
        }
        else
        {
            onError.SafeInvoke(response.GetError());
        }
    }
}

public static class GenericCurrencyApiRequest
{
    public static void GetGenericCurrencies(Action<Hashtable?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(WebRoutes.Fill(WebRoutes.Web.UserGenericCurrencyByGameId, FastPromoApiRequest.GameId), null, null, BackendWebService.WebApi,
            response => FastPromoApiRequest.Deliver(response, () => onSuccess.SafeInvoke(response.GetResultHash()), onError));
}

/// <summary>Fetches the player's extra currencies, keyed by currency name.</summary>
public sealed class GenericCurrencyManager : SingletonDefault<GenericCurrencyManager>
{
    /// <summary>
    /// A null answer becomes an empty map, so success receives no null map. Keys must be strings,
    /// or the cast throws; a value that is not a Hashtable reaches CreateOrNull as null.
    /// </summary>
    public void GetGenericCurrencies(Action<Dictionary<string, GenericCurrencyModel>>? success, Action<string?>? error) =>
        GenericCurrencyApiRequest.GetGenericCurrencies(answer => success.SafeInvoke((answer ?? [])
            .Cast<DictionaryEntry>()
            .ToDictionary(entry => (string)entry.Key, entry => Hashable.CreateOrNull<GenericCurrencyModel>(entry.Value as Hashtable, dataOnly: true))),
            message =>
            {
                error.SafeInvoke(message);
                KVLog.E(LogCat.HTTP, "Error getting generic currencies: {0}", message);
            });
}
