using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Quorrel.GameServer;

namespace Quorrel.Workbench;

/// <summary>
/// The floods that try to silence a player or crowd a friend out: reports of the chat from new accounts naming one who never spoke,
/// and strangers' friend requests past the bound of those waiting on a player.
/// </summary>
internal static partial class FloodCommand
{
    private static readonly FloodKind Reports = new("reports",
        "new accounts that each report the friend, who never spoke, over the game server with a transcript of their own; then whether the friend is still heard",
        flood => ReportFriend(flood.Url, flood.Friend, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay))
    {
        Count = 3, SaysWhenUnderWay = true,
    };

    private static readonly FloodKind CrowdedRequests = new("crowded-requests",
        "one account asks the friend to be friends, then that many new accounts ask him too; the answers, and the friend's acceptance of the first",
        flood => CrowdOutRequest(flood.Url, flood.Friend, flood.Amount, flood.Addresses, flood.Figures, flood.UnderWay))
    {
        Count = 110, Addresses = 10, SaysWhenUnderWay = true,
    };

    private const string ReportRule = "\n----------------------------\n\n";

    /// <summary>
    /// That many accounts log in and each send a report of "insults" whose transcript they wrote, naming the friend; then the friend
    /// says a line to a listener, who counts whether it came: a muted player's lines go nowhere.
    /// </summary>
    private static async Task ReportFriend(
        string url, WireGuest friend, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay)
    {
        var accounts = await OpenAccounts(url, amount, addresses, "reports", figures);
        try
        {
            var kept = 0;
            foreach (var (account, i) in accounts.Select((account, i) => (account, i)))
            {
                using var wire = await WireSocket.LogIn(account.Http, account.Id, account.Password, IPAddress.Parse($"127.0.0.{FirstFloodAddress + (i % addresses)}"));
                var answer = await wire.Ask(Commands.Lobby.Report, new WireObject
                {
                    [Commands.Lobby.ReportKeys.Message] = "insults",
                    [Commands.Lobby.ReportKeys.History] = $"Victim:you are all losers\n{ReportRule}Victim={friend.Id}\n",
                });
                kept += answer.ContainsKey(Commands.Lobby.ReportAnswerKeys.Id) ? 1 : 0;
            }

            figures["reports_kept"] = kept;
            using var listener = await WireGuest.SignIn(url);
            var line = $"Still heard {Guid.NewGuid():N}";
            friend.Whisper(listener.Id, line);
            var clock = Stopwatch.StartNew();
            while (listener.TimesHeard(line) == 0 && clock.Elapsed < TimeSpan.FromSeconds(5))
            {
                await Task.Delay(50);
            }

            figures["reports_friend_still_heard"] = listener.TimesHeard(line);
        }
        finally
        {
            underWay.TrySetResult();
            accounts.ForEach(account => account.Http.Dispose());
        }
    }

    /// <summary>
    /// The first of the accounts asks the friend to be friends; then that many more ask him, 16 at a time. Counts their answers, the
    /// requests that wait on the friend, and what the friend's acceptance of the first request is answered.
    /// </summary>
    private static async Task CrowdOutRequest(
        string url, WireGuest friend, int amount, int addresses, ConcurrentDictionary<string, double> figures, TaskCompletionSource underWay)
    {
        var accounts = await OpenAccounts(url, amount + 1, addresses, "crowded", figures);
        try
        {
            var request = WireGuest.Web(WebRoutes.Web.UserFriendRequest);
            using (var first = await accounts[0].Http.PostAsync($"{request}/{friend.Id}", null))
            {
                figures["crowded_first_answered"] = (int)first.StatusCode;
            }

            var answers = new ConcurrentDictionary<int, int>();
            await Parallel.ForEachAsync(accounts.Skip(1), new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (account, cancel) =>
            {
                using var answer = await account.Http.PostAsync($"{request}/{friend.Id}", null, cancel);
                answers.AddOrUpdate((int)answer.StatusCode, 1, (_, seen) => seen + 1);
            });
            foreach (var (status, times) in answers)
            {
                figures[$"crowded_answered_{status}"] = times;
            }

            var waiting = System.Text.Json.Nodes.JsonNode.Parse(await friend.Http.GetStringAsync($"{request}?type=received"))!;
            figures["crowded_waiting_on_friend"] = (int)waiting["totalAmount"]!;
            using var accepted = await friend.Http.PutAsync($"{request}/{accounts[0].Id}?accept=true", null);
            figures["crowded_first_accept_answered"] = (int)accepted.StatusCode;
        }
        finally
        {
            underWay.TrySetResult();
            accounts.ForEach(account => account.Http.Dispose());
        }
    }

    /// <summary>The account asks the player to be friends and the player accepts, as two who met would.</summary>
    private static async Task Befriend((HttpClient Http, long Id, string Password) account, WireGuest player)
    {
        var request = WireGuest.Web(WebRoutes.Web.UserFriendRequest);
        (await account.Http.PostAsync($"{request}/{player.Id}", null)).EnsureSuccessStatusCode();
        (await player.Http.PutAsync($"{request}/{account.Id}?accept=true", null)).EnsureSuccessStatusCode();
    }
}
