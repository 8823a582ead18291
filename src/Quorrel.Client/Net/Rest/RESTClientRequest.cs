namespace Quorrel.Net;

public interface IRESTClientRequest
{
    void Send();
}

/// <summary>One REST call, which can be sent again. Building it throws when the service has no endpoint.</summary>
public sealed class RESTClientRequest : IRESTClientRequest
{
    private const int TimeoutSeconds = 60;

    // What the backend gets for a post without a body.
    private const string NoBody = "\0";

    private static readonly OnDemandServiceBridge<IBackendWebServiceEndpointResolverService> EndpointResolver = new();

    private readonly string url;
    private readonly OnRESTRequestCompleted? onCompleted;

    private RESTClientRequest(
        HTTPMethod method, string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted)
    {
        Path = path;
        WebService = webService;
        Method = method;
        ExtraParams = extraParams ?? [];
        Data = data;
        this.onCompleted = onCompleted;
        url = Utils.CombineURL(EndpointResolver.Service.ResolveEndpoint(webService), path);

        Headers = headers ?? [];
        Headers["Accept"] = "application/json;charset=utf-8";
        if (method is HTTPMethod.POST or HTTPMethod.PUT or HTTPMethod.DELETE)
        {
            Headers["Content-Type"] = "application/json";
        }

        if (method is HTTPMethod.PUT or HTTPMethod.DELETE)
        {
            Headers["X-HTTP-Method-Override"] = method.ToString();
        }
    }

    public string Path { get; }

    public BackendWebService WebService { get; }

    public HTTPMethod Method { get; }

    /// <summary>The query, or a form's fields. Each value is a text or a sequence of texts.</summary>
    public Dictionary<string, object> ExtraParams { get; }

    public string? Data { get; }

    public Dictionary<string, object> Headers { get; }

    /// <summary>Builds the request and sends it.</summary>
    public static RESTClientRequest CreateRequest(
        HTTPMethod method, string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers,
        BackendWebService webService, OnRESTRequestCompleted? onCompleted)
    {
        var request = new RESTClientRequest(method, path, extraParams, data, headers, webService, onCompleted);
        request.Send();
        return request;
    }

    public void Send()
    {
        switch (Method)
        {
            case HTTPMethod.GET:
                HTTPClient.GetStatic(url, ExtraParams, ProcessResponse, TimeoutSeconds, Headers);
                break;
            case HTTPMethod.FORM:
                HTTPClient.SendFormStatic(url, ExtraParams, ProcessResponse, Headers, TimeoutSeconds);
                break;
            default:
                HTTPClient.PostStatic(url, ProcessResponse, Data ?? NoBody, Headers, ExtraParams, TimeoutSeconds);
                break;
        }
    }

    private void ProcessResponse(IWebResponse response)
    {
        try
        {
            onCompleted?.Invoke(RestClientResponse.CreateResponse(this, response));
        }
        catch (Exception exception)
        {
            // A callback that chokes on an answer hears of it as a failure, so that whoever waits for it is released.
            KVLog.F(LogCat.RESTClient, exception, "Failed to complete REST call {0}", Path);
            onCompleted?.Invoke(RestClientResponse.CreateResponse(this, WebResponse.CreateError(exception.Message)));
        }
    }
}
