/*
 * Starts the token and device id fetches on entry; the device id's answer then picks the way on. A
 * valid token leads through a credentials call to the game-server request. Without one, the
 * Facebook environment logs in straight away and any other goes to registration. An empty device
 * id ends in an initialization error instead.
 */
using Environment = Korvane.SDK.Settings.Environment;

namespace Quorrel.Net;

/// <summary>Learns the device id, and resumes the stored login when there is one.</summary>
public sealed class AppInitConnectionState(
    IConnectionDataProvider connectionData, ILoginPlatformProviderService platformProviderService,
    IRuntimeSettingsProvider runtimeSettingsProvider, Event<string> onDeviceIdDataReady, Event<IRequestError> onUnmanagedError)
    : ConnectionState(connectionData)
{
    public override void OnEnter()
    {
        base.OnEnter();
        // Requested before the device id, whose answer may come at once and reads the token's
        // validity.
        ConnectionData.FetchKvToken();
        ConnectionData.FetchDeviceId(OnDeviceIdFetched);
    }

    private void OnDeviceIdFetched(string deviceId)
    {
        if (string.IsNullOrEmpty(deviceId))
        {
            onUnmanagedError.Invoke(RequestError.InitializationError);
            return;
        }

        onDeviceIdDataReady.Invoke(deviceId);
        if (ConnectionData.IsValidKvToken())
        {
            ResumeLogin();
        }
        else if (runtimeSettingsProvider.Environment == Environment.Facebook)
        {
            platformProviderService.FacebookConnectionPlatform.Service.Login(_ => OpenNewSession(onUnmanagedError), onUnmanagedError.Invoke);
        }
        else
        {
            GoTo(nameof(RegistrationConnectionState));
        }
    }

    private void ResumeLogin()
    {
        // A newly created session asks for new credentials, any other only for the status of its
        // present ones.
        if (ConnectionData.DidCreateNewSession)
        {
            ConnectionData.FetchNewCredentials(_ => GoTo(nameof(GameServerRequestConnectionState)), OnCredentialsError);
        }
        else
        {
            ConnectionData.FetchCredentialsStatus(_ => GoTo(nameof(GameServerRequestConnectionState)), OnCredentialsError);
        }
    }

    private void OnCredentialsError(IRequestError error)
    {
        // These three codes count as a refused login, so the token is cleared before registration.
        // Any other error, such as maintenance, leaves it in place.
        if (error.ErrorCode is RequestErrorCode.Forbidden or RequestErrorCode.Unauthorized or RequestErrorCode.BadRequest)
        {
            ConnectionData.UpdateLoginData(null, LoginPlatform.None);
            GoTo(nameof(RegistrationConnectionState));
        }
        else
        {
            onUnmanagedError.Invoke(error);
        }
    }
}
