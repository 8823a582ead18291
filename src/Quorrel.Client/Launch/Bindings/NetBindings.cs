/*
 * Registers the network layer: the game server and SmartFox connections, HTTP and REST clients,
 * response handling, messaging, and the services that follow the connection state. The SmartFox
 * pieces are spread over three methods, so a caller must combine them to get the whole set.
 */
using Korvane.SDK.Services.GameServer;
using KorvaneLib.Services.SmartFoxService;
using KorvaneLib.Services.SmartFoxService.User;

namespace Quorrel.Launch;

internal static class NetBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IGameServerConnection, BaseGameServerConnectionService>();
        builder.Add<ISmartFoxConnection, BaseSmartFoxConnectionService>();
    }

    public static void BindHttpServices(BucketBuilder builder)
    {
        // The type argument is part of the binding: IHttpClientService with any other argument is
        // a different interface, which this entry does not cover.
        builder.Add<IHttpClientService<IWebResponse>, HTTPClientServiceProxy>();
        builder.Add<IBackendWebServiceEndpointResolverService, BackendWebServiceEndpointResolverService>();
        builder.Add<IRestClientService, RestClientServiceProxy>();
        // Sits among the HTTP services, while the SmartFox connection is in BindCoreServices and
        // the client in BindGameServices.
        builder.Add<ISmartFoxTransport, BaseSmartfoxTransport>();
    }

    public static void BindApiRestServices(BucketBuilder builder)
    {
        builder.Add<IServerResponseHandler, ServerResponseHandler>();
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<ISmartFoxClient, DefaultSmartFoxClient>(unique: false);
    }

    public static void InjectPlatformServices(BucketBuilder builder)
    {
        builder.Add<IUser, BaseUser>();
    }

    /// <summary>
    /// There is no platform switch: the Android class is bound whenever this runs.
    /// </summary>
    public static void InjectOnlineSystemService(BucketBuilder builder)
    {
        builder.Add<IOnlineSystemMessaging, AndroidFirebaseMessaging>();
    }

    public static void InjectConnectionService(BucketBuilder builder)
    {
        builder.Add<IConnectionStateService, ConnectionStateService>();
        builder.Add<IConnectionDataProvider, ConnectionDataProvider>();
        builder.Add<IConnectionIssueNotifier, ConnectionIssueNotifier>();
    }
}
