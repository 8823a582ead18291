namespace Quorrel.Launch;

internal static class NetBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(net): bind IGameServerConnection to BaseGameServerConnectionService
        // TODO(net): bind ISmartFoxConnection to BaseSmartFoxConnectionService
    }

    public static void BindHttpServices(BucketBuilder builder)
    {
        builder.Add<IHttpClientService<IWebResponse>, HTTPClientServiceProxy>();
        builder.Add<IBackendWebServiceEndpointResolverService, BackendWebServiceEndpointResolverService>();
        builder.Add<IRestClientService, RestClientServiceProxy>();
        // TODO(net): bind ISmartFoxTransport to BaseSmartfoxTransport
    }

    public static void BindApiRestServices(BucketBuilder builder)
    {
        builder.Add<IServerResponseHandler, ServerResponseHandler>();
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(net): bind ISmartFoxClient to DefaultSmartFoxClient (unique: false)
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        // TODO(net): bind IUser to BaseUser
    }

    public static void InjectOnlineSystemService(BucketBuilder builder)
    {
        // TODO(net): bind IOnlineSystemMessaging to AndroidFirebaseMessaging
    }

    public static void InjectConnectionService(BucketBuilder builder)
    {
        // TODO(net): bind IConnectionStateService to ConnectionStateService
        // TODO(net): bind IConnectionDataProvider to ConnectionDataProvider
        // TODO(net): bind IConnectionIssueNotifier to ConnectionIssueNotifier
    }
}
