using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// A crowd of accounts whose push sockets all come from one address, each taking a seat in the lobby's 'tables' chat room and
/// pinging to keep it, while a player of another network asks for a seat there too.
/// </summary>
internal static partial class FloodCommand
{
    private const string SeatsRoom = "tables";

    private static readonly FloodKind RoomSeats = new("room-seats",
        "accounts whose push sockets all come from one address, each joining the 'tables' chat room and pinging, and whether a player of another network still gets a seat",
        HoldRoomSeats)
    {
        Count = 200, Addresses = 10, SaysWhenUnderWay = true,
    };

    /// <summary>
    /// Opens that many accounts from the flood's addresses, connects each one's push socket from the address after them, joins the
    /// room and pings every ten seconds until the player is done; meanwhile the friend, of the loopback's network, joins the room.
    /// Counts the seats the crowd took and the friend's answer.
    /// </summary>
    private static async Task HoldRoomSeats(Flood flood)
    {
        var accounts = await OpenAccounts(flood.Url, flood.Amount, flood.Addresses, "seats", flood.Figures);
        var crowd = IPAddress.Parse($"127.0.0.{FirstFloodAddress + flood.Addresses}");
        var sockets = new ConcurrentBag<ClientWebSocket>();
        var answers = new ConcurrentDictionary<int, int>();
        try
        {
            await Parallel.ForEachAsync(accounts, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (account, cancel) =>
            {
                var socket = await OpenPush(flood.Url, account.Http, crowd, cancel);
                sockets.Add(socket);
                var status = await JoinRoom(socket, SeatsRoom, cancel);
                answers.AddOrUpdate(status, 1, (_, seen) => seen + 1);
            });
            foreach (var (status, times) in answers)
            {
                flood.Figures[$"seats_crowd_answered_{status}"] = times;
            }

            using var own = await OpenPush(flood.Url, flood.Friend.Http, null, flood.Stop);
            flood.Figures["seats_other_network_answered"] = await JoinRoom(own, SeatsRoom, flood.Stop);
            flood.UnderWay.TrySetResult();
            while (!flood.Stop.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(10), flood.Stop);
                await Task.WhenAll(sockets.Append(own).Select(socket => Frame(socket, "push.ping", "{}", null, flood.Stop)));
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            flood.UnderWay.TrySetResult();
            foreach (var socket in sockets)
            {
                socket.Abort();
                socket.Dispose();
            }

            accounts.ForEach(account => account.Http.Dispose());
        }
    }

    /// <summary>The account's push socket, from that address, or the machine's own when none is given.</summary>
    private static async Task<ClientWebSocket> OpenPush(string url, HttpClient http, IPAddress? from, CancellationToken cancel)
    {
        using var answer = await http.PostAsync($"/{WebRoutes.Push.Service}{WebRoutes.Push.Access}", null, cancel);
        var body = await answer.Content.ReadAsStringAsync(cancel);
        var token = answer.IsSuccessStatusCode ? (string)JsonNode.Parse(body)![WebRoutes.Push.AccessAnswerKeys.Token]!
            : throw new InvalidOperationException($"The push socket's token was refused: {(int)answer.StatusCode} {body}");
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        using var invoker = WireGuest.Anonymous(url, from);
        await socket.ConnectAsync(
            new Uri($"{url.Replace("http", "ws", StringComparison.Ordinal)}/{WebRoutes.Push.Service}{WebRoutes.Push.Connect}{token}"),
            invoker, cancel);
        return socket;
    }

    /// <summary>Asks to join the room and gives the status of the answer.</summary>
    private static async Task<int> JoinRoom(ClientWebSocket socket, string room, CancellationToken cancel)
    {
        await Frame(socket, WebRoutes.Chat.RoomJoin, JsonSerializer.Serialize(new Dictionary<string, string> { [WebRoutes.Chat.RoomRequestKeys.RoomUid] = room }), "join", cancel);
        var buffer = new byte[64 * 1024];
        while (true)
        {
            var read = await socket.ReceiveAsync(buffer, cancel);
            if (read.MessageType == WebSocketMessageType.Close)
            {
                return 0;
            }

            var header = JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, read.Count).Split('\n')[0])!.AsObject();
            if ((string?)header["id"] == "join")
            {
                return header["st"] is { } status ? (int)status : 200;
            }
        }
    }

    private static Task Frame(ClientWebSocket socket, string handler, string body, string? id, CancellationToken cancel) => socket.SendAsync(
        Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new Dictionary<string, string?> { ["h"] = handler, ["ct"] = "application/json", ["id"] = id }) + "\n" + body),
        WebSocketMessageType.Text, true, cancel);
}
