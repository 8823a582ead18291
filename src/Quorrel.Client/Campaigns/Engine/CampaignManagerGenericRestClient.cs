namespace Korvane.SDK.Campaign;

/// <summary>
/// A REST client of the engine's own, for games that bring none: requests go to the game host's "api" folder with the player's token.
/// Reads and posts only, which is all that the engine asks.
/// </summary>
public sealed class CampaignManagerGenericRestClient : IRestClient
{
    private const int TimeoutSeconds = 60;

    private Uri? uriBuilder;

    public enum RequestType
    {
        GET = 0,
        PUT = 1,
    }

    public void Get(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        CreateRequestAsync(RequestType.GET, path, extraParams, headers, onCompleted);

    /// <summary>Goes out as a post with an empty form; the data is not sent.</summary>
    public void Post(string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        CreateRequestAsync(RequestType.PUT, path, extraParams, headers, onCompleted);

    public void Form(string path, Dictionary<string, object>? formData, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotImplementedException();

    public void Put(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotImplementedException();

    public void Delete(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotImplementedException();

    public static bool IsSuccess(IWebResponse webRequest) => !webRequest.HasError;

    public void CreateRequestAsync(
        RequestType type, string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, OnRESTRequestCompleted? onCompleted)
    {
        var url = BuildURL(path, extraParams);
        var all = new Dictionary<string, object> { ["Authorization"] = "Token " + CampaignManager.Existing?.KorvaneToken };
        foreach (var (name, value) in headers ?? [])
        {
            all[name] = value;
        }

        void Completed(IWebResponse response)
        {
            var success = IsSuccess(response);
            var body = response.HasData ? response.GetResultString() : "";
            var text = success ? body : body.Length > 0 ? response.Error + "\nError: " + body : response.Error;
            onCompleted?.Invoke(new RESTClientGenericResponse(success, text));
        }

        switch (type)
        {
            case RequestType.GET:
                WebRequestFactory.Get(url, Completed, all, TimeoutSeconds);
                break;
            case RequestType.PUT:
                WebRequestFactory.Form(url, Completed, [], all, TimeoutSeconds);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "RequestType not implemented");
        }
    }

    /// <summary>Each request starts from the host's own address, so no parameter of one reaches another.</summary>
    public string BuildURL(string path, Dictionary<string, object>? urlParams)
    {
        uriBuilder ??= new Uri(CampaignManager.Existing?.Settings.GetGameHost() ?? throw new InvalidOperationException("The campaign engine has not been made"));
        var builder = new UriBuilder(uriBuilder) { Path = "api".TrimEnd('/') + "/" + path.TrimStart('/') };
        if (urlParams is not null)
        {
            builder.Query = ActionDecision.MergeQuery(builder.Query, urlParams);
        }

        return builder.Uri.AbsoluteUri;
    }
}
