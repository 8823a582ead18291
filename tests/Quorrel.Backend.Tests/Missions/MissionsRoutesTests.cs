/*
 * Checks the daily missions: dealing, reporting atoms as proof of what was done, collecting the
 * reward and swapping a mission. Deal asks for the day's missions, rewrites them in the database
 * to the ones a test needs and returns their ids, quests, atoms and amounts. Some tests then play
 * a real match on a MatchTable, and IssuedAtoms gathers from the player's messages the atoms the
 * server gave him. The central rule is that atoms count only as far as the server's own record of
 * matches and turns bears them out.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Missions;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Missions;

public sealed class MissionsRoutesTests
{
    private const string Daily = "/web/missions/decisionPoint/DAILY";

    /// <summary>
    /// These ids must exist in MissionCatalogue.Default, because Deal writes them into the player's
    /// rows and then looks them up in the reply.
    /// </summary>
    private const int WinMission = 102;
    private const int RollMission = 103;
    private const int PlayMission = 101;

    [Fact]
    public async Task A_fresh_guest_who_played_no_match_completes_no_mission_with_atoms_he_made_up()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var missions = await Deal(backend, guest, WinMission, RollMission, PlayMission);
        var wallet = backend.Get<Wallet>();
        // Three currencies are noted, so that a reward wrongly paid in any of them shows up at the
        // end.
        var before = (wallet.Balance(guest.Id, Currency.Coins), wallet.Balance(guest.Id, Currency.Generic2), wallet.Balance(guest.Id, Currency.Generic3));

        // Moves a second past the dealing. The atoms are dated back by one millisecond each, so up
        // to 1000 of them still fall after the missions were dealt and cannot be refused merely
        // for being too old.
        backend.Time.Advance(TimeSpan.FromSeconds(1));
        var at = backend.Time.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var (id, quest, atom, amount) in missions)
        {
            // Atoms as the server would hand them, with uuids and times of his own making, and as the game raises them itself.
            var made = Enumerable.Range(0, amount).Select(i => new { uuid = Guid.NewGuid().ToString(), uid = atom, timestamp = at - i, signature = "" });
            var answer = await guest.Post($"/web/missions/status/{id}/COMPLETED", new Dictionary<string, object> { [quest] = made.ToArray() });
            using var collect = await guest.Http.PostAsync($"/web/missions/collect/{id}/", null);

            // The invented atoms are not answered with an error: the mission just stays active
            // with a count of 0, and only the attempt to collect meets a conflict.
            Assert.Equal(("ACTIVE", 0, HttpStatusCode.Conflict), ((string)answer["status"]!, (int)answer["amountOfQuestCompleted"]!, collect.StatusCode));
        }

        Assert.Equal(before, (wallet.Balance(guest.Id, Currency.Coins), wallet.Balance(guest.Id, Currency.Generic2), wallet.Balance(guest.Id, Currency.Generic3)));
    }

    [Fact]
    public async Task A_won_match_completes_the_win_mission_by_the_atom_the_server_issued_to_that_player_once_and_the_reward_is_paid_once()
    {
        // The pawns and the dice are laid down so that the match ends quickly and the seated
        // player wins it; without his win there would be no atom to report.
        await using var table = await MatchTable.Open(new MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        var player = await table.Seat();
        var other = await table.Backend.SignInGuest();
        // Both missions are dealt before the match is run, so the atoms are issued while the
        // missions are already held.
        var (id, quest, _, _) = (await Deal(table.Backend, player.Guest, WinMission))[0];
        var (othersId, othersQuest, _, _) = (await Deal(table.Backend, other, WinMission))[0];
        // Waits for the atoms as well as for the winners, since they are read from separate
        // messages and might not have arrived when the result is known.
        table.RunUntil(() => player.Winners is not null && IssuedAtoms(player).Count >= 3);
        // Single also proves that the win was issued to him exactly once; a second atom for it
        // would throw here.
        var won = IssuedAtoms(player).Single(atom => (string)atom["uid"]! == "quorrel.matchWon");
        var played = IssuedAtoms(player).First(atom => (string)atom["uid"]! == "quorrel.matchPlayed");

        // Another player's atom, and an atom of another fact passed off as this one, count nothing.
        var stolen = await other.Post($"/web/missions/status/{othersId}/COMPLETED", new Dictionary<string, object> { [othersQuest] = new[] { won } });
        // Copies a real atom of this player, with its uuid and signature, and changes only the
        // uid. A genuine atom must not prove a different fact.
        var renamed = new Dictionary<string, object?>(played) { ["uid"] = "quorrel.matchWon" };
        var passedOff = await player.Guest.Post($"/web/missions/status/{id}/COMPLETED", new Dictionary<string, object> { [quest] = new[] { renamed } });
        Assert.Equal(("ACTIVE", "ACTIVE"), ((string)stolen["status"]!, (string)passedOff["status"]!));

        // The same atom is sent twice in one request and once more in the next. It counts once in
        // all, so the total stays at 1, which is enough for this mission.
        var first = await player.Guest.Post($"/web/missions/status/{id}/COMPLETED", new Dictionary<string, object> { [quest] = new[] { won, won } });
        var again = await player.Guest.Post($"/web/missions/status/{id}/COMPLETED", new Dictionary<string, object> { [quest] = new[] { won } });
        Assert.Equal((1, 1, "COMPLETED"), ((int)first["amountOfQuestCompleted"]!, (int)again["amountOfQuestCompleted"]!, (string)again["status"]!));

        var wallet = table.Backend.Get<Wallet>();
        var coins = wallet.Balance(player.Id, Currency.Coins);
        var collected = await player.Guest.Post($"/web/missions/collect/{id}/");
        using var twice = await player.Guest.Http.PostAsync($"/web/missions/collect/{id}/", null);
        Assert.Equal(("COLLECTED", HttpStatusCode.Conflict), ((string)collected["status"]!, twice.StatusCode));
        // Checked after both attempts to collect, so 500 coins means that the second one paid
        // nothing.
        Assert.Equal(coins + 500, wallet.Balance(player.Id, Currency.Coins));
    }

    [Fact]
    public async Task The_atoms_of_a_players_own_turns_count_no_more_often_than_the_server_played_his_turns()
    {
        await using var table = await MatchTable.Open(new MatchScript { Seed = 3 });
        var player = await table.AddPlayer();
        var (id, quest, atom, amount) = (await Deal(table.Backend, player.Guest, RollMission))[0];
        // A local function and not a stored list, so the times are taken from the clock at the
        // moment of each call. These atoms carry no uuid or signature, as they stand for those the
        // game raises itself.
        object[] Rolls() => [.. Enumerable.Range(0, amount).Select(i => new { uid = atom, timestamp = table.Backend.Time.GetUtcNow().ToUnixTimeMilliseconds() - i })];

        table.Backend.Time.Advance(TimeSpan.FromSeconds(1));
        // Sent before any match, when the server has played no turns for this player, so the full
        // number of rolls counts for nothing.
        var unplayed = await player.Guest.Post($"/web/missions/status/{id}/COMPLETED", new Dictionary<string, object> { [quest] = Rolls() });
        table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-vevodiziv-500", ["mode"] = "quorrel" });
        table.RunUntil(() => player.Winners is not null);
        // The same claim completes the mission once the match is over, because the server has by
        // then played enough turns to cover the amount asked for.
        var played = await player.Guest.Post($"/web/missions/status/{id}/COMPLETED", new Dictionary<string, object> { [quest] = Rolls() });

        Assert.Equal(("ACTIVE", "COMPLETED"), ((string)unplayed["status"]!, (string)played["status"]!));
    }

    /// <summary>The player's daily missions, dealt and then made those of the test, each with its quest, its atom and how many it takes.</summary>
    private static async Task<List<(int Id, string Quest, string Atom, int Amount)>> Deal(TestBackend backend, TestGuest guest, params int[] missions)
    {
        // These are the ids of the player's own rows, which the status, collect and cancel routes
        // take. They are not the ids of the missions in the catalogue.
        var dealt = (await guest.Post(Daily, new { }))["userMissions"]!.AsArray().Select(mission => (int)mission!["id"]!).ToList();
        // The rows the test does not ask for are filled with other missions, and Except keeps the
        // requested ones out, so no mission is held twice. With 102 requested, the first row
        // becomes 102 and the rest take other ids.
        var others = MissionCatalogue.Default.Missions.Select(mission => mission.Id).Except(missions);
        foreach (var (id, mission) in dealt.Zip(missions.Concat(others)))
        {
            backend.Get<Database>().Execute($"UPDATE user_missions SET mission_id = {mission} WHERE id = {id}");
        }

        // Asks again so that the quests and atoms in the reply belong to the rewritten missions
        // and not to those first dealt.
        var answer = (await guest.Post(Daily, new { }))["userMissions"]!.AsArray();
        // Goes through the missions in the order requested, so a caller may take [0] for the first
        // one it named. Single throws if a mission is missing or held twice.
        return [.. missions.Select(mission => answer.Single(held => (int)held!["mission"]!["id"]! == mission)!).Select(held =>
        {
            var quest = held["mission"]!["parallelQuests"]![0]!;
            var evaluator = quest["root"]!["transitions"]![0]!["evaluators"]![0]!;
            return ((int)held["id"]!, (string)quest["uid"]!, (string)evaluator["atoms"]![0]!["uid"]!, (int)evaluator["amount"]!);
        })];
    }

    /// <summary>The atoms that the server has handed the player with his variables, as the game keeps them.</summary>
    private static List<Dictionary<string, object?>> IssuedAtoms(WirePlayer player) => [.. player.Heard
        .Where(heard => heard.Command == "lobby.userVariables" && heard.Params.ContainsKey("$atoms$"))
        .SelectMany(heard => heard.Params.GetArray("$atoms$")!.OfType<WireObject>())
        .Select(atom => new Dictionary<string, object?>
        {
            ["uuid"] = atom.GetString("uuid"), ["uid"] = atom.GetString("uid"), ["metas"] = new Dictionary<string, string>(),
            ["timestamp"] = atom.GetLong("timestamp"), ["signature"] = atom.GetString("signature"),
        })];

    [Fact]
    public async Task A_player_can_neither_see_nor_move_another_players_mission()
    {
        await using var backend = await TestBackend.Start();
        var owner = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var id = (int)(await owner.Post(Daily, new { }))["userMissions"]!.AsArray()[0]!["id"]!;

        // The three routes that change a mission must answer another player as if it did not
        // exist, and not say that it belongs to someone else.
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
        // Catalogue ids are kept for comparison, because a swap is judged by which mission is
        // held; the cancel route below takes the row's id instead.
        var ids = dealt.Select(mission => (int)mission!["mission"]!["id"]!).ToList();

        var swapped = await guest.Post($"/web/missions/cancel/{(int)dealt[0]!["id"]!}/", new { });
        // The first swap used up the day's allowance, so one for a different mission is refused
        // too.
        using var more = await guest.Http.PostAsync($"/web/missions/cancel/{(int)dealt[1]!["id"]!}/", JsonContent(new { }));
        // A full day always reaches the next period, whatever time of day the clock started from.
        backend.Time.Advance(TimeSpan.FromDays(1));
        var tomorrow = await guest.Post(Daily, new { });

        var now = swapped["userMissions"]!.AsArray().Select(mission => (int)mission!["mission"]!["id"]!).ToList();
        Assert.Equal(3, now.Count);
        // The mission given up must not be dealt again by the swap, while the number held stays at
        // three.
        Assert.DoesNotContain(ids[0], now);
        Assert.Equal(1, (int)swapped["canceledMissions"]!);
        Assert.Equal(HttpStatusCode.Conflict, more.StatusCode);
        // The count of swaps starts again at 0, and the later start of the period shows that it
        // was the new day that reset it.
        Assert.Equal(0, (int)tomorrow["canceledMissions"]!);
        Assert.True((long)tomorrow["currentPeriodStartDate"]! > (long)swapped["currentPeriodStartDate"]!);
    }

    /// <summary>
    /// Builds the body for requests sent through the raw client, where a test needs the status code
    /// of a refusal.
    /// </summary>
    private static StringContent JsonContent(object body) =>
        new(JsonSerializer.Serialize(body), System.Text.Encoding.UTF8, "application/json");
}
