using System.Diagnostics;
using System.Net;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// The floods that come from many addresses of one IPv6 network, as one home's machines may: every address of a network of 64 bits
/// is the home's to take. <c>tools/flood</c> runs them on a machine of their own (a network namespace) whose loopback holds
/// <see cref="HomeNetwork"/> whole, with the backend listening on ::1.
/// </summary>
internal static partial class FloodCommand
{
    /// <summary>The home's network, of 64 bits, written as <c>ip</c> takes it.</summary>
    public const string HomeNetwork = "fd77:0:0:1::/64";

    /// <summary>How long the sweep of <see cref="CodesByNetwork"/> goes on, unless the player is done first.</summary>
    private static readonly TimeSpan NetworkSweepTime = TimeSpan.FromSeconds(60);

    private static readonly FloodKind CodesByNetwork = new("codes-by-network",
        "private-match codes swept from 000000 while the friend waits in his match, by accounts each on an address of its own in one IPv6 network",
        SweepFromOneNetwork)
    {
        Count = 18, SaysWhenUnderWay = true, OverIPv6 = true,
    };

    /// <summary>The machine of the home that has that number.</summary>
    private static IPAddress HomeAddress(int machine) => IPAddress.Parse($"{HomeNetwork[..HomeNetwork.IndexOf("::", StringComparison.Ordinal)]}::{machine + 1:x}");

    /// <summary>
    /// The friend opens a private match and waits in it; that many accounts, each opened and logged in from an address of its own in
    /// the home's network, sweep the codes together for <see cref="NetworkSweepTime"/>. Counts the codes that the backend looked at,
    /// each minute, and those it held back.
    /// </summary>
    private static async Task SweepFromOneNetwork(Flood flood)
    {
        flood.Friend.Ask(Commands.Room.CreatePrivateMatch, new WireObject { [Commands.Room.CreatePrivateMatchKeys.Modifiers] = Array.Empty<string>() });
        var accounts = new List<(HttpClient Http, long Id, string Password, IPAddress From)>();
        for (var machine = 0; machine < flood.Amount; machine++)
        {
            if (await WireGuest.OpenAccount(flood.Url, HomeAddress(machine)) is { } account)
            {
                accounts.Add((account.Http, account.Id, account.Password, HomeAddress(machine)));
            }
        }

        flood.Figures["network_accounts_opened"] = accounts.Count;
        var wires = await Task.WhenAll(accounts.Select(account => WireSocket.LogIn(account.Http, account.Id, account.Password, account.From)));
        var (next, looked, held, found) = (-1, 0, 0, 0);
        var clock = Stopwatch.StartNew();
        flood.UnderWay.TrySetResult();
        try
        {
            await Task.WhenAll(wires.Select(wire => Task.Run(async () =>
            {
                while (clock.Elapsed < NetworkSweepTime && !flood.Stop.IsCancellationRequested)
                {
                    var guess = $"{Interlocked.Increment(ref next) % 1_000_000:D6}";
                    var answer = await wire.Ask(Commands.Room.JoinPrivateMatch, new WireObject { [Commands.Room.JoinPrivateMatchKeys.Code] = guess });
                    switch (WireSocket.ErrorOf(answer))
                    {
                        case null:
                            Interlocked.Increment(ref found);
                            return;
                        case TooManyCodes:
                            Interlocked.Increment(ref held);
                            break;
                        default:
                            Interlocked.Increment(ref looked);
                            break;
                    }
                }
            })));
        }
        finally
        {
            Array.ForEach(wires, wire => wire.Dispose());
            accounts.ForEach(account => account.Http.Dispose());
        }

        flood.Figures["network_looked_at"] = looked;
        flood.Figures["network_held"] = held;
        flood.Figures["network_looked_at_per_minute"] = looked / clock.Elapsed.TotalMinutes;
        flood.Figures["network_found"] = found;
    }
}
