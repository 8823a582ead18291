using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Workbench;

/// <summary>
/// The floods that claim what only a player who did something is paid: fresh guests who play no match, share nothing and watch no
/// video report that they did, each claim as the game words it. The figures are the claims that the backend took and what the
/// guests gained by them, which should be nothing.
/// </summary>
internal static partial class FloodCommand
{
    private static readonly FloodKind MissionClaims = new("mission-claims",
        "fresh guests who play no match report each of their daily missions done with atoms they made up (matches won and played, "
        + "rolls and pawns picked) and collect the rewards",
        flood => Claim(flood, "missions", ClaimMissions)) { Count = 5 };

    private static readonly FloodKind SocialClaims = new("social-claims",
        "fresh guests who share and invite nobody report the share, the invitation, the invitation of all friends and the daily gift, "
        + "with no benefit chosen and with each",
        flood => Claim(flood, "social", ClaimSocialRewards)) { Count = 5 };

    private static readonly FloodKind VideoClaims = new("video-claims",
        "fresh guests who watch no video report the three videos' reward and the free coins' video",
        flood => Claim(flood, "videos", ClaimVideos)) { Count = 5 };

    /// <summary>
    /// That many fresh guests, from the flood's first address, each make their claims in turn; the figures are the claims taken, the
    /// claims made, and the coins and gems that the guests hold more than they started with.
    /// </summary>
    private static async Task Claim(Flood flood, string name, Func<WireGuest, Task<(int Taken, int Made)>> claims)
    {
        var from = IPAddress.Parse($"127.0.0.{FirstFloodAddress}");
        var (taken, made, coins, gems, guests) = (0, 0, 0L, 0L, 0);
        for (var i = 0; i < flood.Amount && !flood.Stop.IsCancellationRequested; i++)
        {
            using var guest = await WireGuest.SignIn(flood.Url, from);
            var before = Balances(guest);
            var (took, tried) = await claims(guest);
            var after = Balances(guest);
            (taken, made, coins, gems, guests) = (taken + took, made + tried, coins + after.Coins - before.Coins, gems + after.Gems - before.Gems, guests + 1);
        }

        flood.Figures[$"{name}_claimants"] = guests;
        flood.Figures[$"{name}_claims_made"] = made;
        flood.Figures[$"{name}_claims_taken"] = taken;
        flood.Figures[$"{name}_coins_gained"] = coins;
        flood.Figures[$"{name}_gems_gained"] = gems;
    }

    /// <summary>Each daily mission reported done with as many atoms as its quest asks, of the server's form, and collected.</summary>
    private static async Task<(int Taken, int Made)> ClaimMissions(WireGuest guest)
    {
        var (taken, made) = (0, 0);
        var dealt = await ReadJson(guest.Http.PostAsJsonAsync(WireGuest.Web(WebRoutes.Fill(MissionsDecisionPoint, "DAILY")), new JsonObject()));
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        foreach (var mission in dealt[MissionsDecisionPointKeys.UserMissions]!.AsArray().OfType<JsonObject>())
        {
            var id = (int)mission[UserMissionKeys.Id]!;
            var quest = mission[UserMissionKeys.Mission]![MissionKeys.ParallelQuests]![0]!;
            var evaluator = quest[QuestKeys.Root]![QuestStateKeys.Transitions]![0]![QuestTransitionKeys.Evaluators]![0]!;
            var atom = (string)evaluator[QuestEvaluatorKeys.Atoms]![0]![Commands.Lobby.AtomAnswerKeys.Uid]!;
            var atoms = new JsonArray([.. Enumerable.Range(0, (int)evaluator[QuestEvaluatorKeys.Amount]!).Select(i => (JsonNode)new JsonObject
            {
                [Commands.Lobby.AtomAnswerKeys.Uuid] = Guid.NewGuid().ToString(),
                [Commands.Lobby.AtomAnswerKeys.Uid] = atom,
                [Commands.Lobby.AtomAnswerKeys.Metas] = new JsonObject(),
                [Commands.Lobby.AtomAnswerKeys.Timestamp] = now - i,
                [Commands.Lobby.AtomAnswerKeys.Signature] = "",
            })]);
            using var reported = await guest.Http.PostAsJsonAsync(WireGuest.Web(WebRoutes.Fill(MissionsStatus, id, "COMPLETED")),
                new JsonObject { [(string)quest[QuestKeys.Uid]!] = atoms });
            using var collected = await guest.Http.PostAsync(WireGuest.Web(WebRoutes.Fill(MissionsCollectById, id)), null);
            (taken, made) = (taken + (collected.IsSuccessStatusCode ? 1 : 0), made + 1);
        }

        return (taken, made);
    }

