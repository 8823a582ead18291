/*
 * Fetches the match history with one GET request and passes the unparsed text, or the error, to
 * the matching callback.
 */
namespace KorvaneLib;

public static class MatchApiRequests
{
    /// <summary>The player's match history, as the JSON text that the friends screens parse.</summary>
    public static void GetListOfMatches(Action<string>? onSuccess, Action<string>? onError, int start = 0, int max = 0)
    {
        var query = new Dictionary<string, object>();
        // Zero or less leaves the parameter out; start is sent under the page key.
        if (start > 0)
            query[WebRoutes.Web.FriendPageKeys.Page] = $"{start}";
        if (max > 0)
            query[WebRoutes.Web.FriendPageKeys.Max] = $"{max}";
        RESTClient.Get(WebRoutes.Web.UserGame, query, null, BackendWebService.WebApi, response =>
        {
            // A missing body or error text becomes an empty string.
            if (response.IsSuccess)
                onSuccess.SafeInvoke(response.GetResultString() ?? "");
            else
                onError.SafeInvoke(response.GetError() ?? "");
        });
    }
}
