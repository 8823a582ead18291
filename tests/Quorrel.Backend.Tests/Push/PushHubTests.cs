using System.Net.WebSockets;
using System.Text;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Push;

namespace Quorrel.Backend.Tests.Push;

public sealed class PushHubTests
{
    [Theory]
    [InlineData("{\"number\":4}", "\"id\":\"m1\",\"st\":200}\n{\"half\":2}")]
    [InlineData("{\"number\":3}", "\"id\":\"m1\",\"st\":403}\n{\"message\":\"Odd.\",\"status\":403}")]
    [InlineData("{", "\"st\":400}\n{\"message\":\"The body is malformed.\",\"status\":400}")]
    public async Task A_request_is_answered_under_its_id(string body, string expectedEnd)
    {
        await using var backend = await TestBackend.Start();
        backend.Get<PushHandlers>().MapRequest<Halve>("halve", (_, asked) =>
            asked.Number % 2 == 0 ? new { half = asked.Number / 2 } : throw ApiException.Forbidden("Odd."));
        using var socket = await Connect(backend, await Access(await backend.SignInGuest()));

        await Send(socket, "{\"h\":\"push.ping\",\"ct\":\"application/json\",\"id\":\"m0\"}\n");
        await Send(socket, "{\"h\":\"halve\",\"ct\":\"application/json\",\"id\":\"m1\"}\n" + body);

        Assert.EndsWith(expectedEnd, await Receive(socket));
    }

    [Fact]
    public async Task An_access_token_works_once_and_a_second_socket_ends_the_first()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var token = await Access(guest);
        using var first = await Connect(backend, token);

        await Assert.ThrowsAsync<WebSocketException>(() => Connect(backend, token));
        await Assert.ThrowsAsync<WebSocketException>(() => Connect(backend, guest.Token));
        using var second = await Connect(backend, await Access(guest));
        await Receive(first);

        Assert.Equal(4500, (int?)first.CloseStatus);
    }

    [Theory]
    [InlineData(10, WebSocketCloseStatus.InvalidPayloadData)]
    [InlineData(16 * 1024 + 1, WebSocketCloseStatus.MessageTooBig)]
    public async Task A_damaged_frame_closes_its_socket(int length, WebSocketCloseStatus expected)
    {
        await using var backend = await TestBackend.Start();
        using var socket = await Connect(backend, await Access(await backend.SignInGuest()));

        await Send(socket, new string('x', length));
        await Receive(socket);

        Assert.Equal(expected, socket.CloseStatus);
    }

    private static async Task<string> Access(TestGuest guest) => (string)(await guest.Post("/zr-push/access"))["token"]!;

    private static async Task<ClientWebSocket> Connect(TestBackend backend, string token)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"{backend.Host.Url.Replace("http", "ws")}/zr-push/connect?token={token}"), default);
        return socket;
    }

    private static Task Send(WebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    private static async Task<string> Receive(WebSocket socket)
    {
        var buffer = new byte[1024];
        return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, default)).Count);
    }

    private sealed record Halve(int Number);
}
