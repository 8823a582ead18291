using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Quorrel.Workbench;

/// <summary>
/// The flood of idle connections to the web port, as many as the host may open files, from many loopback addresses: each never
/// sends a byte, and each that the backend lets go is opened again at once. Meanwhile a new guest signs in every second, each from
/// an address of his own, to time what a new player meets throughout. One process may open no more files than its limit, which
/// the host's is too: what this one cannot hold, helper processes of the same command hold beside it (<c>--helper</c>).
/// </summary>
internal static partial class FloodCommand
{
    /// <summary>How many connections are under way at once, opening or greeting.</summary>
    private const int WebOpeners = 256;

    /// <summary>The new guests who sign in meanwhile come from 127.0.1.1 on, one address each.</summary>
    private const string ProbeNetwork = "127.0.1.";

    private static readonly FloodKind WebIdle = new("web-idle",
        "idle connections held open on the web port, opened again as the backend lets them go, from many loopback addresses, while a new guest signs in every second",
        flood => HoldWebConnections(flood, WebIdle!, "webidle"))
    {
        Count = 20_000, Addresses = 20, Hold = (url, amount, addresses, figures, stop) => HoldSockets(url, amount, addresses, greet: null, figures, "webidle", stop),
    };

    /// <summary>
    /// Holds the kind's connections in helper processes beside this one while new guests sign in, until told to stop; adds up what
    /// every helper counted.
    /// </summary>
    private static async Task HoldWebConnections(Flood flood, FloodKind kind, string name)
    {
        // Each helper holds as many as one process may open files for; this one holds none, so that the player and the new guests
        // meet only what the backend does under the flood, and not what the flood's own process does.
        var share = Math.Min(flood.Amount, FilesToSpare());
        var helpers = new List<Process>();
        for (var left = flood.Amount; left > 0; left -= share)
        {
            var helper = new ProcessStartInfo(Environment.ProcessPath!)
            {
                ArgumentList =
                {
                    Environment.GetCommandLineArgs()[0], "flood", kind.Name, "--url", flood.Url, "--count", $"{Math.Min(left, share)}",
                    "--addresses", $"{flood.Addresses}", "--helper",
                },
                RedirectStandardInput = true, RedirectStandardOutput = true,
            };
            helpers.Add(Process.Start(helper)!);
        }

        flood.Figures[$"{name}_processes"] = helpers.Count;
        await TimeNewPlayers(flood, name);
        foreach (var helper in helpers)
        {
            helper.StandardInput.Close();
            var counted = JsonSerializer.Deserialize<Dictionary<string, double>>(await helper.StandardOutput.ReadToEndAsync())!;
            await helper.WaitForExitAsync();
            foreach (var (figure, value) in counted)
            {
                flood.Figures.AddOrUpdate(figure, value, (_, kept) => figure.EndsWith("_s", StringComparison.Ordinal) ? Math.Max(kept, value) : kept + value);
            }

            helper.Dispose();
        }
    }

    /// <summary>How many more files this process may open, less a thousand or so for the runtime, the player and the probes.</summary>
    private static int FilesToSpare()
    {
        var limit = File.ReadLines("/proc/self/limits").First(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        return int.Parse(limit, CultureInfo.InvariantCulture) - Directory.GetFileSystemEntries("/proc/self/fd").Length - 1500;
    }

    /// <summary>
    /// Holds that many connections to the web port from the flood's addresses, each greeted as <paramref name="greet"/> does (or not
    /// at all), and opens each that the backend lets go again, until told to stop; counts them.
    /// </summary>
    private static async Task HoldSockets(
        string url, int amount, int addresses, Func<Socket, CancellationToken, Task<IDisposable?>>? greet, ConcurrentDictionary<string, double> figures,
        string name, CancellationToken stop)
    {
        var web = new Uri(url);
        var to = new IPEndPoint(IPAddress.Parse(web.Host.Trim('[', ']')), web.Port);
        var held = new ConcurrentDictionary<Socket, IDisposable?>();
        var (opened, refused, closedByServer, peak, next) = (0, 0, 0, 0, 0);
        var clock = Stopwatch.StartNew();

        async Task Opener()
        {
            while (!stop.IsCancellationRequested)
            {
                if (held.Count >= amount)
                {
                    await Task.Delay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
                    continue;
                }

                var from = IPAddress.Parse($"127.0.0.{FirstFloodAddress + Interlocked.Increment(ref next) % addresses}");
                Socket? socket = null;
                try
                {
                    // Where the machine has no file left, the flood waits as it would for a refusal.
                    socket = new Socket(to.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(to, stop);
                    held[socket] = greet is null ? null : await greet(socket, stop);
                    Interlocked.Increment(ref opened);
                }
                catch (Exception failure) when (failure is SocketException or IOException or System.Security.Authentication.AuthenticationException or OperationCanceledException)
                {
                    Interlocked.Increment(ref refused);
                    socket?.Dispose();
                }
            }
        }

        var openers = Enumerable.Range(0, WebOpeners).Select(_ => Task.Run(Opener)).ToArray();
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(TimeSpan.FromMilliseconds(250), stop);
            }
            catch (OperationCanceledException)
            {
                break;
            }

            peak = Math.Max(peak, held.Count);
            foreach (var socket in held.Keys.Where(IsClosed).ToList())
            {
                if (held.TryRemove(socket, out var greeted))
                {
                    greeted?.Dispose();
                    socket.Dispose();
                    closedByServer++;
                }
            }
        }

        await Task.WhenAll(openers);
        figures[$"{name}_opened"] = opened;
        figures[$"{name}_refused"] = refused;
        figures[$"{name}_closed_by_server"] = closedByServer;
        figures[$"{name}_held_peak"] = peak;
        figures[$"{name}_open_at_end"] = held.Keys.Count(socket => !IsClosed(socket));
        figures[$"{name}_held_s"] = clock.Elapsed.TotalSeconds;
        foreach (var (socket, greeted) in held)
        {
            greeted?.Dispose();
            socket.Dispose();
        }
    }

    /// <summary>
    /// A new guest signs in, on the web and to the game server, every second until the flood stops, each from an address of his own:
    /// how many did, how many failed, how many took longer than two seconds, and the longest that one took.
    /// </summary>
    private static async Task TimeNewPlayers(Flood flood, string name)
    {
        var (signedIn, failed, slow, longest) = (0, 0, 0, 0.0);
        for (var player = 1; !flood.Stop.IsCancellationRequested; player++)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                using var guest = await WireGuest.SignIn(flood.Url, IPAddress.Parse($"{ProbeNetwork}{player % 250 + 1}"));
                longest = Math.Max(longest, clock.Elapsed.TotalSeconds);
                slow += clock.Elapsed > TimeSpan.FromSeconds(2) ? 1 : 0;
                signedIn++;
            }
            catch (Exception failure) when (failure is HttpRequestException or InvalidOperationException or IOException or TimeoutException or SocketException)
            {
                failed++;
            }

            try
            {
                await Task.Delay(TimeSpan.FromSeconds(1), flood.Stop);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }

        flood.Figures[$"{name}_new_players_signed_in"] = signedIn;
        flood.Figures[$"{name}_new_players_failed"] = failed;
        flood.Figures[$"{name}_new_players_over_2s"] = slow;
        flood.Figures[$"{name}_new_player_signin_max_s"] = longest;
    }
}
