/*
 * Builds the queries for the leagues and the ranking and turns each answer into typed objects
 * before calling back. Both requests take their route from GamePath and their number format from
 * Text. Each response leads to one callback: onSuccess with the parsed result, or onError, which
 * may be null, with the response's error.
 */
using System.Globalization;

namespace Quorrel.Rewards;

/// <summary>The web API's leagues and weekly ranking lists.</summary>
public static class RankingApiRequests
{
    private const int DefaultPage = 0;
    private const int DefaultMax = 50;

    /// <summary>
    /// The running client's game id wins; the project setting serves when there is no client.
    /// </summary>
    private static string GamePath(string route) => WebRoutes.Fill(route, GameClient.Current?.IdVideoGame ?? ProjectSettings.GetGameId());

    public static void GetLeagues(int page, int max, Action<TrophiesLeaguePagination> onSuccess, Action<string?>? onError)
    {
        var query = new Dictionary<string, object>();
        // Page and max travel together: page 1 with max 50 sends both, while page 0 with max 50
        // sends neither.
        if (page != DefaultPage || max != DefaultMax)
        {
            query[WebRoutes.Web.GameLeaguesQueryKeys.Page] = Text(page);
            query[WebRoutes.Web.GameLeaguesQueryKeys.Max] = Text(max);
        }

        RESTClient.Get(GamePath(WebRoutes.Web.GameLeagues), query, null, BackendWebService.WebApi, response =>
        {
            if (response.IsSuccess)
                onSuccess(TrophiesLeaguePagination.CreateOrEmpty(response.GetResultHash()));
            else
                onError?.Invoke(response.GetError());
        });
    }

    public static void GetRanking(
        short league, bool previousWeek, Action<List<UserRank>> onSuccess, Action<string?>? onError, int max = -1, bool byCountry = false)
    {
        var query = new Dictionary<string, object>();
        // League -1 names no league, yet it is still sent as -1 when the previous week is asked
        // for, since the two values go as a pair.
        if (league != -1 || previousWeek)
        {
            query[WebRoutes.Web.GameRankingQueryKeys.PreviousWeek] = previousWeek ? "true" : "false";
            query[WebRoutes.Web.GameRankingQueryKeys.League] = Text(league);
        }

        // Here too -1 means not given, and the key is left out.
        if (max != -1)
            query[WebRoutes.Web.GameRankingQueryKeys.Max] = Text(max);
        if (byCountry)
            query[WebRoutes.Web.GameRankingQueryKeys.ByCountry] = "True";

        RESTClient.Get(GamePath(WebRoutes.Web.GameRanking), query, null, BackendWebService.WebApi, response =>
        {
            if (response.IsSuccess)
                onSuccess(UserRank.CreateFromArray(response.GetResultHash()?[WebRoutes.Web.GameRankingKeys.Values] as System.Collections.ICollection));
            else
                onError?.Invoke(response.GetError());
        });
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
