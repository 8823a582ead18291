using System.Globalization;

namespace Quorrel.Friends;

/// <summary>The base of the friends API's requests, on the web API: the friend limits first, then the usual failures.</summary>
public abstract class BaseFriendRequest<TInput, TOutput>(
    ServiceBridge<IRestClientService> restClient, ServiceBridge<IServerResponseHandler> handler)
    : ServerRequest<TOutput>(restClient, handler, BackendWebService.WebApi), IServerRequest<TInput, TOutput>
{
    public abstract FrameTask<TOutput> SendAsync(TInput input);

    protected override RestResponseException? EvalResponseException(IRESTClientResponse? response) =>
        FriendErrorResponsesParser.ParseException(response) ?? base.EvalResponseException(response);

    /// <summary>The route with its parameters filled in, each escaped as one path segment.</summary>
    protected static string PathOf(string route, params object[] parts) => WebRoutes.Fill(route, parts);

    /// <summary>A link's id comes from a link anybody can write: it must be a segment of its own, never empty or a dot segment.</summary>
    protected static string Segment(string? value) => value is null or "" or "." or ".."
        ? throw new ArgumentException("That is not a friend link id.", nameof(value))
        : value;
}

public static class PagedRequestExtensions
{
    /// <summary>Adds "page" and "max", each only when it is not 0.</summary>
    public static Dictionary<string, object> ResolvePagedParameters(this Dictionary<string, object> parameters, int page, int max)
    {
        if (page != 0)
        {
            parameters["page"] = page.ToString(CultureInfo.InvariantCulture);
        }

        if (max != 0)
        {
            parameters["max"] = max.ToString(CultureInfo.InvariantCulture);
        }

        return parameters;
    }
}
