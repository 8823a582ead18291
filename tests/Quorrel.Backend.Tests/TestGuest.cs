using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Tests;

/// <summary>A signed-in player. Paths include the service: "/web/game/server".</summary>
public sealed record TestGuest(long Id, string Token, string GameServerPassword, HttpClient Http)
{
    public Task<JsonNode> Get(string path) => TestBackend.ReadJson(Http.GetAsync(path));

    public Task<JsonNode> Post(string path, object? body = null) =>
        TestBackend.ReadJson(Http.PostAsync(path, body is null ? null : JsonContent.Create(body)));

    public async Task<TestZoneClient> EnterZone()
    {
        var client = new TestZoneClient(await Get("/web/game/server"));
        client.LogIn($"{Id}", GameServerPassword);
        return client;
    }
}
