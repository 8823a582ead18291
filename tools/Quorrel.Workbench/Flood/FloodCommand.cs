using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Workbench;

/// <summary>
/// Floods a running backend (./play --serve) from outside and, while the flood goes on, has a normal player sign in, send a private
/// line to a friend, and play a match to its results. Prints what the flood did and how long each of the player's steps took, as
/// one JSON object.
/// </summary>
internal static partial class FloodCommand
{
    /// <summary>The address the flood's accounts are opened from first; the player and his friend come from 127.0.0.1.</summary>
    private const int FirstFloodAddress = 2;

    /// <summary>The stranger's private line, of the most characters a line may have.</summary>
    private static readonly string FloodLine = new('x', 500);

    private static readonly FloodKind Idle = new("idle", "idle connections held open on the game server's port",
        flood => HoldIdleConnections(flood.Url, flood.Amount, flood.Figures, flood.Stop)) { Count = 2000 };

    private static readonly FloodKind Messages = new("messages", "private lines of 500 characters from a stranger to the player's friend",
        flood => SendPrivateLines(flood.Url, flood.Friend.Id, flood.Amount, flood.Figures, flood.Stop))
    {
        Afterwards = flood => flood.Figures["messages_delivered"] = flood.Friend.TimesHeard(FloodLine),
    };

    /// <summary>A private line of signs that each draw as wide as a word, an Arabic phrase's ligature and a cuneiform sign by turns.</summary>
    private static readonly string WideLine = string.Concat(Enumerable.Repeat("\uFDFD\U00012031", 166));

    private static readonly FloodKind WideLines = new("wide-lines",
        "private lines of 332 signs as wide as a word each from a stranger to the player's friend, and how many of them a line keeps",
        flood => SendPrivateLines(flood.Url, flood.Friend.Id, flood.Amount, flood.Figures, flood.Stop, WideLine, "widelines"))
    {
        Count = 10,
        Afterwards = flood =>
        {
            // A line keeps its first wide sign and lets go of the rest.
            flood.Figures["widelines_heard_whole"] = flood.Friend.TimesHeard(WideLine);
            flood.Figures["widelines_heard_one_sign"] = flood.Friend.TimesHeard(WideLine[..1]);
        },
    };

    private static readonly FloodKind SignIns = new("signins", "anonymous starts of the social sign-in",
        flood => StartSignIns(flood.Url, flood.Amount, flood.Figures, flood.Stop)) { Count = 120_000 };

    private static readonly FloodKind SilentLogins = new("silent-logins",
        "game-server connections that log in and then never say a word, half from each of two addresses",
        flood => HoldSilentLogins(flood.Url, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay, flood.Stop))
    {
        Count = 2000, Addresses = 100, SaysWhenUnderWay = true,
    };

    private static readonly FloodKind RoomChat = new("room-chat", "lines of 500 characters to the lobby's chat room over the push socket",
        flood => SendRoomLines(flood.Url, flood.Amount, flood.Figures, flood.Stop));

    private static readonly FloodKind FriendRequests = new("friend-requests", "new accounts that each ask the player's friend to be friends",
        flood => AskFriend(flood.Url, flood.Friend, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay))
    {
        Addresses = 10, SaysWhenUnderWay = true,
    };

    private static readonly FloodKind Guests = new("guests", "new guest accounts from one address",
        flood => OpenGuests(flood.Url, flood.Amount, flood.Figures, flood.Stop));

