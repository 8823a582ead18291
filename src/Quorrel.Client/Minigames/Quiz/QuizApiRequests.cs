/*
 * Sends the quiz's three calls: fetching a question, posting an answer and paying for the open
 * question. Each one fills its route with the game id, builds a fresh query dictionary and hands
 * the response to RESTClient.LegacyResponse together with the caller's two callbacks. Nothing is
 * parsed or kept here; QuizManager supplies the callbacks and turns the text into records.
 */
using System.Globalization;

namespace Quorrel.Minigames;

/// <summary>The quiz's requests to the game's own web API; every parameter travels in the query.</summary>
public static class QuizApiRequests
{
    public static void GetQuizQuestion(Action<string?>? onSuccess, Action<string?>? onError, string? name, string? locale) =>
        RESTClient.Get(Path(WebRoutes.Web.GameMinigameQuizQuestion), Parameters(name, locale), null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void PostQuizAnswer(Action<string?>? onSuccess, Action<string?>? onError, string? name, string? locale, int answerIdx)
    {
        var parameters = Parameters(name, locale);
        // The invariant culture keeps the sign and digits plain whatever the player's language is,
        // which matters for the -1 that QuizManager sends when time runs out.
        parameters[WebRoutes.Web.GameMinigameQuizQueryKeys.AnswerIdx] = answerIdx.ToString(CultureInfo.InvariantCulture);
        RESTClient.Post(Path(WebRoutes.Web.GameMinigameQuizAnswer), parameters, null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));
    }

    /// <summary>Pays for the open question, which the answer brings back with "valid" false when the player cannot afford it.</summary>
    public static void PostQuizBuy(Action<string?>? onSuccess, Action<string?>? onError, string? name, string? locale) =>
        RESTClient.Post(Path(WebRoutes.Web.GameMinigameQuizBuy), Parameters(name, locale), null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>
    /// The running client's game id wins; the project setting stands in while there is no current
    /// client.
    /// </summary>
    private static string Path(string route) => WebRoutes.Fill(route, GameClient.Current?.IdVideoGame ?? ProjectSettings.GetGameId());

    /// <summary>
    /// Returns a new dictionary on each call, so PostQuizAnswer can add its index without touching
    /// another request. A null or empty value leaves its key out of the query altogether.
    /// </summary>
    private static Dictionary<string, object> Parameters(string? name, string? locale)
    {
        Dictionary<string, object> parameters = [];
        if (!string.IsNullOrEmpty(name))
        {
            parameters["name"] = name;
        }

        if (!string.IsNullOrEmpty(locale))
        {
            parameters[WebRoutes.Web.GameMinigameQuizQueryKeys.Locale] = locale;
        }

        return parameters;
    }
}
