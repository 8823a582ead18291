/*
 * Opens and closes the connection and sends the zone login and logout, using the client and the
 * flags that the transport owns. It keeps no connection state of its own. Connecting comes first
 * and carries only a placeholder zone; SendLogin then names the real one.
 */
namespace Korvane.SDK.Services.SmartFox;

public interface ISmartFoxConnection : IService
{
    bool Connect(string host, int port);
    void Disconnect();
    bool SendLogin(string username, string password, string zone, WireObject parameters);
    bool SendLogout();
    bool IsConnected();
    bool IsLogged();
}

public class BaseSmartFoxConnectionService : ISmartFoxConnection
{
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxTransport> smartfoxTransport = null!;

    private ISmartFoxTransport Transport => smartfoxTransport.Service;

    public bool Connect(string host, int port)
    {
        if (Transport.SmartFox is not { } client)
        {
            CoreLogger.SmartFox.Error("Can not connect to SmartFox. The SmartFox instance is null");
            return false;
        }

        try
        {
            // The library wants a zone to connect, but the real one travels with the login.
            // A host that encrypts its web port, as one does that others join over the network, encrypts the game server's too.
            var config = new ConnectionConfig
            {
                Host = host, Port = port, Zone = "DUMMY", UseHttpTunnel = Transport.IsBlueBoxEnabled,
                UseTls = ProjectSettings.GetGameHost().StartsWith(Uri.UriSchemeHttps + "://", StringComparison.OrdinalIgnoreCase),
                CertificateCheck = WebTraffic.ServerCertificateCheck,
            };
            client.Connect(config);
            // Clears the placeholder, which was needed only for the call above.
            config.Zone = null;
            // True means that the attempt began without an exception; whether it succeeded is told
            // by a server event.
            return true;
        }
        catch (Exception exception)
        {
            // A failed start does not reach the caller as an exception: the transport is reset and
            // the answer is false.
            CoreLogger.SmartFox.Error("Exception: {0}. Can not connect to SmartFox. Resetting.", exception.Message);
            Transport.Reset();
            return false;
        }
    }

    public void Disconnect() => Transport.SmartFox.Disconnect();

    public bool SendLogin(string username, string password, string zone, WireObject parameters)
    {
        // The transport hears of the login before the request goes out, so keep this order.
        Transport.OnLoginRequest();
        return Transport.SendExtensionRequest(new ZoneLoginRequest(username, password, zone, parameters));
    }

    public bool SendLogout() => Transport.SendExtensionRequest(new ZoneLogoutRequest());

    public bool IsConnected() => Transport.IsConnected;

    public bool IsLogged() => Transport.IsLoggedIn;
}