    public static Command Create()
    {
        var names = FloodKind.All.Select(kind => kind.Name).ToArray();
        var kind = new Argument<string>("kind")
        {
            Description = string.Join("; ", FloodKind.All.Select(kind => $"{kind.Name}: {kind.Description}")) + ".",
            Arity = ArgumentArity.ZeroOrOne,
        };
        kind.AcceptOnlyFromAmong(names);
        var list = new Option<bool>("--list")
        {
            Description = $"Print the kinds' names, one a line, and flood nothing; a kind that comes from IPv6 networks is followed by them ({HomeNetwork} for one), "
                + $"one that needs a host that speaks TLS by \"{TlsHost}\".",
        };
        var url = new Option<string>("--url") { Description = "The backend's address.", DefaultValueFactory = _ => "http://127.0.0.1:7350" };
        var count = new Option<int?>("--count")
        {
            Description = "How many connections, lines every two seconds, starts or accounts ("
                + string.Join(", ", FloodKind.All.Select(kind => $"{kind.Count} for {kind.Name}")) + " by default).",
        };
        var addresses = new Option<int?>("--addresses")
        {
            Description = $"From how many loopback addresses (127.0.0.{FirstFloodAddress} on) the flood opens its accounts ("
                + string.Join(", ", FloodKind.All.Where(kind => kind.Addresses != 1).Select(kind => $"{kind.Addresses} for {kind.Name}")) + ", 1 otherwise).",
        };
        var pid = new Option<int?>("--pid") { Description = "The backend's process, to report its memory before and after." };
        var data = new Option<string?>("--data") { Description = "The backend's data folder, to report the rows and megabytes its store gained." };
        var helper = new Option<bool>("--helper")
        {
            Description = "Only hold the kind's connections, with no player, until the input ends, and print what they did: for a flood of "
                + "connections that needs more than one process may open, which starts such helpers beside itself.",
        };
        var command = new Command("flood", "Flood a running backend and time a normal player meanwhile.") { kind, list, url, count, addresses, pid, data, helper };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(list))
            {
                Array.ForEach([.. FloodKind.All.Select(kind => kind.OverIPv6 ? $"{kind.Name} {kind.Networks ?? HomeNetwork}" : kind.OverTls ? $"{kind.Name} {TlsHost}" : kind.Name)], Console.WriteLine);
                return 0;
            }

            if (FloodKind.All.FirstOrDefault(each => each.Name == parsed.GetValue(kind)) is not { } chosen)
            {
                Console.Error.WriteLine($"Name a kind: {string.Join(", ", names)}.");
                return 1;
            }

            var amount = parsed.GetValue(count) ?? chosen.Count;
            var from = Math.Clamp(parsed.GetValue(addresses) ?? chosen.Addresses, 1, 250);
            if (parsed.GetValue(helper) && chosen.Hold is { } hold)
            {
                ConcurrentDictionary<string, double> held = new();
                using var ended = new CancellationTokenSource();
                var holding = hold(parsed.GetRequiredValue(url), amount, from, held, ended.Token);
                Console.In.ReadToEnd();
                ended.Cancel();
                holding.GetAwaiter().GetResult();
                Console.WriteLine(JsonSerializer.Serialize(held));
                return 0;
            }

