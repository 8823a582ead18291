using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// A crowd of accounts from ten homes' IPv6 networks that ask the player's friend for friendship, and ask again at once when he
/// turns them down, while a friend of his from another network asks him too.
/// </summary>
internal static partial class FloodCommand
{
    /// <summary>Sixteen networks of 64 bits, of which the crowd takes ten: fd77:0:1:0::/64 to fd77:0:1:9::/64.</summary>
    public const string CrowdNetworks = "fd77:0:1::/60";

    private const int CrowdHomes = 10;

    private static readonly FloodKind FriendCrowd = new("friend-crowd",
        "accounts of ten IPv6 networks that ask the friend for friendship, asking again at once when he turns them down, and whether a friend of another network still can",
        AskFriendInCrowds)
    {
        Count = 200, SaysWhenUnderWay = true, OverIPv6 = true, Networks = CrowdNetworks,
    };

    /// <summary>A machine of that home of the crowd.</summary>
    private static IPAddress CrowdAddress(int home, int machine) => IPAddress.Parse($"fd77:0:1:{home:x}::{machine + 1:x}");

    /// <summary>
    /// Opens that many accounts, shared among the ten homes, each from a machine of its own; then, until the player is done, every
    /// account asks the friend, and the friend, once a second as a player who taps through them might, turns down every request that
    /// waits on him, over and over. After the first round a friend of another network (the loopback's) asks him and is accepted.
    /// Counts the answers, the most requests that waited on him at once, and the friend's answer.
    /// </summary>
    private static async Task AskFriendInCrowds(Flood flood)
    {
        var crowd = new ConcurrentBag<(HttpClient Http, long Id, string Password)>();
        await Parallel.ForEachAsync(Enumerable.Range(0, flood.Amount), new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (i, _) =>
        {
            if (await WireGuest.OpenAccount(flood.Url, CrowdAddress(i % CrowdHomes, i / CrowdHomes)) is { } account)
            {
                crowd.Add(account);
            }
        });
        flood.Figures["crowd_accounts_opened"] = crowd.Count;
        flood.UnderWay.TrySetResult();

        var answers = new ConcurrentDictionary<int, int>();
        var (rounds, mostWaiting) = (0, 0);
        var ask = WireGuest.Web(WebRoutes.Web.UserFriendRequest) + $"/{flood.Friend.Id}";
        var clock = Stopwatch.StartNew();
        try
        {
            while (!flood.Stop.IsCancellationRequested)
            {
                await Parallel.ForEachAsync(crowd, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (account, cancel) =>
                {
                    using var answer = await account.Http.PostAsync(ask, null, cancel);
                    answers.AddOrUpdate((int)answer.StatusCode, 1, (_, seen) => seen + 1);
                });
                var waiting = await WaitingOn(flood.Friend);
                mostWaiting = Math.Max(mostWaiting, waiting.Count);
                if (rounds++ == 0)
                {
                    await AskAsAFriend(flood);
                }

                foreach (var sender in waiting)
                {
                    using var declined = await flood.Friend.Http.PutAsync(
                        WireGuest.Web(WebRoutes.Web.UserFriendRequest) + $"/{sender}?{WebRoutes.Web.UserFriendRequestByIdQueryKeys.Accept}=false", null, flood.Stop);
                }

                await Task.Delay(TimeSpan.FromSeconds(1), flood.Stop);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            foreach (var account in crowd)
            {
                account.Http.Dispose();
            }
        }

        flood.Figures["crowd_rounds"] = rounds;
        flood.Figures["crowd_s"] = clock.Elapsed.TotalSeconds;
        flood.Figures["crowd_most_waiting_on_friend"] = mostWaiting;
        foreach (var (status, times) in answers)
        {
            flood.Figures[$"crowd_answered_{status}"] = times;
        }
    }

    /// <summary>A new account of the loopback's network asks the friend, who accepts him if his request came.</summary>
    private static async Task AskAsAFriend(Flood flood)
    {
        var (http, id, _) = await WireGuest.OpenAccount(flood.Url) ?? throw new InvalidOperationException("The backend opened no account for the friend's friend.");
        using var _ = http;
        using var asked = await http.PostAsync(WireGuest.Web(WebRoutes.Web.UserFriendRequest) + $"/{flood.Friend.Id}", null);
        flood.Figures["crowd_other_network_asked_status"] = (int)asked.StatusCode;
        using var accepted = await flood.Friend.Http.PutAsync(
            WireGuest.Web(WebRoutes.Web.UserFriendRequest) + $"/{id}?{WebRoutes.Web.UserFriendRequestByIdQueryKeys.Accept}=true", null);
        flood.Figures["crowd_other_network_befriended"] = accepted.IsSuccessStatusCode ? 1 : 0;
    }

    /// <summary>The senders of the requests that wait on the player; none while the backend asks him to slow down.</summary>
    private static async Task<List<long>> WaitingOn(WireGuest player)
    {
        using var answer = await player.Http.GetAsync(WireGuest.Web(WebRoutes.Web.UserFriendRequest) + $"?{WebRoutes.Web.FriendListQueryKeys.Type}=received");
        if (!answer.IsSuccessStatusCode)
        {
            return [];
        }

        var page = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        return [.. page[WebRoutes.Web.FriendPageKeys.Values]!.AsArray().Select(request => (long)request![WebRoutes.Web.FriendRequestKeys.Friend]![WebRoutes.Web.UserKeys.Id]!)];
    }
}
