using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Missions;

public sealed class MissionsRoutesTests
{
    private const string Daily = "/web/missions/decisionPoint/DAILY";

    [Fact]
    public async Task Each_atom_counts_once_and_a_reward_is_paid_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var mission = (await guest.Post(Daily, new { }))["userMissions"]!.AsArray().First(dealt => (int)dealt!["mission"]!["amountOfQuestToComplete"]! == 1)!;
        var (id, quest) = ((int)mission["id"]!, mission["mission"]!["parallelQuests"]![0]!);
        var evaluator = quest["root"]!["transitions"]![0]!["evaluators"]![0]!;
        var (atom, amount) = ((string)evaluator["atoms"]![0]!["uid"]!, (int)evaluator["amount"]!);
        var coins = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);

        backend.Time.Advance(TimeSpan.FromSeconds(1));
        var at = backend.Time.GetUtcNow().ToUnixTimeMilliseconds();
        var atoms = Enumerable.Range(0, amount).Select(i => new { uid = atom, timestamp = at - i }).ToArray();
        var first = await guest.Post($"/web/missions/status/{id}/ACTIVE", new Dictionary<string, object> { [(string)quest["uid"]!] = atoms });
        var again = await guest.Post($"/web/missions/status/{id}/ACTIVE", new Dictionary<string, object> { [(string)quest["uid"]!] = atoms });

        Assert.Equal(1, (int)first["amountOfQuestCompleted"]!);
        Assert.Equal(1, (int)again["amountOfQuestCompleted"]!);
        Assert.Equal("COMPLETED", (string)again["status"]!);

        var collected = await guest.Post($"/web/missions/collect/{id}/");
        var paid = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);
        using var twice = await guest.Http.PostAsync($"/web/missions/collect/{id}/", null);

        Assert.Equal("COLLECTED", (string)collected["status"]!);
        Assert.Equal(HttpStatusCode.Conflict, twice.StatusCode);
        Assert.Equal(paid, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
        Assert.True(paid > coins || backend.Get<Wallet>().Balance(guest.Id, Currency.Generic1) > 0);
    }

    [Fact]
    public async Task A_player_can_neither_see_nor_move_another_players_mission()
    {
        await using var backend = await TestBackend.Start();
        var owner = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var id = (int)(await owner.Post(Daily, new { }))["userMissions"]!.AsArray()[0]!["id"]!;

        foreach (var path in new[] { $"/web/missions/status/{id}/COMPLETED", $"/web/missions/collect/{id}/", $"/web/missions/cancel/{id}/" })
        {
            using var refused = await other.Http.PostAsync(path, JsonContent(new { }));
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
        }

        using var anonymous = backend.Client();
        using var unsigned = await anonymous.PostAsync(Daily, JsonContent(new { }));
        Assert.Equal(HttpStatusCode.Unauthorized, unsigned.StatusCode);
    }

    [Fact]
    public async Task A_swap_deals_another_mission_until_the_day_runs_out_of_swaps_and_a_new_day_deals_anew()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var dealt = (await guest.Post(Daily, new { }))["userMissions"]!.AsArray();
        var ids = dealt.Select(mission => (int)mission!["mission"]!["id"]!).ToList();

        var swapped = await guest.Post($"/web/missions/cancel/{(int)dealt[0]!["id"]!}/", new { });
        using var more = await guest.Http.PostAsync($"/web/missions/cancel/{(int)dealt[1]!["id"]!}/", JsonContent(new { }));
        backend.Time.Advance(TimeSpan.FromDays(1));
        var tomorrow = await guest.Post(Daily, new { });

        var now = swapped["userMissions"]!.AsArray().Select(mission => (int)mission!["mission"]!["id"]!).ToList();
        Assert.Equal(3, now.Count);
        Assert.DoesNotContain(ids[0], now);
        Assert.Equal(1, (int)swapped["canceledMissions"]!);
        Assert.Equal(HttpStatusCode.Conflict, more.StatusCode);
        Assert.Equal(0, (int)tomorrow["canceledMissions"]!);
        Assert.True((long)tomorrow["currentPeriodStartDate"]! > (long)swapped["currentPeriodStartDate"]!);
    }

    private static StringContent JsonContent(object body) =>
        new(JsonSerializer.Serialize(body), System.Text.Encoding.UTF8, "application/json");
}
