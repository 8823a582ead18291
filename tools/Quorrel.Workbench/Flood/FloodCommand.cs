using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// Floods a running backend (./play --serve) from outside and, while the flood goes on, has a normal player sign in, send a private
/// line to a friend, and play a match to its results. Prints what the flood did and how long each of the player's steps took, as
/// one JSON object.
/// </summary>
internal static class FloodCommand
{
    private const string Idle = "idle";
    private const string Messages = "messages";
    private const string SignIns = "signins";

    /// <summary>The stranger's private line, of the most characters a line may have.</summary>
    private static readonly string FloodLine = new('x', 500);

    public static Command Create()
    {
        var kind = new Argument<string>("kind")
        {
            Description = $"{Idle}: idle connections held open on the game server's port; {Messages}: private lines of 500 characters "
                + $"from a stranger to the player's friend; {SignIns}: anonymous starts of the social sign-in.",
        };
        kind.AcceptOnlyFromAmong(Idle, Messages, SignIns);
        var url = new Option<string>("--url") { Description = "The backend's address.", DefaultValueFactory = _ => "http://127.0.0.1:7350" };
        var count = new Option<int?>("--count") { Description = "How many connections, lines every two seconds or starts (2000, 5000 and 120000 by default)." };
        var pid = new Option<int?>("--pid") { Description = "The backend's process, to report its memory before and after." };
        var command = new Command("flood", "Flood a running backend and time a normal player meanwhile.") { kind, url, count, pid };
        command.SetAction(parsed =>
        {
            var chosen = parsed.GetRequiredValue(kind);
            var amount = parsed.GetValue(count) ?? chosen switch { Idle => 2000, Messages => 5000, _ => 120_000 };
            var figures = Run(chosen, parsed.GetRequiredValue(url), amount, parsed.GetValue(pid)).GetAwaiter().GetResult();
            Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        });
        return command;
    }

    private static async Task<ConcurrentDictionary<string, double>> Run(string kind, string url, int amount, int? pid)
    {
        ConcurrentDictionary<string, double> figures = new() { ["flood_size"] = amount };
        if (pid is { } before)
        {
            figures["backend_rss_mb_before"] = ResidentMegabytes(before);
        }

        using var friend = await WireGuest.SignIn(url);
        using var stop = new CancellationTokenSource();
        var flood = kind switch
        {
            Idle => HoldIdleConnections(url, amount, figures, stop.Token),
            Messages => SendPrivateLines(url, friend.Id, amount, figures, stop.Token),
            _ => StartSignIns(url, amount, figures, stop.Token),
        };

        // The flood is given a moment to be under way before the player comes.
        await Task.Delay(TimeSpan.FromSeconds(2));
        try
        {
            await Task.Run(() => TimePlayer(url, friend, figures));
        }
        finally
        {
            stop.Cancel();
            await flood;
        }

        if (kind == Messages)
        {
            figures["messages_delivered"] = friend.TimesHeard(FloodLine);
        }

        if (pid is { } after)
        {
            figures["backend_rss_mb_after"] = ResidentMegabytes(after);
        }

        return figures;
    }

    /// <summary>What a normal player meets: the sign-in and game-server login, a private line's way to a friend, a seat and a match.</summary>
    private static void TimePlayer(string url, WireGuest friend, ConcurrentDictionary<string, double> figures)
    {
        var clock = Stopwatch.StartNew();
        using var player = WireGuest.SignIn(url).GetAwaiter().GetResult();
        figures["player_login_s"] = clock.Elapsed.TotalSeconds;

        var line = $"Good luck! {Guid.NewGuid():N}";
        player.Whisper(friend.Id, line);
        figures["player_chat_s"] = friend.Hear(line).TotalSeconds;

        var (toSeat, toEnd) = player.PlayOneMatch();
        figures["player_seat_s"] = toSeat.TotalSeconds;
        figures["player_match_s"] = toEnd.TotalSeconds;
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
    /// A stranger sends that many private lines of 500 characters to the friend as fast as his connection takes them, and as many
    /// again every two seconds after, until told to stop, so that the player meets the flood at each of his steps.
    /// </summary>
    private static async Task SendPrivateLines(string url, long to, int amount, ConcurrentDictionary<string, double> figures, CancellationToken stop)
    {
        using var stranger = await WireGuest.SignIn(url);
        var clock = Stopwatch.StartNew();
        var sent = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                for (var line = 0; line < amount; line++, sent++)
                {
                    stranger.Whisper(to, FloodLine);
                }

                figures["messages_first_burst_s"] = figures.GetValueOrDefault("messages_first_burst_s", clock.Elapsed.TotalSeconds);
                await Task.Delay(TimeSpan.FromSeconds(2), stop);
            }
        }
        catch (OperationCanceledException)
        {
        }

        figures["messages_sent"] = sent;
        figures["messages_send_s"] = clock.Elapsed.TotalSeconds;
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

    private static double ResidentMegabytes(int pid) =>
        File.ReadLines($"/proc/{pid}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] is var kilobytes ? double.Parse(kilobytes) / 1024 : 0;
}
