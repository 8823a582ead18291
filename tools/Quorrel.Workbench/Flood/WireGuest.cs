using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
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
    private readonly Lock pumping = new();
    private readonly GameServerClient client = new(TimeProvider.System);
    private readonly Dictionary<string, int> linesHeard = [];
    private readonly Dictionary<string, int> commandsHeard = [];
    private Timer? keepAlive;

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

                    if (heard.Type == ServerEventType.ExtensionResponse && heard.Params["cmd"] is string command)
                    {
                        commandsHeard[command] = commandsHeard.GetValueOrDefault(command) + 1;
                    }
                }
            });
        }
    }

    public HttpClient Http { get; }

    /// <summary>
    /// The fingerprint of the certificate of a host that speaks TLS, as it printed it: the web and the game server are trusted by it
    /// alone. Null for a host that speaks in the clear.
    /// </summary>
    public static string? HostFingerprint { get; set; }

    /// <summary>Whether the certificate is that of the host whose fingerprint is known.</summary>
    public static bool IsHost(System.Security.Cryptography.X509Certificates.X509Certificate? certificate) =>
        certificate is not null && HostFingerprint is { } known && Quorrel.GameServer.Protocol.HostFingerprint.Of(certificate) == known;

    public long Id { get; }

    private string Password { get; }

    /// <summary>A web client whose connections come from <paramref name="from"/>, a loopback address of its own if given.</summary>
    public static HttpClient Anonymous(string url, IPAddress? from = null)
    {
        var handler = Quorrel.Testing.LocalAddresses.From(from);
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) => IsHost(certificate);
        return new(handler) { BaseAddress = new Uri(url) };
    }

    /// <summary>A new guest's web session, from that address: null when the backend refuses to open another account from there.</summary>
    public static async Task<(HttpClient Http, long Id, string Password)?> OpenAccount(string url, IPAddress? from = null)
    {
        using var anonymous = Anonymous(url, from);
        var form = new MultipartFormDataContent { { new StringContent(RandomNumberGenerator.GetHexString(40)), "secret" } };
        using var answer = await anonymous.PostAsync(Web(WebRoutes.Web.LoginGuestToken), form);
        if (answer.StatusCode == HttpStatusCode.TooManyRequests)
        {
            return null;
        }

        var token = (string)JsonNode.Parse(await ReadBody(answer))!["authToken"]!;
        var http = Anonymous(url, from);
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var session = await Read(http.PostAsync(Web(WebRoutes.Web.LoginSessionNew), null));
        return (http, long.Parse((string)session["authData"]!["idUser"]!), (string)session["gameServerCredentials"]!["password"]!);
    }

    /// <summary>
    /// A new guest, signed in on the web (from <paramref name="from"/>, a loopback address of its own if given) and logged in to the
    /// game server, who pings it as the game does.
    /// </summary>
    public static async Task<WireGuest> SignIn(string url, IPAddress? from = null)
    {
        var (http, id, password) = await OpenAccount(url, from) ?? throw new InvalidOperationException("The backend opens no more accounts from here.");
        var guest = new WireGuest(http, id, password);
        var server = await Read(http.GetAsync(Web(WebRoutes.Web.GameServer)));
        guest.client.Connect(new ConnectionConfig
        {
            Host = (string)server["host"]!, Port = (int)server["port"]!, UseTls = HostFingerprint is not null,
            CertificateCheck = (_, certificate, _, _) => IsHost(certificate),
        });
        guest.Take(ServerEventType.Connection);
        guest.client.Send(new ZoneLoginRequest($"{guest.Id}", guest.Password, (string)server["zone"]!));
        guest.Take(ServerEventType.Login);
        guest.client.EnableLagMonitor(true, intervalSeconds: 2);
        // Between the steps a test takes, the guest's events are still taken in, so that its pings go out as the game's do.
        guest.keepAlive = new Timer(_ => guest.Pump(), null, TimeSpan.FromMilliseconds(250), TimeSpan.FromMilliseconds(250));
        return guest;
    }

    public static string Web(string route) => $"/{WebRoutes.Web.Service}{route}";

    public void Send(string command, WireObject? parameters = null, bool inRoom = false) =>
        client.Send(new ExtensionRequest(command, parameters ?? [], inRoom ? client.LastJoinedRoom : null));

    /// <summary>Sends a command at zone level and gives the parameters of its answer.</summary>
    public WireObject Ask(string command, WireObject? parameters = null)
    {
        WireObject? answer = null;
        Send(command, parameters);
        Take(heard =>
        {
            if (heard.Type == ServerEventType.ExtensionResponse && Equals(heard.Params["cmd"], command))
            {
                answer = heard.Params["params"] as WireObject ?? [];
            }

            return answer is not null;
        });
        return answer!;
    }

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
        Pump();
        lock (gate)
        {
            return linesHeard.GetValueOrDefault(text);
        }
    }

    /// <summary>How many times the server has sent this command or its answer so far, taking in what has arrived meanwhile.</summary>
    public int TimesSent(string command)
    {
        Pump();
        lock (gate)
        {
            return commandsHeard.GetValueOrDefault(command);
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
        keepAlive?.Dispose();
        lock (pumping)
        {
            client.DestroySocket();
        }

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
            Pump();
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

    private void Pump()
    {
        lock (pumping)
        {
            client.ProcessEvents();
        }
    }

    private static async Task<JsonNode> Read(Task<HttpResponseMessage> call)
    {
        using var response = await call;
        return JsonNode.Parse(await ReadBody(response))!;
    }

    private static async Task<string> ReadBody(HttpResponseMessage response)
    {
        var body = await response.Content.ReadAsStringAsync();
        return response.IsSuccessStatusCode
            ? body
            : throw new InvalidOperationException($"{response.RequestMessage?.RequestUri?.AbsolutePath} answered {(int)response.StatusCode}: {body}");
    }
}
