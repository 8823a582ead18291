namespace Quorrel.Support;

/// <summary>
/// The social network's sharing, invitations and graph calls, so that the game never speaks to the network's SDK itself. Signing in
/// is not here but with the login platforms.
/// </summary>
public interface IFacebookService : IService
{
    void AppRequest(
        string message, IEnumerable<string>? to = null, IEnumerable<object>? filters = null, IEnumerable<string>? excludeIds = null,
        int? maxRecipients = null, string data = "", string title = "", FacebookDelegate<IAppRequestResult>? callback = null);

    void ShareLink(
        Uri? contentURL = null, string contentTitle = "", string contentDescription = "", Uri? photoURL = null,
        FacebookDelegate<IShareResult>? callback = null);

    void FeedShare(
        string toId = "", Uri? link = null, string linkName = "", string linkCaption = "", string linkDescription = "", Uri? picture = null,
        string mediaSource = "", FacebookDelegate<IShareResult>? callback = null);

    void API(string query, HttpMethod method, FacebookDelegate<IGraphResult>? callback = null, IDictionary<string, string>? formData = null);
}

public enum HttpMethod
{
    GET = 0,
    POST = 1,
    DELETE = 2,
}

public delegate void FacebookDelegate<in T>(T result) where T : IResult;

/// <summary>The network's answer: an error, empty on success, and the raw answer, JSON for app requests and graph calls.</summary>
public interface IResult
{
    string? Error { get; }

    string RawResult { get; }
}

public interface IAppRequestResult : IResult;

public interface IShareResult : IResult;

public interface IGraphResult : IResult;
