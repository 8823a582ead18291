using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// A player of a running backend who speaks its wire as the game does: signs in as a guest, logs in to the game server, chats and
/// takes a seat. Its events are taken on the thread that asks for them.
/// </summary>
internal sealed class WireGuest : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly List<ServerEvent> events = [];
    private readonly Lock gate = new();
    private readonly GameServerClient client = new(TimeProvider.System);
    private readonly Dictionary<string, int> linesHeard = [];

    private WireGuest(HttpClient http, long id, string password)
    {
        (Http, Id, Password) = (http, id, password);
        foreach (var type in typeof(ServerEventType).GetFields())
        {
            client.AddEventListener((string)type.GetValue(null)!, heard =>
            {
                lock (gate)
                {
                    events.Add(heard);
                    if (LineOf(heard) is { } line)
                    {
                        linesHeard[line] = linesHeard.GetValueOrDefault(line) + 1;
                    }
                }
            });
        }
    }

    public HttpClient Http { get; }

    public long Id { get; }

    private string Password { get; }

    public static HttpClient Anonymous(string url) => new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(url) };

    /// <summary>A new guest, signed in on the web and logged in to the game server.</summary>
    public static async Task<WireGuest> SignIn(string url)
    {
        using var anonymous = Anonymous(url);
        var form = new MultipartFormDataContent { { new StringContent(RandomNumberGenerator.GetHexString(40)), "secret" } };
        var token = (string)(await Read(anonymous.PostAsync(Web(WebRoutes.Web.LoginGuestToken), form)))["authToken"]!;
        var http = Anonymous(url);
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var session = await Read(http.PostAsync(Web(WebRoutes.Web.LoginSessionNew), null));
        var guest = new WireGuest(
            http, long.Parse((string)session["authData"]!["idUser"]!), (string)session["gameServerCredentials"]!["password"]!);
        var server = await Read(http.GetAsync(Web(WebRoutes.Web.GameServer)));
        guest.client.Connect(new ConnectionConfig { Host = (string)server["host"]!, Port = (int)server["port"]! });
        guest.Take(ServerEventType.Connection);
        guest.client.Send(new ZoneLoginRequest($"{guest.Id}", guest.Password, (string)server["zone"]!));
        guest.Take(ServerEventType.Login);
        return guest;
    }

    public static string Web(string route) => $"/{WebRoutes.Web.Service}{route}";

    public void Send(string command, WireObject? parameters = null, bool inRoom = false) =>
        client.Send(new ExtensionRequest(command, parameters ?? [], inRoom ? client.LastJoinedRoom : null));

    /// <summary>A private line to another player, as the lobby's chat sends it.</summary>
    public void Whisper(long to, string text) =>
        Send(Commands.Lobby.Message, new WireObject { ["m"] = text, ["l"] = "en", ["id"] = to });

    /// <summary>Waits for a private line with this text, and gives how long it took to come.</summary>
    public TimeSpan Hear(string text)
    {
        var clock = Stopwatch.StartNew();
        Take(heard => LineOf(heard) == text);
        return clock.Elapsed;
    }

    /// <summary>How many private lines with this text have come so far, taking in what has arrived meanwhile.</summary>
    public int TimesHeard(string text)
    {
        client.ProcessEvents();
        lock (gate)
        {
            return linesHeard.GetValueOrDefault(text);
        }
    }

    /// <summary>
    /// Asks for a seat in the cheapest two-player room, lets the server play his turns as it does for a player who switched on
    /// auto-move, and waits for the results: the time to the seat and the time from it to the results.
    /// </summary>
    public (TimeSpan ToSeat, TimeSpan ToEnd) PlayOneMatch()
    {
        var clock = Stopwatch.StartNew();
        Send(Commands.Room.Play, new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-vevodiziv-500", ["mode"] = "quorrel" });
        Take(heard => heard.Type == ServerEventType.RoomJoin && client.LastJoinedRoom is { IsGame: true });
        var toSeat = clock.Elapsed;
        Send(Commands.Game.ClientReady, new WireObject { ["id"] = Id }, inRoom: true);

        // The server takes the turns over only once the match is under way, so the switch is asked for until it is on.
        var asked = Stopwatch.StartNew();
        Take(
            heard => Equals(heard.Params["cmd"], ServerEvents.Winners),
            () =>
            {
                if (asked.Elapsed.TotalSeconds > 1 && client.LastJoinedRoom?.GetVariable("autoMove")?.GetBoolValue() != true)
                {
                    Send(Commands.Game.ManualAbsent, new WireObject { ["manualAbsent"] = true }, inRoom: true);
                    asked.Restart();
                }
            });
        return (toSeat, clock.Elapsed - toSeat);
    }

    public void Dispose()
    {
        client.DestroySocket();
        Http.Dispose();
    }

    private static string? LineOf(ServerEvent heard) =>
        Equals(heard.Params["cmd"], Commands.Lobby.Message) && heard.Params["params"] is WireObject line && line.GetArray("d") is [string text, ..]
            ? text
            : null;

    private void Take(string type) => Take(heard => heard.Type == type);

    private void Take(Predicate<ServerEvent> wanted, Action? meanwhile = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            client.ProcessEvents();
            lock (gate)
            {
                if (events.FindIndex(wanted) is >= 0 and var found)
                {
                    events.RemoveRange(0, found + 1);
                    return;
                }

                if (events.Find(heard => heard.Type is ServerEventType.LoginError or ServerEventType.ConnectionLost) is { } wrong)
                {
                    throw new InvalidOperationException($"The game server said {wrong.Type}: {string.Join(", ", wrong.Params.Values.Cast<object>())}");
                }
            }

            meanwhile?.Invoke();
            Thread.Sleep(5);
        }

        throw new TimeoutException($"Nothing came within {Patience.TotalMinutes} minutes.");
    }

    private static async Task<JsonNode> Read(Task<HttpResponseMessage> call)
    {
        using var response = await call;
        var body = await response.Content.ReadAsStringAsync();
        return response.IsSuccessStatusCode
            ? JsonNode.Parse(body)!
            : throw new InvalidOperationException($"{response.RequestMessage?.RequestUri?.AbsolutePath} answered {(int)response.StatusCode}: {body}");
    }
}
