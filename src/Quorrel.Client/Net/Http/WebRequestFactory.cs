/*
 * Creates, times and logs HTTP requests. A public method has Create number the request, pick its
 * implementation and headers and start its timer, then calls the matching send method on the
 * result with a callback wrapped by Completion. When the answer comes, Completion stops the timer,
 * logs, and only then hands the response to the caller. Both log steps pass URLs, bodies and
 * headers through LogSecrets.Hide. The request counter and the endpoint resolver are static and so
 * shared by all calls.
 */
using System.Globalization;
using Quorrel.Assets;

namespace Quorrel.Net;

/// <summary>Numbers, logs and starts each request, and gives those that go to our own backend its default headers.</summary>
public static class WebRequestFactory
{
    /// <summary>The header that carries the player's token.</summary>
    public const string Authorization = "Authorization";

    private static readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> EndpointResolver = new();
    /// <summary>
    /// Goes up by one for each request, whichever implementation is used. The number stands in both
    /// the "==&gt;" and the "&lt;==" log line, which is how an answer is matched to its request
    /// when several overlap.
    /// </summary>
    private static int nextUUID;

    public static void Get(string url, Action<IWebResponse> onFinished, Dictionary<string, object>? headers, int timeout) =>
        Create(HTTPMethod.GET, url, headers).Get(Completion(onFinished), timeout);

    public static void Post(string url, Action<IWebResponse> onFinished, string data, Dictionary<string, object>? headers, int timeout) =>
        Create(HTTPMethod.POST, url, headers).Post(Completion(onFinished), data, timeout);

    public static void Form(
        string url, Action<IWebResponse> onFinished, Dictionary<string, object> formData, Dictionary<string, object>? headers, int timeout) =>
        Create(HTTPMethod.FORM, url, headers).Form(Completion(onFinished), formData, timeout);

    /// <summary>
    /// The response is boiled down to one flag: true when it carries no error text. The caller sees
    /// neither status nor headers, so use Get where those matter.
    /// </summary>
    public static void Head(string url, Action<bool> onFinished) =>
        Create(HTTPMethod.HEAD, url, null).Head(Completion(response => onFinished(!response.HasError)));

    /// <summary>
    /// The progress callback may be null, in which case progress reports are dropped. The
    /// completion callback is required, since Completion calls it without a check.
    /// </summary>
    public static void Download(string url, string fileName, Action<IWebResponse> onFinished, Action<float>? onUpdate) =>
        Create(HTTPMethod.DOWNLOAD, url, null).Download(fileName, Completion(onFinished), (_, progress) => onUpdate?.Invoke(progress));

    private static IWebRequest Create(HTTPMethod method, string url, Dictionary<string, object>? headers)
    {
        // Only a playing app goes through GenerateHeaders, which needs the endpoint resolver and
        // the connection services. Otherwise the request starts with an empty header set.
        IWebRequest request = AppRuntime.IsPlaying
            ? new VessaWebRequestImpl(nextUUID++, method, url, GenerateHeaders(url, headers))
            : new WebClientRequestImpl(nextUUID++, method, url, []);
        // Started before the request is returned for sending, so the timer covers the whole
        // exchange and the "==>" line comes before its answer.
        StartRequest(request);
        return request;
    }

    /// <summary>
    /// Starts from the default headers or an empty set, then lays the caller's headers over it. The
    /// result is a new dictionary, so the caller's own is not changed.
    /// </summary>
    private static Dictionary<string, object> GenerateHeaders(string url, Dictionary<string, object>? headers)
    {
        // This check decides whether the session, the device id and the player's token go out with
        // the request. Loosening it would send them to other hosts.
        var all = EndpointResolver.Service.IsSecureUrl(url) ? GenerateDefaultHeaders() : [];
        foreach (var (name, value) in headers ?? [])
        {
            // Assigned by index and not with Add, so a caller can replace a default: passing
            // "Accept-Language" overrides the one from the player's culture instead of throwing on
            // the duplicate key.
            all[name] = value;
        }

        return all;
    }

