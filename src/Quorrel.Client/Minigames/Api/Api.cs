/*
 * Builds the minigame service's requests and turns its replies into typed callbacks. Each call
 * fills its route through GamePath; the list, the configuration and the plays then pass through a
 * ResponseHandler, joined to the REST client by Legacy, while the extra bonus builds its record
 * directly from the response hash. The reading calls send nothing without a callback, but a play
 * is posted even when nobody listens for its result.
 */
using System.Collections;
using System.Globalization;
using Quorrel.Minigames;

namespace KorvaneLib.REST.Minigames;

/// <summary>
/// The minigame service: the list, a minigame's configuration, plays with a bet or a ticket, and the extra bonus. Every parameter
/// travels in the query, also for a post; the service decides every result.
/// </summary>
public static class Api
{
    public static void ListAvailableMinigames(RestAPiCallback<ListMinigamesResponseWrapper>? callback)
    {
        if (callback is null)
        {
            return;
        }

        var handler = new ResponseHandler<ListMinigamesResponseWrapper>(callback);
        RESTClient.Get(GamePath(WebRoutes.Web.GameMinigameList), null, null, BackendWebService.WebApi, Legacy(handler.GetSuccessHandler(), handler.GetErrorHandler()));
    }

    /// <summary>
    /// The -1 stands for no bet, so the request goes out without that parameter.
    /// </summary>
    public static void GetMinigameConfig(string minigameUid, RestAPiCallback<ConfigMinigameResponseWrapper>? callback) =>
        GetMinigameConfig(minigameUid, -1, callback);

    public static void GetMinigameConfig(string minigameUid, long bet, RestAPiCallback<ConfigMinigameResponseWrapper>? callback)
    {
        if (callback is null)
        {
            return;
        }

        var path = GamePath(WebRoutes.Web.GameMinigameConfig, minigameUid);
        // Zero is a bet that gets sent: 0 adds bet=0 to the address, while -1 leaves the path as
        // it is.
        if (bet >= 0)
        {
            path = path.BuildURL(new Dictionary<string, string> { ["bet"] = Number(bet) });
        }

        var handler = new ResponseHandler<ConfigMinigameResponseWrapper>(callback);
        RESTClient.Get(path, null, null, BackendWebService.WebApi, Legacy(handler.GetSuccessHandler(), handler.GetErrorHandler()));
    }

    public static void PlayMinigame(
        string minigameUid, long bet, RestAPiCallback<PlayMinigameResponseWrapper>? callback, string? roomName = null, string? extraInfo = null) =>
        PlayMinigame(minigameUid, bet, -1, callback, roomName, extraInfo);

    /// <summary>
    /// The bet is sent whatever its value, but a choice only from 0 up, so choice 0 reaches the
    /// service and the -1 of the shorter overload does not.
    /// </summary>
    public static void PlayMinigame(
        string minigameUid, long bet, int choice, RestAPiCallback<PlayMinigameResponseWrapper>? callback, string? roomName = null,
        string? extraInfo = null)
    {
        var parameters = PlayParameters(roomName, extraInfo);
        parameters[WebRoutes.Web.GameMinigamePlayQueryKeys.Bet] = Number(bet);
        if (choice >= 0)
        {
            parameters["choice"] = Number(choice);
        }

        Post(GamePath(WebRoutes.Web.GameMinigamePlay, minigameUid), parameters, callback);
    }

    /// <summary>
    /// No bet goes along: the ticket's id in the path says what is played, and only the optional
    /// room name and extra information become parameters.
    /// </summary>
    public static void PlayUsingTicket(
        long ticketId, RestAPiCallback<PlayMinigameResponseWrapper>? callback, string? roomName = null, string? extraInfo = null) =>
        Post(GamePath(WebRoutes.Web.GameMinigameTicket, ticketId), PlayParameters(roomName, extraInfo), callback);

    public static void GetExtrabonus(RestAPiCallback<ExtrabonusResponseWrapper>? callback, string? minigameUid = null)
    {
        if (callback is null)
        {
            return;
        }

        // A null or empty uid sends no parameters at all, so the request names no minigame.
        var parameters = minigameUid is { Length: > 0 } ? new Dictionary<string, object> { [WebRoutes.Web.GameMinigameExtraBonusQueryKeys.Uid] = minigameUid } : null;
        // The callback gets a record on failure too, built from an empty table, unlike the
        // ResponseHandler calls, which pass null. The awaitable overload relies on this when it
        // treats the response as non-null.
        RESTClient.Get(GamePath(WebRoutes.Web.GameMinigameExtraBonus), parameters, null, BackendWebService.WebApi,
            response => callback(response.IsSuccess, new ExtrabonusResponseWrapper(GesResponseHash(response))));
    }

    /// <summary>Never fails: a failed request completes with false and a record at its defaults.</summary>
    public static FrameTask<(bool Success, ExtrabonusResponseWrapper Response)> GetExtrabonus()
    {
        var completion = new FrameTaskSource<(bool, ExtrabonusResponseWrapper)>();
        GetExtrabonus((success, response) => completion.TrySetResult((success, response!)));
        return completion.Task;
    }

    /// <summary>
    /// Gives an empty table for a failed request and for a successful one without a result, so
    /// callers need no null check but must look at IsSuccess to tell the two apart.
    /// </summary>
    public static Hashtable GesResponseHash(IRESTClientResponse response) =>
        response.IsSuccess ? response.GetResultHash() ?? [] : [];

    /// <summary>The route with the game and the environment first, then the rest of its parameters, each one segment.</summary>
    internal static string GamePath(string route, params object[] rest) =>
        WebRoutes.Fill(route, [ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel(), .. rest]);

    /// <summary>
    /// The invariant culture keeps the player's language settings from changing how a number is
    /// written in the request.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns a new dictionary on each call, so PlayMinigame can add its bet and choice to it
    /// freely.
    /// </summary>
    private static Dictionary<string, object> PlayParameters(string? roomName, string? extraInfo)
    {
        Dictionary<string, object> parameters = [];
        if (!string.IsNullOrEmpty(roomName))
        {
            parameters["roomName"] = roomName;
        }

        // An empty JSON object carries no information and is left out just like null or empty
        // text.
        if (!string.IsNullOrEmpty(extraInfo) && extraInfo != "{}")
        {
            parameters["extraInfo"] = extraInfo;
        }

        return parameters;
    }

    private static void Post(string path, Dictionary<string, object> parameters, RestAPiCallback<PlayMinigameResponseWrapper>? callback)
    {
        // ResponseHandler replaces a null callback with one that does nothing, which is why a play
        // needs no null check here.
        var handler = new ResponseHandler<PlayMinigameResponseWrapper>(callback);
        RESTClient.Post(path, parameters, null, null, BackendWebService.WebApi, Legacy(handler.GetSuccessHandler(), handler.GetErrorHandler()));
    }

    /// <summary>
    /// Adapts the pair of text handlers to the single completion callback that the REST client
    /// takes; LegacyResponse receives both along with the response.
    /// </summary>
    private static OnRESTRequestCompleted Legacy(Action<string?> onSuccess, Action<string?> onError) =>
        response => RESTClient.LegacyResponse(response, onSuccess, onError);
}
