/*
 * Ties the push client to the game's life cycle. The constructor creates the client and subscribes
 * to login, logout, pause, exit and the late update, and from then on the listeners do the work. A
 * login or relogin resolves the endpoint and connects, a logout disconnects, and the late update
 * hands over the frames received so far. Dispose destroys the client and takes the listeners off
 * again.
 */
using ConnectionSettings = Quorrel.Net.Push.ConnectionSettings;

namespace Quorrel.Net;

public interface IZrPushService : IService
{
    ZrPushClient ZrPushClient { get; }
}

/// <summary>Owns the push client: connected from login to logout, and delivering its frames late in each frame unless paused.</summary>
public sealed class ZrPushService : IZrPushService, IDisposable
{
    private readonly IAppEventService appEventService;
    private readonly IUpdateService updateService;
    private readonly IConnectionStateService connectionStateService;
    private readonly IBackendWebServiceEndpointResolverService endpointResolver;
    /// <summary>
    /// Holds back only the delivery of received frames; pausing does not close the connection.
    /// </summary>
    private bool paused;

    [InjectionPoint]
    public ZrPushService(
        ServiceBridge<IRestClientService> restClient, ServiceBridge<IAppEventService> appEvents, ServiceBridge<IUpdateService> updates,
        ServiceBridge<IConnectionStateService> connectionState, ServiceBridge<IBackendWebServiceEndpointResolverService> endpoints)
    {
        appEventService = appEvents.Service;
        updateService = updates.Service;
        connectionStateService = connectionState.Service;
        endpointResolver = endpoints.Service;
        // Created before the listeners are added, since they use it as soon as they are called.
        ZrPushClient = new ZrPushClient(restClient.Service);
        ZrPushLogger.ZrPush.Info("Service Initialized, waiting for login to connect");

        connectionStateService.OnLoginComplete.AddListener(OnLogin);
        // A relogin runs the same handler as a login, so the endpoint is resolved again each time.
        connectionStateService.OnReloginComplete.AddListener(OnLogin);
        connectionStateService.OnLogoutComplete.AddListener(OnLogout);
        appEventService.OnPause.AddListener(OnPause);
        appEventService.OnApplicationExit.AddListener(OnApplicationExit);
        updateService.AddLateListener(OnLateUpdate);
    }

    public ZrPushClient ZrPushClient { get; }

    public void Dispose()
    {
        ZrPushClient.Destroy();
        connectionStateService.OnLoginComplete.RemoveListener(OnLogin);
        connectionStateService.OnReloginComplete.RemoveListener(OnLogin);
        connectionStateService.OnLogoutComplete.RemoveListener(OnLogout);
        appEventService.OnPause.RemoveListener(OnPause);
        appEventService.OnApplicationExit.RemoveListener(OnApplicationExit);
        updateService.RemoveListener(OnLateUpdate);
    }

    // Guarded, so that a backend without a push service does not keep the login from its other listeners.
    private void OnLogin() => EngineLog.Guard(() => ZrPushClient.Connect(new ConnectionSettings(
        endpointResolver.ResolveEndpoint(BackendWebService.ZrPush), PushConstants.KEEP_ALIVE_SECONDS, PushConstants.MAX_RETRIES)));

    private void OnLogout() => ZrPushClient.Disconnect(DisconnectReason.Normal);

    private void OnPause(bool isPaused) => paused = isPaused;

    /// <summary>
    /// Destroying is final: the connection's IsDestroying flag stays set, so a later login starts
    /// no attempt.
    /// </summary>
    private void OnApplicationExit() => ZrPushClient.Destroy();

    /// <summary>
    /// Replies and events therefore reach their listeners at this point of the frame, from the
    /// update loop.
    /// </summary>
    private void OnLateUpdate(float deltaTime)
    {
        if (!paused)
        {
            ZrPushClient.DispatchMessageQueue();
        }
    }
}
