using Quorrel.Platform.SocialSignIn;

namespace Quorrel.Support;

/// <summary>
/// The social network's calls, handed to the SDK, which on the desktop is the stand-in of local test accounts; each answer comes back
/// wrapped in the game's own result kinds.
/// </summary>
public sealed class FBVessaWrapper : IFacebookService
{
    [InjectionPoint] private readonly ServiceBridge<IBackendWebServiceEndpointResolverService> endpoints = null!;

    public void AppRequest(
        string message, IEnumerable<string>? to = null, IEnumerable<object>? filters = null, IEnumerable<string>? excludeIds = null,
        int? maxRecipients = null, string data = "", string title = "", FacebookDelegate<IAppRequestResult>? callback = null)
    {
        Prepare();
        TestSocialNetwork.AppRequest(message, to?.ToList(), result => callback?.Invoke(new AppRequestResultAdapter(result)));
    }

    public void ShareLink(
        Uri? contentURL = null, string contentTitle = "", string contentDescription = "", Uri? photoURL = null,
        FacebookDelegate<IShareResult>? callback = null)
    {
        Prepare();
        TestSocialNetwork.ShareLink(contentURL, contentTitle, contentDescription, photoURL, result => callback?.Invoke(new ShareResultAdapter(result)));
    }

    public void FeedShare(
        string toId = "", Uri? link = null, string linkName = "", string linkCaption = "", string linkDescription = "", Uri? picture = null,
        string mediaSource = "", FacebookDelegate<IShareResult>? callback = null)
    {
        Prepare();
        TestSocialNetwork.FeedShare(toId, link, linkName, linkCaption, linkDescription, picture, mediaSource,
            result => callback?.Invoke(new ShareResultAdapter(result)));
    }

    public void API(string query, HttpMethod method, FacebookDelegate<IGraphResult>? callback = null, IDictionary<string, string>? formData = null)
    {
        if (method is not (HttpMethod.GET or HttpMethod.POST or HttpMethod.DELETE))
        {
            throw new ArgumentOutOfRangeException(nameof(method), method, "The graph knows GET, POST and DELETE only.");
        }

        Prepare();
        TestSocialNetwork.Api(query, method.ToString(), formData?.AsReadOnly(), result => callback?.Invoke(new GraphResultAdapter(result)));
    }

    // The stand-in reaches our backend where the game's own web calls go, and shows its dialogs on the game's screen.
    private void Prepare()
    {
        TestSocialNetwork.Dialogs ??= new SocialDialogs();
        if (endpoints.Service is BackendWebServiceEndpointResolverService resolver && resolver.TryResolveEndpoint(BackendWebService.WebApi, out var web))
        {
            TestSocialNetwork.ServerAddress = web;
        }
    }
}

/// <summary>Answers <see cref="IResult"/> from the SDK's result, which it keeps.</summary>
public class ResultAdapter(TestSocialResult result) : IResult
{
    public TestSocialResult Result { get; } = result;

    public string? Error => Result.Error;

    public string RawResult => Result.RawResult;
}

public sealed class AppRequestResultAdapter(TestSocialResult result) : ResultAdapter(result), IAppRequestResult;

public sealed class ShareResultAdapter(TestSocialResult result) : ResultAdapter(result), IShareResult;

public sealed class GraphResultAdapter(TestSocialResult result) : ResultAdapter(result), IGraphResult;