    internal static Dictionary<string, object> GenerateDefaultHeaders()
    {
        var headers = new Dictionary<string, object>
        {
            ["kv-gameversion"] = BaseAuthentication.ExtraParams.GameVersion,
            ["kv-gamename"] = BaseAuthentication.ExtraParams.GameName,
            ["kv-environment"] = BaseAuthentication.ExtraParams.Environment,
            ["kv-agent"] = "VESSA",
            ["kv-device"] = BaseAuthentication.ExtraParams.Device,
            ["Accept-Language"] = Locales.CI.Name,
            ["kv-tzoffset"] = TimeUtils.GetUtcOffset(),
        };

        // Connection headers are optional. If reading one throws, the headers added up to then
        // stay: a failure at the country code leaves kv-session in place, but no kv-deviceid and
        // no token.
        try
        {
            // Requests can be made before the connection provider is registered; they then carry
            // just the general headers above.
            if (ActiveContainer.ContainsService(typeof(IConnectionDataProvider)))
            {
                var connection = ActiveContainer.Get<IConnectionDataProvider>();
                AddIfKnown("kv-session", connection.SessionId);
                AddIfKnown("kv-country", connection.CountryCode);
                AddIfKnown("kv-deviceid", connection.KorvaneDeviceId);
                AddIfKnown(Authorization, connection.GetCachedAuthTokenString(), prefix: "Bearer ");
            }
        }
        catch (Exception exception)
        {
            ConnectionLogger.Service.Fatal(exception, "Failed to set connection headers for HTTP call. Call will proceed without them.");
        }

        return headers;

        // Leaves a header out when its value is null or empty. The prefix is added after that
        // test, so a missing token gives no Authorization header at all and not a bare "Bearer ".
        void AddIfKnown(string name, string? value, string prefix = "")
        {
            if (!string.IsNullOrEmpty(value))
            {
                headers[name] = prefix + value;
            }
        }
    }

    private static Action<IWebRequest, WebResponse> Completion(Action<IWebResponse> onFinished) => (request, response) =>
    {
        // Comes before the caller's callback, so that the callback's own work is not counted in
        // the request's time and the answer is logged even if the callback throws.
        FinishRequest(request, response);
        // Failed GETs are reported here whether or not verbose logging is on. Failures of the
        // other methods appear only in FinishRequest's verbose log.
        if (request.Method == HTTPMethod.GET && response.HasError)
        {
            KVLog.E(LogCat.HTTP, "Error on GET request, error: {0}, result:{1}, url:{2}",
                response.Error, LogSecrets.Hide(response.Result), LogSecrets.Hide(request.Url));
        }

        onFinished(response);
    };

    private static void StartRequest(IWebRequest request)
    {
        request.Stat.Start();
        if (KVLog.IsEnabled(LogCat.HTTPVerbose))
        {
            KVLog.L(LogCat.HTTPVerbose, "[{0}:{1}] ==> {2} (Headers;{3})",
                request.Method, request.Uuid, LogSecrets.Hide(request.Url), Describe(request.Headers));
        }
    }

    private static void FinishRequest(IWebRequest request, WebResponse response)
    {
        // Must stay above the logging check, or the timer would run on whenever verbose logging is
        // off.
        request.Stat.Stop();
        if (!KVLog.IsEnabled(LogCat.HTTPVerbose))
        {
            return;
        }

        var url = LogSecrets.Hide(request.Url);
        // Reading Result decodes the whole body as UTF-8 text, which is pointless for a downloaded
        // file, so a fixed word takes its place.
        var body = request.Method == HTTPMethod.DOWNLOAD ? "<file>" : LogSecrets.Hide(response.Result);
        if (response.HasError)
        {
            KVLog.W(LogCat.HTTPVerbose, "[{0}:{1}] <== {2}, {3} | {4} (Headers;{5})",
                request.Method, request.Uuid, url, response.Error, body, Describe(response.Headers));
        }
        else
        {
            KVLog.L(LogCat.HTTPVerbose, "[{0}:{1}] <== {2} | {3} (Headers;{4})", request.Method, request.Uuid, url, body, Describe(response.Headers));
        }
    }

    /// <summary>
    /// Drops the token's header before the rest is joined and hidden. The name is compared without
    /// regard to case because WebResponse stores its header names in lower case, while requests use
    /// the constant's spelling.
    /// </summary>
    private static string Describe(Dictionary<string, object> headers) => LogSecrets.Hide(headers
        .Where(header => !header.Key.Equals(Authorization, StringComparison.OrdinalIgnoreCase))
        .Select(header => KeyValuePair.Create(header.Key, Convert.ToString(header.Value, CultureInfo.InvariantCulture)))
        .ToPostBody());
}
