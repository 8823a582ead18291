namespace Quorrel.Net;

public interface IHttpClient<out TResponse>
{
    void Get(
        string url, Dictionary<string, object>? urlParams, Action<TResponse>? onFinished, int timeout = 0,
        Dictionary<string, object>? headers = null);

    void ResolveUrl(string url, Action<string?>? onResolve, int timeout = 0);
}

public interface IHttpClientService<out TResponse> : IHttpClient<TResponse>, IService;

public sealed class HTTPClientServiceProxy : IHttpClientService<IWebResponse>
{
    public void Get(
        string url, Dictionary<string, object>? urlParams, Action<IWebResponse>? onFinished, int timeout = 0,
        Dictionary<string, object>? headers = null) =>
        HTTPClient.GetStatic(url, urlParams, onFinished, timeout, headers);

    public void ResolveUrl(string url, Action<string?>? onResolve, int timeout = 0) => HTTPClient.ResolveUrl(url, onResolve, timeout);
}
