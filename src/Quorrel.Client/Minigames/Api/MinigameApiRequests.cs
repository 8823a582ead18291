using Quorrel.Minigames;
using Api = KorvaneLib.REST.Minigames.Api;

namespace KorvaneLib;

/// <summary>The minigame list as text, and the configuration of the minigame that a ticket opens.</summary>
public static class MinigameApiRequests
{
    public static string BuildUrl(string route, params object[] rest) => Api.GamePath(route, rest);

    public static void GetMinigamesList(Action<string?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(BuildUrl(WebRoutes.Web.GameMinigameList), null, null, BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>A get of the ticket's path; a post of the same path plays it.</summary>
    public static void GetMinigameConfigWithTicket(long ticketId, Action<ConfigMinigameResponseWrapper>? onSuccess, Action<string>? onError) =>
        RESTClient.Get(BuildUrl(WebRoutes.Web.GameMinigameTicket, ticketId), null, null,
            BackendWebService.WebApi, response =>
            {
                if (response.GetError() is { Length: > 0 } error)
                {
                    onError.SafeInvoke(error);
                }
                else if (ConfigMinigameResponseWrapper.CreateOrNull(response.GetResultHash()) is { } config)
                {
                    onSuccess.SafeInvoke(config);
                }
                else
                {
                    onError.SafeInvoke("Error receiving minigame config");
                }
            });
}
