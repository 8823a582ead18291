namespace Quorrel.Net;

/// <summary>Awaitable calls that hold the loading popup up until they are answered.</summary>
public static class APIRequestsUtils
{
    public static FrameTask<T> Get<T>(string extraUrl, BackendWebService webService, Dictionary<string, object>? extraParams = null) =>
        BehindLoadingPopup<T>(onCompleted => RESTClient.Get(extraUrl, extraParams, null, webService, onCompleted));

    public static FrameTask<T> Post<T>(string extraUrl, BackendWebService webService, Dictionary<string, object>? extraParams = null) =>
        BehindLoadingPopup<T>(onCompleted => RESTClient.Post(extraUrl, extraParams, null, null, webService, onCompleted));

    private static FrameTask<T> BehindLoadingPopup<T>(Action<OnRESTRequestCompleted> send)
    {
        var source = new FrameTaskSource<T>();
        Traveler.Current?.ShowLoadingPopup(applyDim: true, isTravelling: false);
        try
        {
            send(response =>
            {
                Traveler.Current?.HideLoadingPopup();
                RESTClient.OnServerResponseReceived(source, response);
            });
        }
        catch
        {
            // No answer will come to take the popup down.
            Traveler.Current?.HideLoadingPopup();
            throw;
        }

        return source.Task;
    }
}
