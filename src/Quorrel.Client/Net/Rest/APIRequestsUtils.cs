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

        // A popup that is already up belongs to whoever put it there, as the login's does until the travel it leads to: taken down
        // by this call's answer, it would give back the screen under it while that is still under way.
        var ownsPopup = Traveler.Current is not { IsLoadingShown: true };
        Traveler.Current?.ShowLoadingPopup(applyDim: true, isTravelling: false);
        try
        {
            send(response =>
            {
                HideOwnPopup();
                RESTClient.OnServerResponseReceived(source, response);
            });
        }
        catch
        {
            // No answer will come to take the popup down.
            HideOwnPopup();
            throw;
        }

        return source.Task;

        void HideOwnPopup()
        {
            if (ownsPopup)
            {
                Traveler.Current?.HideLoadingPopup();
            }
        }
    }
}
