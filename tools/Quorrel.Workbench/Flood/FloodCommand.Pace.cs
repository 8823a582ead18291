using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Quorrel.Backend.Hosting;
using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Workbench;

/// <summary>
/// The sweep of every door: each game-server command and each web route that the backend paces, knocked at from one account as
/// fast as a script goes until the backend refuses it for its pace, then every route again from one network of several accounts.
/// A door that lets through more than its policy's burst and a margin is named as not cut.
/// </summary>
internal static partial class FloodCommand
{
    /// <summary>How many knocks past its policy's burst a door may take before it counts as not cut: what refills meanwhile.</summary>
    private const int PaceMargin = 200;

    private static readonly FloodKind PaceSweep = new("pace",
        "every game-server command and web route knocked at from one account until it is cut for its pace, then every route from one network of 8 accounts, which go on knocking while the player plays",
        SweepEveryDoor)
    {
        Count = 8, Addresses = 2, SaysWhenUnderWay = true,
    };

    private static async Task SweepEveryDoor(Flood flood)
    {
        var clock = Stopwatch.StartNew();
        var oneAccount = FloodAddress(0);
        var account = await WireGuest.OpenAccount(flood.Url, oneAccount) ?? throw new InvalidOperationException("No account opens.");
        flood.UnderWay.TrySetResult();

        // From one account: each command, then each route, whose sweep signs the account in anew and out.
        var (commandsCut, commandKnocks, commandsNotCut) = await SweepCommands(account.Http, account.Id, account.Password, oneAccount, flood.Stop);
        flood.Figures["pace_commands"] = PaceTable.Commands.Count;
        flood.Figures["pace_commands_cut_one_account"] = commandsCut;
        flood.Figures["pace_command_knocks_one_account"] = commandKnocks;
        var (routesCut, routeKnocks, notCut) = await SweepRoutes([account.Http], flood.Stop);
        flood.Figures["pace_routes"] = PaceTable.Routes.Count;
        flood.Figures["pace_routes_cut_one_account"] = routesCut;
        flood.Figures["pace_route_knocks_one_account"] = routeKnocks;

        // From one network: several accounts of one address by turns, so that the network's allowance is the one spent.
        var network = FloodAddress(1);
        var crowd = new List<HttpClient>();
        for (var i = 0; i < flood.Amount; i++)
        {
            if (await WireGuest.OpenAccount(flood.Url, network) is { } member)
            {
                crowd.Add(member.Http);
            }
        }

        var (networkCut, networkKnocks, networkNotCut) = await SweepRoutes(crowd, flood.Stop);
        flood.Figures["pace_network_accounts"] = crowd.Count;
        flood.Figures["pace_routes_cut_one_network"] = networkCut;
        flood.Figures["pace_route_knocks_one_network"] = networkKnocks;
        flood.Figures["pace_sweep_s"] = clock.Elapsed.TotalSeconds;

        // Then the account and the network go on knocking at every door by turns for as long as the player plays.
        var doors = PaceTable.Routes.Keys.ToArray();
        var (knocks, refused) = (0, 0);
        var everyone = crowd.Append(account.Http).ToArray();
        while (!flood.Stop.IsCancellationRequested)
        {
            var statuses = await Task.WhenAll(Enumerable.Range(knocks, 25).Select(i =>
            {
                var door = doors[i % doors.Length];
                var space = door.IndexOf(' ', StringComparison.Ordinal);
                return Knock(everyone[i % everyone.Length], new HttpMethod(door[..space]), "/" + Filled(door[(space + 1)..]));
            }));
            knocks += statuses.Length;
            refused += statuses.Count(status => status == HttpStatusCode.TooManyRequests);
        }

        flood.Figures["pace_knocks_while_the_player_played"] = knocks;
        flood.Figures["pace_knocks_refused_while_the_player_played"] = refused;
        foreach (var door in notCut.Concat(commandsNotCut).Concat(networkNotCut))
        {
            Console.Error.WriteLine($"not cut: {door}");
        }

        crowd.ForEach(http => http.Dispose());
        account.Http.Dispose();
    }

    private static IPAddress FloodAddress(int index) => IPAddress.Parse($"127.0.0.{FirstFloodAddress + index}");

