namespace Quorrel.Net;

/// <summary>Waits for the player to choose a way to log in.</summary>
public sealed class RegistrationConnectionState(
    IConnectionDataProvider connectionData, ILoginPlatformProviderService platformProviderService,
    Event<LoginPlatform, Dictionary<string, object>?> loginRequestEvent, Event<IRequestError> onUnmanagedError)
    : ConnectionState(connectionData)
{
    public override void OnEnter()
    {
        // Entering asks the app for a login, and an automatic one is requested from inside that call.
        loginRequestEvent.AddListener(OnLoginRequest);
        base.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        loginRequestEvent.RemoveListener(OnLoginRequest);
    }

    private void OnLoginRequest(LoginPlatform platform, Dictionary<string, object>? parameters)
    {
        LogPlatformEvent(platform, "login_platform");
        if (platformProviderService.GetPlatformService(platform) is { } bridge)
        {
            bridge.Service.Login(OnSuccess, OnFailure, parameters);
        }
        else
        {
            OnFailure(new RequestError($"There is no login with {platform}", RequestErrorCode.LoginError));
        }

        void OnSuccess(IKorvaneToken token)
        {
            LogPlatformEvent(platform, "login_ok");
            OpenNewSession(onUnmanagedError);
        }

        void OnFailure(IRequestError error)
        {
            LogPlatformEvent(platform, "login_ko");
            onUnmanagedError.Invoke(error);
        }
    }
}
