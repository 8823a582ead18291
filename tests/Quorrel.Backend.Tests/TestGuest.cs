using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests;

/// <summary>A signed-in player. Paths include the service: "/web/game/server".</summary>
public sealed record TestGuest(long Id, string Token, string GameServerPassword, HttpClient Http)
{
    /// <summary>How its game-server connection checks the host, for a host that speaks TLS; null for one in the clear.</summary>
    public System.Net.Security.RemoteCertificateValidationCallback? HostCheck { get; init; }

    public Task<JsonNode> Get(string path) => TestBackend.ReadJson(Http.GetAsync(path));

    public Task<JsonNode> Post(string path, object? body = null) =>
        TestBackend.ReadJson(Http.PostAsync(path, body is null ? null : JsonContent.Create(body)));

    /// <summary>
    /// Returns once the game server has put the player in his first room. Before then the server may not count him online yet,
    /// even after its answer to the login, and would drop what a web call pushes to him as meant for nobody.
    /// </summary>
    public async Task<TestZoneClient> EnterZone()
    {
        var client = new TestZoneClient(await Get("/web/game/server"), HostCheck);
        client.LogIn($"{Id}", GameServerPassword);
        client.TakeEvent(ServerEventType.Login);
        client.TakeEvent(ServerEventType.RoomJoin);
        return client;
    }
}
