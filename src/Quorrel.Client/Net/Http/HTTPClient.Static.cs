namespace Quorrel.Net;

// Once the app has shut down these send nothing and never call back.
public sealed partial class HTTPClient
{
    public static void GetStatic(string url, Action<IWebResponse>? onFinished, int timeout = 0) => Current?.Get(url, onFinished, timeout);

    public static void GetStatic(
        string url, Dictionary<string, object>? urlParams, Action<IWebResponse>? onFinished, int timeout = 0,
        Dictionary<string, object>? headers = null) =>
        Current?.Get(url, urlParams, onFinished, timeout, headers);

    public static void PostStatic(
        string url, Action<IWebResponse>? onFinished, string data, Dictionary<string, object>? headers = null,
        Dictionary<string, object>? extraParams = null, int timeout = 0) =>
        Current?.Post(url, onFinished, data, headers, extraParams, timeout);

    public static void PostStatic(
        string url, Action<IWebResponse>? onFinished, byte[] data, Dictionary<string, object>? headers = null,
        Dictionary<string, object>? extraParams = null, int timeout = 0) =>
        Current?.Post(url, onFinished, data, headers, extraParams, timeout);

    public static void SendFormStatic(
        string url, Dictionary<string, object> formData, Action<IWebResponse>? onFinished, Dictionary<string, object>? headers = null,
        int timeout = 0) =>
        Current?.SendForm(url, formData, headers, onFinished, timeout);

    /// <summary>Answers where a web URL's redirects lead, or null when it fails. Any other text comes back as it is.</summary>
    public static void ResolveUrl(string url, Action<string?>? onResolve, int timeout = 0)
    {
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            GetStatic(url, response => onResolve?.Invoke(response.ResponseUrl), timeout);
        }
        else
        {
            onResolve.SafeInvoke(url);
        }
    }

    public static string? GetHeader(Dictionary<string, object>? headers, string key, string? defaultValue = null) =>
        headers is not null && headers.TryGetValue(key, out var value) ? value as string : defaultValue;

    public static string? GetLocation(Dictionary<string, object>? headers, string? defaultValue = null) =>
        GetHeader(headers, "location", defaultValue);

    public static byte[]? GetBytesResult(WebCall call) => call.Body;

    /// <summary>The bundle that the answer carries, or null when it carries none that can be read.</summary>
    public static AssetBundle? GetAssetBundleResult(WebCall call)
    {
        try
        {
            return call.Body is { Length: > 0 } body ? AssetBundle.FromBytes(body) : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The answer's headers, with its status line under "STATUS".</summary>
    public static Dictionary<string, string> GetResponseHeaders(WebCall call)
    {
        var headers = new Dictionary<string, string>(call.ResponseHeaders);
        headers.TryAdd("STATUS", $"HTTP/1.1 {call.StatusCode} {HTTPCodes.GetStatusCodeName(call.StatusCode)}");
        return headers;
    }
}
