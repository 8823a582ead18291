/*
 * Listens for merge requests only while the state is active, and hands each to the requested
 * platform's service. Success leads through logout and disconnect to a new session, while failure
 * is logged and raised as an unmanaged error, with no transition from here.
 */
using Korvane.SDK.Services.GameServer;

namespace Quorrel.Net;

/// <summary>Merges the account into a platform's, then leaves the game server in order to come back as that account.</summary>
public sealed class MergeConnectionState(
    IConnectionDataProvider connectionData, ILoginPlatformProviderService platformProviderService,
    IGameServerConnection gameServerConnectionService, Event<LoginPlatform> mergeRequest, Event<IRequestError> onUnmanagedError)
    : ConnectionState(connectionData)
{
    public override void OnEnter()
    {
        base.OnEnter();
        mergeRequest.AddListener(OnMergeRequest);
    }

    public override void OnExit()
    {
        base.OnExit();
        mergeRequest.RemoveListener(OnMergeRequest);
    }

    private void OnMergeRequest(LoginPlatform platform)
    {
        LogPlatformEvent(platform, "merge_platform");
        if (platformProviderService.GetPlatformService(platform) is { } bridge)
        {
            bridge.Service.Merge(OnSuccess, OnFailure);
        }
        else
        {
            // A platform without a service takes the same path as a failed merge, so it is logged
            // as "merge_ko" too.
            OnFailure(RequestError.MergeError);
        }

        void OnSuccess(IKorvaneToken token)
        {
            LogPlatformEvent(platform, "merge_ok");
            // Each step waits for the one before, so the new session is requested only after the
            // old connection's disconnect has answered. The answers themselves are ignored: a
            // logout error does not stop the sequence.
            gameServerConnectionService.Logout(_ => gameServerConnectionService.Disconnect(_ => OpenNewSession(onUnmanagedError)));
        }

        void OnFailure(IRequestError error)
        {
            LogPlatformEvent(platform, "merge_ko");
            onUnmanagedError.Invoke(error);
        }
    }
}