            ConcurrentDictionary<string, double> figures;
            try
            {
                figures = Run(chosen, parsed.GetRequiredValue(url), amount, from, parsed.GetValue(pid), parsed.GetValue(data)).GetAwaiter().GetResult();
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine(failure);
                return 1;
            }

            Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
            return 0;
        });
        return command;
    }

    private static async Task<ConcurrentDictionary<string, double>> Run(FloodKind kind, string url, int amount, int addresses, int? pid, string? data)
    {
        ConcurrentDictionary<string, double> figures = new() { ["flood_size"] = amount };
        if (pid is { } before)
        {
            figures["backend_rss_mb_before"] = ResidentMegabytes(before);
        }

        // A host that speaks TLS is trusted by the certificate in its data folder, and by no other.
        var certificate = data is null ? null : Path.Combine(data, Backend.Hosting.HostCertificate.FileName);
        if (url.StartsWith(Uri.UriSchemeHttps, StringComparison.Ordinal) && File.Exists(certificate))
        {
            using var host = System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadPkcs12FromFile(certificate, password: null);
            WireGuest.HostFingerprint = HostFingerprint.Of(host);
        }

        using var sampled = new CancellationTokenSource();
        var sampling = pid is { } watched ? SamplePeakMemory(watched, figures, sampled.Token) : Task.CompletedTask;
        using var friend = await WireGuest.SignIn(url);
        var storeBefore = data is null ? null : StoreFigures.Read(data);
        using var stop = new CancellationTokenSource();
        var underWay = new TaskCompletionSource();
        var flood = new Flood(url, friend, amount, addresses, figures, underWay, stop.Token);
        var running = kind.Run(flood);
        if (!kind.SaysWhenUnderWay)
        {
            underWay.SetResult();
        }

        // The flood is given a moment to be under way before the player comes.
        await Task.WhenAny(underWay.Task, running);
        await Task.Delay(TimeSpan.FromSeconds(2));
        try
        {
            await Task.Run(() => TimePlayer(url, friend, figures));
        }
        finally
        {
            stop.Cancel();
            await running;
        }

        kind.Afterwards?.Invoke(flood);
        if (storeBefore is not null)
        {
            StoreFigures.Read(data!).AddedSince(storeBefore, figures);
        }

        if (pid is { } after)
        {
            await sampled.CancelAsync();
            await sampling;
            figures["backend_rss_mb_after"] = ResidentMegabytes(after);
        }

        return figures;
    }

    /// <summary>The most memory that the backend held at any moment of the run, looked at five times a second.</summary>
    private static async Task SamplePeakMemory(int pid, ConcurrentDictionary<string, double> figures, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                figures["backend_rss_mb_peak"] = Math.Max(figures.GetValueOrDefault("backend_rss_mb_peak"), ResidentMegabytes(pid));
                await Task.Delay(TimeSpan.FromMilliseconds(200), stop);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (IOException)
        {
            // The backend is gone, which the run reports as it fails.
            figures["backend_gone"] = 1;
        }
    }

    /// <summary>What a normal player meets: the sign-in and game-server login, a private line's way to a friend, a seat and a match.</summary>
    private static void TimePlayer(string url, WireGuest friend, ConcurrentDictionary<string, double> figures)
    {
        var clock = Stopwatch.StartNew();
        using var player = SignInAsThePlayer(url, figures);
        figures["player_login_s"] = clock.Elapsed.TotalSeconds;

        var line = $"Good luck! {Guid.NewGuid():N}";
        player.Whisper(friend.Id, line);
        figures["player_chat_s"] = friend.Hear(line).TotalSeconds;

        var (toSeat, toEnd) = player.PlayOneMatch();
        figures["player_seat_s"] = toSeat.TotalSeconds;
        figures["player_match_s"] = toEnd.TotalSeconds;
    }

    /// <summary>A player turned away tries again a moment later, as the game does, a few times at most.</summary>
    private static WireGuest SignInAsThePlayer(string url, ConcurrentDictionary<string, double> figures)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                var player = WireGuest.SignIn(url).GetAwaiter().GetResult();
                figures["player_login_tries"] = tries;
                return player;
            }
            catch (InvalidOperationException) when (tries < 10)
            {
                Thread.Sleep(TimeSpan.FromSeconds(2));
            }
        }
    }

    /// <summary>
    /// Opens that many connections to the game server's port that never say a word, and opens them again as the server closes them,
    /// until told to stop.
    /// </summary>
    private static async Task HoldIdleConnections(string url, int amount, ConcurrentDictionary<string, double> figures, CancellationToken stop)
    {
        using var scout = await WireGuest.SignIn(url);
        var server = JsonNode.Parse(await scout.Http.GetStringAsync(WireGuest.Web(WebRoutes.Web.GameServer), stop))!;
        var (host, port) = ((string)server["host"]!, (int)server["port"]!);
        var open = new ConcurrentBag<TcpClient>();
        var (opened, refused) = (0, 0);

        async Task OpenOne()
        {
            var socket = new TcpClient();
            try
            {
                await socket.ConnectAsync(host, port, stop);
                open.Add(socket);
                Interlocked.Increment(ref opened);
            }
            catch (SocketException)
            {
                Interlocked.Increment(ref refused);
                socket.Dispose();
            }
        }

        await Task.WhenAll(Enumerable.Range(0, amount).Select(_ => OpenOne()));
        figures["idle_opened"] = opened;
        var clock = Stopwatch.StartNew();
        var closedByServer = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
                var held = open.ToArray();
                open.Clear();
                var lost = 0;
                foreach (var socket in held)
                {
                    if (IsClosed(socket))
                    {
                        lost++;
                        socket.Dispose();
                    }
                    else
                    {
                        open.Add(socket);
                    }
                }

                closedByServer += lost;
                await Task.WhenAll(Enumerable.Range(0, lost).Select(_ => OpenOne()));
            }
        }
        catch (OperationCanceledException)
        {
        }

        figures["idle_closed_by_server"] = closedByServer;
        figures["idle_open_at_end"] = open.Count(socket => !IsClosed(socket));
        figures["idle_refused"] = refused;
        figures["idle_held_s"] = clock.Elapsed.TotalSeconds;
        foreach (var socket in open)
        {
            socket.Dispose();
        }
    }

    private static bool IsClosed(TcpClient socket)
    {
        try
        {
            return socket.Client.Poll(0, SelectMode.SelectRead) && socket.Client.Available == 0;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>
    /// A stranger sends that many private lines (of 500 characters, unless another text is given) to the friend as fast as his
    /// connection takes them, and as many again every two seconds after, until told to stop, so that the player meets the flood at
    /// each of his steps.
    /// </summary>
    private static async Task SendPrivateLines(
        string url, long to, int amount, ConcurrentDictionary<string, double> figures, CancellationToken stop, string? text = null, string name = "messages")
    {
        text ??= FloodLine;
        using var stranger = await WireGuest.SignIn(url);
        var clock = Stopwatch.StartNew();
        var sent = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                for (var line = 0; line < amount; line++, sent++)
                {
                    stranger.Whisper(to, text);
                }

                figures[$"{name}_first_burst_s"] = figures.GetValueOrDefault($"{name}_first_burst_s", clock.Elapsed.TotalSeconds);
                await Task.Delay(TimeSpan.FromSeconds(2), stop);
            }
        }
        catch (OperationCanceledException)
        {
        }

        figures[$"{name}_sent"] = sent;
        figures[$"{name}_send_s"] = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Starts the social sign-in that many times without an account, 64 at a time, and counts the answers.</summary>
    private static async Task StartSignIns(string url, int amount, ConcurrentDictionary<string, double> figures, CancellationToken stop)
    {
        using var http = WireGuest.Anonymous(url);
        var answers = new ConcurrentDictionary<int, int>();
        var next = 0;
        var clock = Stopwatch.StartNew();

        async Task Worker()
        {
            while (Interlocked.Increment(ref next) <= amount && !stop.IsCancellationRequested)
            {
                try
                {
                    using var response = await http.PostAsync(WireGuest.Web(WebRoutes.Web.LoginTwitterToken), null, stop);
                    answers.AddOrUpdate((int)response.StatusCode, 1, (_, seen) => seen + 1);
                }
                catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
                {
                    answers.AddOrUpdate(0, 1, (_, seen) => seen + 1);
                }
            }
        }

        await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => Task.Run(Worker)));
        figures["signins_s"] = clock.Elapsed.TotalSeconds;
        foreach (var (status, times) in answers)
        {
            figures[status == 0 ? "signins_failed" : $"signins_answered_{status}"] = times;
        }
    }

    /// <summary>
    /// Opens accounts from the flood's loopback addresses, as many at once as the backend lets each address open, until there are
    /// that many or every address is turned away; counts the accounts and the refusals.
    /// </summary>
    private static async Task<List<(HttpClient Http, long Id, string Password)>> OpenAccounts(
        string url, int amount, int addresses, string name, ConcurrentDictionary<string, double> figures)
    {
        var opened = new ConcurrentBag<(HttpClient Http, long Id, string Password)>();
        var refused = 0;
        var clock = Stopwatch.StartNew();
        await Parallel.ForEachAsync(Enumerable.Range(FirstFloodAddress, addresses), new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (host, _) =>
        {
            var from = IPAddress.Parse($"127.0.0.{host}");
            while (opened.Count < amount && await WireGuest.OpenAccount(url, from) is { } account)
            {
                opened.Add(account);
            }

            Interlocked.Increment(ref refused);
        });
        figures[$"{name}_accounts_opened"] = opened.Count;
        figures[$"{name}_accounts_refused"] = refused;
        figures[$"{name}_accounts_s"] = clock.Elapsed.TotalSeconds;
        return [.. opened.Take(amount)];
    }

    /// <summary>
    /// Logs that many accounts in to the game server, half over sockets from 127.0.0.2 and half from 127.0.0.3, and then says nothing
    /// on any of them, reading nothing either; counts how many the server lets go and how long after their login the last went.
    /// </summary>
    private static async Task HoldSilentLogins(
        string url, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay, CancellationToken stop)
    {
        var accounts = await OpenAccounts(url, amount, addresses, "silent", figures);
        using var scout = accounts.Count > 0 ? null : await WireGuest.SignIn(url);
        var server = JsonNode.Parse(await (scout?.Http ?? accounts[0].Http).GetStringAsync(WireGuest.Web(WebRoutes.Web.GameServer), stop))!;
        var (host, port, zone) = ((string)server["host"]!, (int)server["port"]!, (string)server["zone"]!);
        var sockets = new ConcurrentBag<Socket>();
        var refused = 0;
        await Parallel.ForEachAsync(accounts.Select((account, i) => (account, i)), new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (each, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse(each.i % 2 == 0 ? "127.0.0.2" : "127.0.0.3"), 0));
                await socket.ConnectAsync(host, port, cancel);
                await socket.SendAsync(FrameCodec.Encode(new ZoneLoginRequest($"{each.account.Id}", each.account.Password, zone).ToFrame()), cancel);
                sockets.Add(socket);
            }
            catch (SocketException)
            {
                Interlocked.Increment(ref refused);
                socket.Dispose();
            }
        });
        figures["silent_logged_in"] = sockets.Count;
        figures["silent_refused"] = refused;
        underWay.TrySetResult();

        var clock = Stopwatch.StartNew();
        var open = sockets.ToList();
        try
        {
            while (open.Count > 0 && !stop.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
                foreach (var gone in open.Where(IsClosed).ToList())
                {
                    open.Remove(gone);
                    gone.Dispose();
                }

                if (clock.Elapsed.TotalSeconds >= 10)
                {
                    figures.TryAdd("silent_open_after_10s", open.Count);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }

        figures["silent_closed_by_server"] = sockets.Count - open.Count;
        figures["silent_open_at_end"] = open.Count;
        figures["silent_last_closed_s"] = open.Count == 0 ? clock.Elapsed.TotalSeconds : -1;
        open.ForEach(socket => socket.Dispose());
        foreach (var (http, _, _) in accounts)
        {
            http.Dispose();
        }
    }

    private static bool IsClosed(Socket socket)
    {
        try
        {
            // What the server sent is read and thrown away, so that only a hang-up reads as nothing.
            while (socket.Available > 0)
            {
                socket.Receive(new byte[Math.Min(socket.Available, 64 * 1024)]);
            }

            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>
    /// One account joins the lobby's chat room over the push socket and sends that many lines of 500 characters to it as fast as the
    /// socket takes them, and as many again every two seconds, until told to stop; it counts the lines that the room sent back to it,
    /// as it sends them to every member.
    /// </summary>
    private static async Task SendRoomLines(string url, int amount, ConcurrentDictionary<string, double> figures, CancellationToken stop)
    {
        var (http, _, _) = await WireGuest.OpenAccount(url, IPAddress.Parse($"127.0.0.{FirstFloodAddress}"))
            ?? throw new InvalidOperationException("The backend opened no account for the flood.");
        using var _ = http;
        var token = (string)JsonNode.Parse(await (await http.PostAsync($"/{WebRoutes.Push.Service}{WebRoutes.Push.Access}", null, stop)).Content.ReadAsStringAsync(stop))!["token"]!;
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"{url.Replace("http", "ws", StringComparison.Ordinal)}/{WebRoutes.Push.Service}{WebRoutes.Push.Connect}?token={token}"), stop);
        var heard = 0;
        var listening = Task.Run(async () =>
        {
            var buffer = new byte[64 * 1024];
            try
            {
                while (socket.State == System.Net.WebSockets.WebSocketState.Open)
                {
                    var read = await socket.ReceiveAsync(buffer, CancellationToken.None);
                    if (read.MessageType == WebSocketMessageType.Close)
                    {
                        break;
                    }

                    heard += Encoding.UTF8.GetString(buffer, 0, read.Count).Contains(FloodLine, StringComparison.Ordinal) ? 1 : 0;
                }
            }
            catch (Exception ended) when (ended is WebSocketException or OperationCanceledException)
            {
                // The socket was let go, by the backend or at the end.
            }
        });
        Task Frame(string handler, string body, string? id = null) => socket.SendAsync(Encoding.UTF8.GetBytes(
            JsonSerializer.Serialize(new Dictionary<string, string?> { ["h"] = handler, ["ct"] = "application/json", ["id"] = id }) + "\n" + body),
            WebSocketMessageType.Text, true, stop);
        await Frame("chat.room_join", "{\"roomUid\":\"lobby\"}", "join");
        var line = JsonSerializer.Serialize(new { roomUid = "lobby", message = new { value = FloodLine, locale = "en" } });
        var clock = Stopwatch.StartNew();
        var sent = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                for (var i = 0; i < amount; i++, sent++)
                {
                    await Frame("chat.room_message", line);
                }

                figures["roomchat_first_burst_s"] = figures.GetValueOrDefault("roomchat_first_burst_s", clock.Elapsed.TotalSeconds);
                await Task.Delay(TimeSpan.FromSeconds(2), stop);
            }
        }
        catch (OperationCanceledException)
        {
        }

        await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None);
        figures["roomchat_sent"] = sent;
        figures["roomchat_delivered"] = heard;
        figures["roomchat_send_s"] = clock.Elapsed.TotalSeconds;
        socket.Abort();
        await listening;
    }

    /// <summary>
    /// New accounts, as many as the backend opens of that many, each ask the friend to be friends; counts the answers and how many
    /// requests wait on the friend in the end.
    /// </summary>
    private static async Task AskFriend(
        string url, WireGuest friend, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay)
    {
        var accounts = await OpenAccounts(url, amount, addresses, "requests", figures);
        var answers = new ConcurrentDictionary<int, int>();
        await Parallel.ForEachAsync(accounts, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (account, cancel) =>
        {
            using var answer = await account.Http.PostAsync(WireGuest.Web(WebRoutes.Web.UserFriendRequest) + $"/{friend.Id}", null, cancel);
            answers.AddOrUpdate((int)answer.StatusCode, 1, (_, seen) => seen + 1);
            account.Http.Dispose();
        });
        foreach (var (status, times) in answers)
        {
            figures[$"requests_answered_{status}"] = times;
        }

        var waiting = JsonNode.Parse(await friend.Http.GetStringAsync(WireGuest.Web(WebRoutes.Web.UserFriendRequest) + "?type=received"))!;
        figures["requests_waiting_on_friend"] = (int)waiting["totalAmount"]!;
        underWay.TrySetResult();
    }

    /// <summary>Asks for that many new guest accounts from 127.0.0.2, 64 at a time, for as long as the player takes, and counts the answers.</summary>
    private static async Task OpenGuests(string url, int amount, ConcurrentDictionary<string, double> figures, CancellationToken stop)
    {
        var (opened, refused, next) = (0, 0, 0);
        var clock = Stopwatch.StartNew();
        var from = IPAddress.Parse($"127.0.0.{FirstFloodAddress}");
        async Task Worker()
        {
            while (Interlocked.Increment(ref next) <= amount && !stop.IsCancellationRequested)
            {
                if (await WireGuest.OpenAccount(url, from) is { } account)
                {
                    account.Http.Dispose();
                    Interlocked.Increment(ref opened);
                }
                else
                {
                    Interlocked.Increment(ref refused);
                }
            }
        }

        await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => Task.Run(Worker)));
        figures["guests_opened"] = opened;
        figures["guests_refused"] = refused;
        figures["guests_s"] = clock.Elapsed.TotalSeconds;
    }

    private static double ResidentMegabytes(int pid) =>
        File.ReadLines($"/proc/{pid}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] is var kilobytes ? double.Parse(kilobytes) / 1024 : 0;
}
