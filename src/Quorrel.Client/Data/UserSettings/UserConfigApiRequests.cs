/*
 * Reads and writes one bucket of user settings over the web API, both at the same path, with the
 * bucket's name in the query.
 */
using System.Collections;
using Korvane.SDK.Compression;

namespace Quorrel.Data;

/// <summary>The backend's store of user settings: one compressed text for each bucket.</summary>
public static class UserConfigApiRequests
{
    /// <summary>
    /// Filled in at first use and then kept, so a game id or name that changes later does not reach
    /// it.
    /// </summary>
    private static string ConfigPath => field ??= WebRoutes.Fill(WebRoutes.Web.UserConfig, ProjectSettings.GetGameId(), ProjectSettings.GetGameName());

    public static void GetUserPrefs(string bucket, Action<Hashtable?> onSuccess, Action<string?> onError) =>
        RESTClient.Get(ConfigPath, QueryFor(bucket), null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void PostUserPrefs(string bucket, Action onSuccess, Action<string?> onError, Hashtable payload)
    {
        // The body has one key, the bucket's name, which is the shape
        // UserSettingsDefinition.ReadPayload unpacks.
        var body = new Hashtable { [bucket] = CompressionHelper.Compress(payload.ToJSONString()) }.ToJSONString();
        RESTClient.Post(ConfigPath, QueryFor(bucket), body, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));
    }

    private static Dictionary<string, object> QueryFor(string bucket) => new() { [WebRoutes.Web.UserConfigQueryKeys.Property] = bucket };
}
