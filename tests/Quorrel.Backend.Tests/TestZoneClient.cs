using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests;

/// <summary>A connection to the game server whose events a test takes one by one.</summary>
public sealed class TestZoneClient : IDisposable
{
    private readonly GameServerClient client = new(TimeProvider.System);
    private readonly List<ServerEvent> events = [];
    private readonly string zone;

    /// <param name="tls">How to check the host's certificate, for a host that speaks TLS; null to speak in the clear.</param>
    public TestZoneClient(JsonNode server, System.Net.Security.RemoteCertificateValidationCallback? tls = null)
    {
        zone = (string)server["zone"]!;
        foreach (var type in typeof(ServerEventType).GetFields())
        {
            client.AddEventListener((string)type.GetValue(null)!, events.Add);
        }

        client.Connect(new ConnectionConfig { Host = (string)server["host"]!, Port = (int)server["port"]!, UseTls = tls is not null, CertificateCheck = tls });
        Connected = TakeEvent(ServerEventType.Connection).Params["success"] is true;
    }

    /// <summary>Whether the connection was made; a host's certificate that the check refused leaves it unmade.</summary>
    public bool Connected { get; }

    public void LogIn(string userName, string password) => client.Send(new ZoneLoginRequest(userName, password, zone));

    public WireObject Ask(string command, WireObject? parameters = null)
    {
        Send(command, parameters);
        return TakeCommand(command);
    }

    /// <summary>Sends a command whose answer, if any, the test takes itself.</summary>
    public void Send(string command, WireObject? parameters = null) =>
        client.Send(new ExtensionRequest(command, parameters ?? new WireObject()));

    public ServerEvent TakeEvent(string type) => Take(candidate => candidate.Type == type);

    public WireObject TakeCommand(string command) =>
        (WireObject)Take(candidate => Equals(candidate.Params["cmd"], command)).Params["params"]!;

    public void Dispose() => client.DestroySocket();

    private ServerEvent Take(Predicate<ServerEvent> wanted)
    {
        var arrived = SpinWait.SpinUntil(() =>
        {
            client.ProcessEvents();
            return events.Exists(wanted);
        }, TimeSpan.FromMinutes(1));
        Assert.True(arrived, $"It never came. These did: {string.Join(", ", events)}");

        var found = events.Find(wanted)!;
        events.Remove(found);
        return found;
    }
}