    /// <summary>
    /// Knocks at each route, by the clients in turn, some dozens at once, until the backend answers 429 or the route has taken its
    /// policy's allowance and a margin: how many were cut, how many knocks it took, and the routes not cut.
    /// </summary>
    private static async Task<(int Cut, int Knocks, List<string> NotCut)> SweepRoutes(List<HttpClient> clients, CancellationToken stop)
    {
        var (cut, knocks, notCut) = (0, 0, new List<string>());
        foreach (var (key, policy) in PaceTable.Routes)
        {
            var method = new HttpMethod(key[..key.IndexOf(' ', StringComparison.Ordinal)]);
            var path = "/" + Filled(key[(key.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
            var limit = (clients.Count == 1 ? policy.AccountBurst : policy.NetworkBurst) + PaceMargin;
            var refused = false;
            for (var sent = 0; sent < limit && !refused && !stop.IsCancellationRequested; sent += 25)
            {
                var statuses = await Task.WhenAll(Enumerable.Range(sent, 25).Select(i => Knock(clients[i % clients.Count], method, path)));
                knocks += statuses.Length;
                refused = statuses.Contains(HttpStatusCode.TooManyRequests);
            }

            if (refused)
            {
                cut++;
            }
            else
            {
                notCut.Add($"{key} ({policy.Name})");
            }
        }

        return (cut, knocks, notCut);
    }

    private static async Task<HttpStatusCode> Knock(HttpClient http, HttpMethod method, string path)
    {
        try
        {
            using var request = new HttpRequestMessage(method, path);
            if (method != HttpMethod.Get)
            {
                request.Content = new FormUrlEncodedContent([]);
            }

            using var answer = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            return answer.StatusCode;
        }
        catch (HttpRequestException)
        {
            // A websocket's route hangs up on a plain request once it lets it through.
            return HttpStatusCode.BadGateway;
        }
    }

    /// <summary>The route with a made-up value in each parameter.</summary>
    private static string Filled(string pattern) => Regex.Replace(pattern, @"\{[^}]*\}", "1");

    /// <summary>
    /// Sends each command, many at once, and reads what comes back until the game server refuses it for its pace: how many were
    /// cut, how many it sent, and the commands not cut. A connection that the server closes, as it may on a command it cannot read,
    /// is logged in again.
    /// </summary>
    private static async Task<(int Cut, int Knocks, List<string> NotCut)> SweepCommands(HttpClient http, long id, string password, IPAddress from, CancellationToken stop)
    {
        var (cut, knocks, notCut) = (0, 0, new List<string>());
        var refused = new ConcurrentDictionary<string, bool>(StringComparer.Ordinal);
        (WireSocket Wire, Task Reading)? connection = null;
        try
        {
            foreach (var (command, policy) in PaceTable.Commands)
            {
                if (stop.IsCancellationRequested)
                {
                    break;
                }

                var limit = policy.AccountBurst + PaceMargin;
                for (var sent = 0; sent < limit && !refused.ContainsKey(command); sent++)
                {
                    if (connection is not { Reading.IsCompleted: false })
                    {
                        connection?.Wire.Dispose();
                        connection = await Connect(http, id, password, from, refused, stop);
                    }

                    try
                    {
                        await connection.Value.Wire.Tell(command, []);
                        knocks++;
                    }
                    catch (Exception failure) when (failure is IOException or ObjectDisposedException)
                    {
                        // The server closed the connection; the next knock logs in again.
                    }
                }

                var waited = Stopwatch.StartNew();
                while (!refused.ContainsKey(command) && waited.Elapsed < TimeSpan.FromSeconds(2))
                {
                    await Task.Delay(20, CancellationToken.None);
                }

                if (refused.ContainsKey(command))
                {
                    cut++;
                }
                else
                {
                    notCut.Add($"{command} ({policy.Name})");
                }
            }
        }
        finally
        {
            connection?.Wire.Dispose();
        }

        return (cut, knocks, notCut);
    }

    /// <summary>Logs the account in to the game server, waiting out the web's pace for the server's address, and reads its answers.</summary>
    private static async Task<(WireSocket Wire, Task Reading)> Connect(
        HttpClient http, long id, string password, IPAddress from, ConcurrentDictionary<string, bool> refused, CancellationToken stop)
    {
        while (true)
        {
            try
            {
                var wire = await WireSocket.LogIn(http, id, password, from);
                return (wire, Task.Run(async () =>
                {
                    try
                    {
                        while (true)
                        {
                            var frame = await wire.Next();
                            if (frame.Type == FrameType.Extension && frame.Body.GetString(FrameKeys.Cmd) is { } command
                                && frame.Body.GetObject(FrameKeys.Params) is { } answer && Equals(answer[ServerEvents.ErrorKeys.Message], Pace.Refusal))
                            {
                                refused[command] = true;
                            }
                        }
                    }
                    catch (Exception failure) when (failure is IOException or EndOfStreamException or ObjectDisposedException or System.Net.Sockets.SocketException)
                    {
                        // The connection ended.
                    }
                }, CancellationToken.None));
            }
            catch (HttpRequestException) when (!stop.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None);
            }
        }
    }
}