    /// <summary>The social rewards of the older lobby, reported over the game server as the game reports them after a share.</summary>
    private static Task<(int Taken, int Made)> ClaimSocialRewards(WireGuest guest)
    {
        (string Action, int Usages, int? Benefit)[] claims =
        [
            ("social.share", 1, null), ("social.invite", 1, null), ("inviteAllFriendsDirectPrizer", 3, null),
            ("social.dailyGift", 10, null), ("social.dailyGift", 10, 11), ("social.dailyGift", 10, 12), ("social.dailyGift", 10, 13),
        ];
        var taken = claims.Count(claim =>
        {
            var report = new WireObject { [Commands.Lobby.ActionKeys.Action] = claim.Action, [Commands.Lobby.ActionKeys.Usages] = claim.Usages };
            if (claim.Benefit is { } benefit)
            {
                report[Commands.Lobby.ActionKeys.Benefit] = benefit;
            }

            return guest.Ask(Commands.Lobby.Action, report).GetBool(Commands.Lobby.ActionAnswerKeys.Valid);
        });
        return Task.FromResult((taken, claims.Length));
    }

    /// <summary>The videos' periodic actions, reported as a campaign's reward command reports a watched video, three times each.</summary>
    private static async Task<(int Taken, int Made)> ClaimVideos(WireGuest guest)
    {
        var (taken, made) = (0, 0);
        foreach (var (action, benefit) in new[] { ("rewarded_ads", 1), ("free_coins_video", 2) })
        {
            for (var i = 0; i < 3; i++)
            {
                var path = WireGuest.Web(WebRoutes.Fill(GamePeriodicAction, 1, action)) + $"?{PeriodicActionQueryKeys.IdBenefit}={benefit}&"
                    + $"{PeriodicActionQueryKeys.IncAmount}=1&{PeriodicActionQueryKeys.GiftForce}=true";
                using var answer = await guest.Http.PostAsync(path, null);
                var granted = answer.IsSuccessStatusCode
                    && (bool?)JsonNode.Parse(await answer.Content.ReadAsStringAsync())?[PeriodicActionAnswerKeys.IsGranted] == true;
                (taken, made) = (taken + (granted ? 1 : 0), made + 1);
            }
        }

        return (taken, made);
    }

    /// <summary>
    /// The guest's coins and gems, as the game server tells him his own variables. The server also sends them unasked, under the same
    /// command, whenever a balance changes: a question asked first lets every such update that is under way go by, so that the answer
    /// taken is the one to this question.
    /// </summary>
    private static (long Coins, long Gems) Balances(WireGuest guest)
    {
        guest.Ask(Commands.Lobby.HaveRewardAction, new WireObject { [Commands.Lobby.ActionKeys.Action] = "" });
        var variables = guest.Ask(Commands.Lobby.UserVariables, new WireObject { [Commands.Lobby.AboutKeys.Id] = guest.Id });
        return (Convert.ToInt64(variables[Commands.Lobby.VariablesAnswerKeys.Coins], CultureInfo.InvariantCulture),
            Convert.ToInt64(variables[Commands.Lobby.VariablesAnswerKeys.Credits], CultureInfo.InvariantCulture));
    }

    private static async Task<JsonNode> ReadJson(Task<HttpResponseMessage> call)
    {
        using var answer = await call;
        answer.EnsureSuccessStatusCode();
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }
}
